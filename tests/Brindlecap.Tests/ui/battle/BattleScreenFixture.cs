/*
 * Gives battle screen tests a seasoned game and short ways to act on and read the screen.
 * EnterShop has to come first, because it sets the battle that the hero, meat, wave and leaving
 * helpers read. Dispose closes the game after each test.
 */
namespace Brindlecap.Tests;

/// <summary>A player who is past the tutorial and has the speed button, about to enter a battle.</summary>
public abstract class BattleScreenFixture : IDisposable
{
    protected const int Tickets = CurrencyId.RerollTicket;

    protected GameDriver Game { get; } = GameDriver.Seasoned(stages: 12);

    protected BattlePlayer Battle { get; set; } = null!;

    protected List<UnitEntity> Heroes => Battle.Mode.Heroes.units;

    protected int Meat => (int)Battle.Run.meat;

    protected static ISaveStore Saves => App.Get<ISaveStore>();

    public void Dispose()
    {
        Game.Dispose();
        GC.SuppressFinalize(this);
    }

    protected static int Balance(int currencyId) => Player.Balance(currencyId);

    /// <summary>
    /// Works only while the registered advert service is the StandIn; with another one the cast
    /// throws.
    /// </summary>
    protected static void FailAdverts() => ((StandIn)App.Get<IAdvertService>()).Fails = true;

    /// <summary>Enters a stage of twelve waves and waits for the card row.</summary>
    protected void EnterShop(int wave = 0)
    {
        Battle = Game.EnterAtWave(chapter: 2, stage: 1, wave);
        Game.AwaitRow();
    }

    protected void WinWave()
    {
        // Aims one wave past the current one, then waits for the card row, so the test goes on in
        // the next shop.
        Game.WinUpTo(Battle, Battle.Mode.CurrentWave + 1);
        Game.AwaitRow();
    }

    protected string TextOf(string name) => Game.Find(name).GetInChildren<Label>()!.PlainText.Trim();

    protected List<CardInfo> Offer() =>
        [.. Game.Find("CardRow").GetAllInChildren<UIBattleDeckCardInfo>().Select(slot => slot.uiCardInfo.cardInfo)];

    protected List<string> Popups() => [.. Game.Find("Views").GetAllInChildren<UIFloatingText>().Select(popup => popup.Node)
        .Select(popup => popup.GetInChildren<Label>()!.PlainText.Trim())];

    /// <summary>Two taps as fast as the pointer allows.</summary>
    protected void DoubleTap(string name)
    {
        Game.WaitUntil(() => Game.CanTap(name));
        // The point is taken once, so the second tap lands on the same spot even if the first
        // moved or removed the node.
        var point = GameDriver.CenterOf(Game.Find(name));
        Game.TapAt(point);
        Game.TapAt(point);
    }

    protected void WatchAdvert()
    {
        Game.Tap("Collect");
        Game.Step(5);
    }

    protected void AwaitLeaving() => Game.WaitUntil(() => !Battle.Battle.Exists());
}
