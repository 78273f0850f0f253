using Brindlecap.Data;

namespace Brindlecap.UI;

/// <summary>The top bar of the daily challenge. Its ticket count includes those won in the run.</summary>
public sealed class UIDailyChallengeTopHUD : UIWaveTopHUD
{
    protected override void LoadData()
    {
        if (Run is DailyChallengePlayerBattleData run)
            LoadRun(run.HardMode, run.WaveTypeList, run.CurrentWave);
    }

    protected override int Balance(int currencyId) =>
        base.Balance(currencyId) + (currencyId == CurrencyId.RerollTicket ? Run.GetCurrencyReward(currencyId) : 0);
}
