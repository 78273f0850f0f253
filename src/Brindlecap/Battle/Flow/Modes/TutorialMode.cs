using System.Runtime.CompilerServices;
using Brindlecap.Core;
using Brindlecap.Data;
using Brindlecap.UI;

namespace Brindlecap.Battle;

/// <summary>
/// A new player's first stage, with its first two rows of cards scripted. It saves under the campaign's keys, so the menus
/// can resume it like any other stage.
/// </summary>
public sealed class TutorialMode() : StageMode(GameMode.Campaign)
{
    const int Pip = 0;
    const int Fern = 1;
    const int OpeningDialog = 0;

    /// <summary>Two Pips and a Fern for the first fight; then a third Pip, to teach merging.</summary>
    static readonly int[][] ScriptedPools = [[Fern, Pip, Pip, Fern], [Pip, Fern, Fern, Fern]];

    readonly UITutorialChecker tutorialChecker = new();

    protected override int BattlePassPoints => 0;

    public override void Initialize(BaseBattleController controller)
    {
        base.Initialize(controller);
        dropItemManager?.Initialized(GameMode.Tutorial);
    }

    public override Task InitGamePlayData()
    {
        OpenRun(resume: Game.CanResumeBattle(GameMode.Campaign).canResume);
        return Task.CompletedTask;
    }

    public override void CreateCardPool()
    {
        if (ScriptedPools.ElementAtOrDefault(CurrentWave) is { } script)
            cardPool = [.. script.Select(id => new ItemDeck(id, Deck.Find(card => card.itemId == id)?.level ?? 0))];
        else
            base.CreateCardPool();
    }

    public override void LoadNextWave()
    {
        base.LoadNextWave();
        CreateCardPool();
    }

    public override void QuitBattle() { }

    protected override int AdvertBonus() => GoldReward();

    [AsyncMethodBuilder(typeof(LeanTaskBuilder))]
    protected override async Task BeforeShop()
    {
        tutorialChecker.External_LoadTutorial(TutorialCheckType.NewUser, [new(TutorialType.Dialog, OpeningDialog)]);
        if (!tutorialChecker.IsCompletedTutorial)
            await Wait.Until(() => tutorialChecker.IsCompletedTutorial, RunToken);
    }

    [Template(Folder + "TutorialController")]
    internal static Node Build(TutorialMode mode) => mode.CreateManagers().With(mode.tutorialChecker);
}
