/*
 * Runs a daily challenge on two sets of data: Today, which is saved with the player and holds the
 * day's deck, opponents and boss, and Run, which holds the current attempt. The first entry of a
 * day goes through SetUpDay, which waits for a deck and draws the opponents; later entries reuse
 * them. InitGamePlayData then opens the run, for which BeginRun copies the day's data into Run.
 * EndGame writes the result back to Today and saves it.
 */
using System.Runtime.CompilerServices;
using Brindlecap.Core;
using Brindlecap.Data;
using Brindlecap.Game;

namespace Brindlecap.Battle;

/// <summary>Fifteen generated waves, fought with a dealt deck. The deck, the opponents and the boss last for the day.</summary>
public sealed class DailyChallengeMode : WaveMode
{
    public const int WaveCount = 15;

    /// <summary>The upgrade level of every card in the challenge, on both sides.</summary>
    public const int CardLevel = 11;

    /// <summary>The most opponents of one, two and three stars.</summary>
    static readonly int[] OpponentsPerLevel = [6, 3, 1];

    /// <summary>Cheap enough for the first wave's budget, whatever else is drawn.</summary>
    static readonly int[] StandingOpponents = [2, 7];

    public DailyChallengeDeckManager dailyChallengeDeckManager = null!;
    public DailyChallengePlayerBattleData dailyChallengePlayerBattleData = new();

    public DailyChallengeMode()
    {
        gameMode = GameMode.DailyChallenge;
        playerBattleData = dailyChallengePlayerBattleData;
    }

    public override int CurrentWave => Run.CurrentWave;

    public override int TotalWaves => Run.GetTotalWave;

    protected override List<ItemDeck> Deck => dailyChallengeDeckManager.Decks;

    /// <summary>
    /// Only Hard gives hard enemies; every other difficulty counts as Normal.
    /// </summary>
    protected override HardMode EnemyStrength => Run.HardMode == (int)HardMode.Hard ? HardMode.Hard : HardMode.Normal;

    protected override int MeatPerWave => 2;

    static DailyChallengeModeData Today => Game.GetPlayerData<PlayerBattle>().dailyChallengeModeData;

    static IEnumerable<Card> Cards => DataCenter.Instance.GetDatas<Card>().Where(card => card.isAvailable);

    DailyChallengePlayerBattleData Run => dailyChallengePlayerBattleData;

    /// <summary>Draws a day's opponents.</summary>
    public static IEnumerable<int> GetListOpponent() => Cards
        .Where(card => card.UnitType != UnitType.Boss && card.IsDailyChallengMode)
        .Shuffle()
        .GroupBy(card => card.Level)
        .SelectMany(level => level.Take(OpponentsPerLevel.ElementAtOrDefault(level.Key)))
        .Select(card => card.Id)
        .Union(StandingOpponents);

    /// <summary>
    /// The draw mixes true bosses with cards of the top star level, so the result need not be of
    /// type Boss. It throws if no available card qualifies.
    /// </summary>
    public static int GetBoss() =>
        Cards.Where(card => card.UnitType == UnitType.Boss || card.Level == BattleHelper.TopLevel).Shuffle().First().Id;

    [AsyncMethodBuilder(typeof(LeanTaskBuilder))]
    public override async Task InitGamePlayData()
    {
        if (Today.IsResetDeck)
            await SetUpDay();
        // A copy, so that adding or removing cards in the manager's list leaves the saved deck as
        // it is. It is filled before OpenRun because Deck reads from it.
        dailyChallengeDeckManager.Decks = [.. Today.itemDecks];
        OpenRun(battleController.IsResumeBattle);
        CheckBuffMode();
        TakeArtifacts(Today.selectedArtifacts);

        // The entry is paid, so from this frame on there must be a run to come back to.
        SaveStage();
        Game.OnBattleBegun();
        EventTrackingManager.AnalyticsStartDailyChallenge();
    }

    public override void EndGame()
    {
        Run.UpdateEndStage(Today);
        Today.ClearArtifacts();
        HoldClaim();
        // Saved last, so that the result and the cleared artifacts are both in it.
        Game.SavePlayerData(nameof(PlayerBattle));
    }

    protected override void BeginRun()
    {
        Run.SetBattleData(Today.PlayTime, Today.HardMode(), WaveCount, [.. Today.opponentIDs], Today.BossId);
        // The base reward follows the last entry in the player's campaign stages, so it grows with
        // campaign progress. The list must not be empty.
        var furthest = Game.GetPlayerData<PlayerBattle>().campaignModeData.stageInfos[^1];
        Run.BaseStageReward = DataCenter.Instance.GetData<ChapterData>(furthest.ChapterId).StageDatas[furthest.StageId].reward;
        Game.OnBattle(GameMode.DailyChallenge, 0, Today.selectedArtifacts, null, null);
    }

    /// <summary>
    /// An empty saved pool has no cards to offer, so it is not taken up again.
    /// </summary>
    protected override bool IsUsable(List<ItemDeck> savedPool) => savedPool.Count > 0;

    protected override WaveData DesignWave() => levelDesignManager.LoadLevel(Run, battleController);

    protected override void AdvanceWave() => Run.UpdateWaveEnding();

    protected override int GoldReward()
    {
        BattleHelper.GetEndDailyChallengeReward(Run.HardMode, CurrentWave, Run.BaseStageReward, out var gold);
        return gold;
    }

    protected override int ExtraReward()
    {
        BattleHelper.GetEndStageExtraReward(CurrentWave, Run.BaseStageReward, out var gold);
        return gold;
    }

    [AsyncMethodBuilder(typeof(LeanTaskBuilder))]
    async Task SetUpDay()
    {
        BattleViews.Open(BattleViews.DeckChoice);
        // The day is stored after this wait. Until a deck is chosen, IsResetDeck stays set and the
        // next entry asks again.
        await Wait.Until(() => DailyChallengeDeckManager.OnSelectedDeck, RunToken);
        Today.itemDecks = [.. Deck];
        // At most 6 + 3 + 1 cards are drawn from levels 0, 1 and 2, and none from higher levels,
        // whose limit falls back to 0. Union adds cards 2 and 7 unless they were drawn already, so
        // the list has at most 12 ids.
        Today.opponentIDs = [.. GetListOpponent()];
        Today.BossId = GetBoss();
        // Cleared before the save, or the next entry would ask for a deck and draw new opponents
        // on the same day.
        Today.IsResetDeck = false;
        Game.SavePlayerData(nameof(PlayerBattle));
    }

    [Template(Folder + "DailyChallengeController")]
    internal static Node Build(DailyChallengeMode mode) => mode.CreateManagers().With(
        mode.artifactBuffManager = new ArtifactBuffManager(),
        mode.dailyChallengeDeckManager = new DailyChallengeDeckManager());
}
