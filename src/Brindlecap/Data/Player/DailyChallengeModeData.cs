using Brindlecap.Core;

namespace Brindlecap.Data;

/// <summary>The player's progress in today's challenge.</summary>
public class DailyChallengeModeData : BaseModel
{
    const int Won = 1;
    const int Lost = -1;

    /// <summary>The wins of a day: once it has two, the day's challenge is completed.</summary>
    public const int WinsADay = 2;

    /// <summary>Whether a win's reward is waiting to be granted. It outlives the day.</summary>
    public bool GetReward;
    public int PlayTime;
    public int WinCount;

    /// <summary>The results of today's two challenges: 0 not played, 1 won, -1 lost.</summary>
    public (int, int) resultPlay;
    public List<int> opponentIDs = [];
    public List<ItemDeck> itemDecks = [];

    /// <summary>Whether the deck and the opponents are to be drawn before the next run.</summary>
    public bool IsResetDeck = true;
    public int BossId;

    /// <summary>The chapter whose battleground today's runs use.</summary>
    public int BackGroundId;
    public List<int> selectedArtifacts = [];

    public void SetNew()
    {
        PlayTime = 0;
        WinCount = 0;
        resultPlay = (0, 0);
        opponentIDs.Clear();
        itemDecks.Clear();
        IsResetDeck = true;
        BossId = 0;
        BackGroundId = 0;
        ClearArtifacts();
    }

    /// <summary>The difficulty of the next run: one step for each of today's wins.</summary>
    public int HardMode() => WinCount;

    /// <summary>Records a finished run. The first result is overwritten until it is a win.</summary>
    public void UpdateStage(bool isWin)
    {
        var result = isWin ? Won : Lost;
        resultPlay = resultPlay.Item1 == Won ? (Won, result) : (result, resultPlay.Item2);
        if (isWin)
            WinCount++;
        GetReward = isWin;
        PlayTime++;
    }

    public void ClearArtifacts() => selectedArtifacts.Clear();

    /// <summary>
    /// Keeps today's counts to what a day allows: no plays below none, no more wins than two nor than the plays, and each
    /// result a win, a loss or none.
    /// </summary>
    /// <returns>Whether anything was impossible.</returns>
    public bool HoldToDay() =>
        Mend.Clamp(ref PlayTime, 0, int.MaxValue) | Mend.Clamp(ref WinCount, 0, Math.Min(WinsADay, PlayTime))
        | Mend.Clamp(ref resultPlay.Item1, Lost, Won) | Mend.Clamp(ref resultPlay.Item2, Lost, Won);
}
