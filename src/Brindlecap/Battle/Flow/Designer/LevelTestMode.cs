/*
 * Runs a campaign stage with the chapter, stage, difficulty and deck held by
 * LevelTestBattleController. The overrides with empty bodies cut off saving, rewards and the
 * end-of-game work of the base class, so a test leaves no trace there.
 */
using Brindlecap.Data;
using Brindlecap.UI;

namespace Brindlecap.Battle;

/// <summary>A campaign stage as the designer set it up. It saves no run, records no progress and pays no reward.</summary>
public sealed class LevelTestMode() : StageMode(GameMode.EditorTest)
{
    protected override List<ItemDeck> Deck => Settings.decks;

    /// <summary>
    /// The cast ties this mode to its own controller; under another battlefield it throws.
    /// </summary>
    LevelTestBattleController Settings => (LevelTestBattleController)battleController;

    public override Task InitGamePlayData()
    {
        // A test starts afresh each time, as SaveStage stores nothing that could be resumed.
        OpenRun(resume: false);
        CheckBuffMode();
        return Task.CompletedTask;
    }

    public override void SaveStage() { }

    public override void SaveCardPool() { }

    public override void SaveBattleData() { }

    public override void EndGame() { }

    public override void QuitBattle() { }

    public override void OnReceivedEndBattleReward(bool doubleReward) { }

    protected override void SaveInventory() { }

    protected override void BeginRun() => Run.SetBattleData(Settings.chapterId, Settings.stageId, Settings.hardMode, maxWave: 0);

    /// <summary>
    /// The name has to be the GameMode value plus "Controller", since CreateGamePlay loads
    /// EditorTest by it.
    /// </summary>
    [Template(Folder + "EditorTestController")]
    internal static Node Build(LevelTestMode mode) => mode.CreateManagers()
        .Holding(DesignerScene.Controls(
            Kit.Button("Win wave", Accent.Purple, mode.SetWin).Scaled(0.7f).At(Anchor.TopRight, -Theme.Margin, -230)));
}
