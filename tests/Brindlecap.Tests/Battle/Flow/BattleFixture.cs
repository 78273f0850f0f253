/*
 * Runs whole battles for tests: Enter starts a stage and waits for the shop, Recruit fills the
 * team, and WinWave or WinWaves carry it through fights. Defeat ends a fight by killing one side,
 * so that the game itself notices the result and moves on. Resume reopens the game and picks up
 * the saved run.
 */
using System.Text.Json.Nodes;

namespace Brindlecap.Tests;

/// <summary>A started game without menus, and ways to decide a fight that go through real deaths.</summary>
public abstract class BattleFixture : IDisposable
{
    protected const int Pip = 0;
    protected const int Fern = 1;
    protected const int Tuck = 3;
    protected const int Clover = 8;

    protected readonly GameDriver game = GameDriver.LoggedIn();
    /// <summary>
    /// Null until Enter or Resume has run, so Mode and Run throw before that; both read through
    /// this field and so follow it to the new player after Resume.
    /// </summary>
    protected BattlePlayer player = null!;

    protected WaveMode Mode => player.Mode;

    protected PlayerBattleData Run => player.Run;

    protected static ISaveStore Saves => App.Get<ISaveStore>();

    protected static PlayerBattle Progress => GameManager.Instance.GetPlayerData<PlayerBattle>();

    public void Dispose()
    {
        game.Dispose();
        GC.SuppressFinalize(this);
    }

    protected static Card CardOf(int id) => DataCenter.Instance.GetData<Card>(id);

    protected static int Balance(int currency) => Player.Balance(currency);

    protected static bool HasSavedRun(GameMode mode = GameMode.Campaign) => GameManager.Instance.CanResumeBattle(mode).canResume;

    /// <summary>The values of the parameters of each analytics event of a name.</summary>
    protected static List<string> Events(string name) =>
    [
        .. File.ReadLines(((LocalAnalytics)App.Get<IAnalytics>()).FilePath)
            .Select(line => JsonNode.Parse(line)!)
            .Where(entry => (string?)entry["Event"] == name)
            .Select(entry => string.Join(' ', entry["Parameters"]!.AsObject().Select(parameter => parameter.Value))),
    ];

    protected void Enter(int chapter = 2, int stage = 0, HardMode hardMode = HardMode.Normal, params List<int> artifacts)
    {
        player = game.EnterStage(chapter, stage, hardMode, artifacts);
        player.AwaitShop();
    }

    protected void Resume(GameMode mode = GameMode.Campaign)
    {
        game.Reopen();
        // A tutorial run is looked up under the campaign mode, though it is entered below as a
        // tutorial.
        Assert.True(HasSavedRun(mode == GameMode.Tutorial ? GameMode.Campaign : mode));
        player = game.EnterBattle(mode, resume: true);
        game.WaitUntil(() => Mode.IsFulllyLoadWave || Mode.combatBuffManager.IsWaitingForChoice);
    }

    /// <summary>Buys cards with meat that is thrown in for the purpose.</summary>
    protected void Recruit(params int[] cardIds)
    {
        foreach (var id in cardIds)
        {
            // Paying in the price first leaves the meat as it was once the card is bought, so
            // tests can rely on the balance.
            Run.UpdateMeat(Run.GetSellPriceUnit(id));
            // A card that the pool does not hold is bought as a new ItemDeck, so the purchase does
            // not depend on what is left there.
            player.Buy(FactoryController.GetCardInfo(Mode.cardPool.Find(card => card.itemId == id) ?? new ItemDeck(id, 0)));
        }
    }

    protected void Reroll(RerollType type = RerollType.Battle) => BattleEventManager.Reroll!(type, null);

    /// <summary>Starts the fight and strikes a team down, again and again for those that split or rise.</summary>
    protected void Defeat(BattleTeam losers)
    {
        player.StartFight();
        // The condition strikes each time it is polled, so units that appear after a death die on
        // a later poll. ToList copies the team because a death may change the list while it is
        // walked.
        game.WaitUntil(() =>
        {
            losers.units.ToList().ForEach(unit => unit.ForceDead());
            return player.Battle.BattleState != BattleStateType.Fight;
        });
    }

    protected void WinWave()
    {
        if (Mode.Heroes.units.Count == 0)
            player.Shop();
        Defeat(Mode.Enemies);
        game.WaitUntil(() => player.State is not FightingState);
    }

    protected void WinWaves(int count)
    {
        for (var i = 0; i < count; i++)
        {
            WinWave();
            // Once the battle has ended there is no next shop to wait for.
            if (!Mode.IsEndBattle())
                player.AwaitShop();
        }
    }
}
