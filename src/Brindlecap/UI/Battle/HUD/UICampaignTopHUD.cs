using Brindlecap.Data;

namespace Brindlecap.UI;

/// <summary>The top bar of a campaign battle. The first chapter cannot be paused or given up.</summary>
public sealed class UICampaignTopHUD : UIWaveTopHUD
{
    protected override void LoadData()
    {
        if (Run is not CampaignPlayerBattleData run)
            return;
        pauseButton.SetActive(run.ChaperId != 0);
        LoadRun(run.HardMode, run.WaveTypeList, run.CurrentWave);
    }
}
