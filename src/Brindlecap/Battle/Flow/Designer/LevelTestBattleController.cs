/*
 * Copies the designer's LevelTest settings into its fields and starts the wave battle in
 * EditorTest mode. LevelTestMode reads the fields back through its controller, so they have to be
 * filled before InitData starts.
 */
using Brindlecap.Data;
using Brindlecap.Game;

namespace Brindlecap.Battle;

/// <summary>The battlefield of a level test: a whole stage, with replays that cost nothing real.</summary>
public sealed class LevelTestBattleController : WaveBattleController
{
    public const string SceneName = "LevelTestScene";

    public int chapterId;
    public int stageId;
    public int hardMode;
    public List<ItemDeck> decks = [];

    protected override bool BuffsSummons => true;

    public override void ReTrieveWave(bool isFree)
    {
        // A negative amount takes the revive price from what the run has collected, and the stage
        // is then loaded again.
        gamePlay?.OnCollectedItem(ItemPackData.OfCurrency(CurrencyId.Diamond, -BattleController.ReviveDiamonds));
        gamePlay?.ReLoadStage();
    }

    protected override void OnStarted()
    {
        base.OnStarted();
        var test = (LevelTest)App.Get<DesignerSession>();
        chapterId = test.ChapterId;
        stageId = test.StageId;
        hardMode = (int)test.HardMode;
        // A test without a deck falls back on the deck in the player data.
        decks = test.Deck ?? GameManager.Instance.GetPlayerData<PlayerDeck>().Deck.itemIds;
        InitData(GameMode.EditorTest).Forget();
    }

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        // Leaving the scene clears the battle, which stops the run and drops the mode.
        ClearBattle();
    }

    [Template(Scenes.Folder + SceneName)]
    internal static Node Build()
    {
        var controller = new LevelTestBattleController();
        return DesignerScene.Around(controller.On(controller.CreateParts()));
    }
}
