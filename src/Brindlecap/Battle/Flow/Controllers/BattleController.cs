/*
 * Adds to the shared wave battle what a real battle needs: a background by mode, a count of waves,
 * and the price of a revival. InitData resets the count, NextWave raises it, and ClearWave reads
 * it to decide when to sweep the pool.
 */
using Brindlecap.Data;
using Brindlecap.Game;

namespace Brindlecap.Battle;

/// <summary>The battlefield of every real battle.</summary>
public sealed class BattleController : WaveBattleController
{
    public const string TemplatePath = "Prefabs/6.Manager/BattleController";
    public const int ReviveDiamonds = 5;

    const int WavesBeforeInterstitial = 5;
    const int WavesBetweenPoolSweeps = 5;

    int waveCount;

    public override Task InitData(GameMode gameMode)
    {
        GameManager.Instance.IsDisplayInterstitialAd = false;
        waveCount = 0;
        return base.InitData(gameMode);
    }

    public override void OnLoadBackground()
    {
        // Without a game mode the comparison is false, so the daily challenge's background is
        // used.
        var chapter = gamePlay?.gameMode == GameMode.Campaign
            ? GameManager.Instance.GetSelectChapter()
            : GameManager.Instance.GetPlayerData<PlayerBattle>().dailyChallengeModeData.BackGroundId;
        LoadBackground(DataCenter.Instance.GetData<ChapterData>(chapter).groundName, backgroundView);
    }

    public override void NextWave()
    {
        base.NextWave();
        // The fifth call after InitData is the first to allow the ad.
        if (++waveCount >= WavesBeforeInterstitial)
            GameManager.Instance.IsDisplayInterstitialAd = true;
    }

    public override void ClearWave()
    {
        // Sweeps at counts 0, 5, 10 and so on.
        if (waveCount % WavesBetweenPoolSweeps == 0)
            poolController.ClearBattleObject();
        base.ClearWave();
    }

    public override void ReTrieveWave(bool isFree)
    {
        if (gamePlay is null)
            return;
        // Decided before the life is taken: with one life left, ExtraLife may read 0 by the time
        // the stage has reloaded. A free revival costs neither a life nor diamonds.
        var spendsLife = !isFree && gamePlay.ExtraLife > 0;
        if (spendsLife)
        {
            gamePlay.UpdateExtraLife(-1);
        }
        else if (!isFree)
        {
            GameManager.Instance.UpdatePlayerCurrency(CurrencyId.Diamond, -ReviveDiamonds, "retrive_battle");
            GameManager.Instance.SavePlayerData(nameof(PlayerInventory));
        }

        gamePlay.ReLoadStage();
        if (spendsLife)
            UseExtraLife.OnNext(true);
    }

    [Template(TemplatePath)]
    internal static Node Build(BattleController controller) => controller.CreateParts();
}
