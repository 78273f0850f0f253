namespace Brindlecap.Workbench;

/// <summary>
/// Plays the game from a new profile, three sittings a day, closing it in between. It takes on the daily challenge once a day
/// and otherwise the newest stage; after a defeat there it plays an earlier stage at a higher difficulty, then tries again.
/// </summary>
/// <param name="stopsBuying">Once past the first chapter, buys for the first wave of each battle only.</param>
public sealed class CampaignBot(DriverOptions options, bool stopsBuying = false) : IDisposable
{
    const int SittingsPerDay = 3;

    /// <summary>No battle is begun later than this into a sitting.</summary>
    static readonly TimeSpan SittingLength = TimeSpan.FromMinutes(15);
    static readonly TimeSpan SittingInterval = TimeSpan.FromHours(5);

    readonly GameDriver game = GameDriver.LoggedIn(options);
    readonly Steward steward = new(options.Seed);
    int sittings;
    bool isStuck;

    int Day => sittings / SittingsPerDay + 1;

    static List<PlayerStageData> Stages => Player.Battle.campaignModeData.stageInfos;

    public static IEnumerable<BattleRecord> Play(DriverOptions options, int days, bool stopsBuying)
    {
        using var bot = new CampaignBot(options, stopsBuying);
        foreach (var battle in Enumerable.Range(0, days * SittingsPerDay).SelectMany(_ => bot.Sit()))
            yield return battle;
    }

    /// <summary>Plays the next sitting, battle by battle.</summary>
    public IEnumerable<BattleRecord> Sit()
    {
        var start = options.UtcNow.AddDays(Day - 1) + sittings % SittingsPerDay * SittingInterval;
        if (sittings == 0)
            yield return PlayTutorial();
        else
            game.Reopen(start - Clock.UtcNow);

        for (steward.KeepHouse(); Clock.UtcNow < start + SittingLength && PlayNext() is { } battle; steward.KeepHouse())
            yield return battle;
        sittings++;
    }

    public void Dispose() => game.Dispose();

    static StageData[] StagesOf(int chapter) =>
        DataCenter.Instance.GetDatas<ChapterData>().ElementAtOrDefault(chapter)?.StageDatas ?? [];

    /// <summary>0 for the record that follows the last chapter.</summary>
    static int WavesOf(PlayerStageData stage) =>
        StagesOf(stage.ChapterId).ElementAtOrDefault(stage.StageId)?.normalModeDatas.Length ?? 0;

    /// <summary>Of the stages open on Hard or Insane, the one whose enemies should be the weakest.</summary>
    static PlayerStageData? EasiestReplay()
    {
        const int StagesPerDifficulty = 5;
        return Stages.Index()
            .Where(each => each.Item is { ChapterId: > 0, HardMode: > 0 } && each.Item.maxWave < WavesOf(each.Item))
            .Where(each => UIChapterInfo.CheckUnLockState(Stages[each.Index - 1], each.Item, WavesOf(Stages[each.Index - 1])))
            .OrderBy(each => each.Index + StagesPerDifficulty * each.Item.HardMode)
            .FirstOrDefault().Item;
    }

    BattleRecord PlayTutorial()
    {
        foreach (var lesson in Enum.GetValues<TutorialCheckType>())
            GameManager.Instance.SetCompleteTutorial(lesson);
        return Fight(GameMode.Tutorial, Stages[0]);
    }

    BattleRecord? PlayNext()
    {
        if (Player.StageCount >= Unlocks.Events && Player.Battle.dailyChallengeModeData.PlayTime == 0
            && Player.CanPay(CurrencyId.Energy, GameHelpers.DailyChallengeEnergyCost))
        {
            return Fight(GameMode.DailyChallenge, new PlayerStageData());
        }

        var newest = WavesOf(Stages[^1]) > 0 ? Stages[^1] : null;
        var stage = isStuck ? EasiestReplay() ?? newest : newest ?? EasiestReplay();
        if (stage is null || !Player.CanPay(CurrencyId.Energy, GameHelpers.CampaignEnergyCost))
            return null;

        var hasFailedHere = stage == newest && stage.maxWave > 0;
        var artifacts = hasFailedHere ? Steward.BestArtifacts() : [];
        GameManager.Instance.OnBattle(GameMode.Campaign, Stages.IndexOf(stage), artifacts, complete: null);
        var battle = Fight(GameMode.Campaign, stage);
        isStuck = battle is { IsProgress: true, Won: false };
        return battle;
    }

    BattleRecord Fight(GameMode mode, PlayerStageData stage)
    {
        var record = new BattleRecord(
            options.Seed, Day, sittings + 1, mode, stage.ChapterId, stage.StageId, (HardMode)stage.HardMode)
        {
            IsFinale = stage.StageId + 1 == StagesOf(stage.ChapterId).Length,
            DeckLevel = Steward.DeckLevel,
        };
        var player = game.EnterBattle(mode);
        new Captain(game, player, record, stopsBuying && Stages[^1].ChapterId > 0).Play();
        player.Claim();
        game.CloseBattle();
        return record;
    }
}
