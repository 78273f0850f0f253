namespace Brindlecap.Tests;

/// <summary>A player who is past the tutorial and has the speed button, about to enter a battle.</summary>
public abstract class BattleScreenFixture : ScreenFixture
{
    protected const int Tickets = CurrencyId.RerollTicket;

    protected BattleScreenFixture() => Game = GameDriver.Seasoned(stages: 12);

    protected BattlePlayer Battle { get; set; } = null!;

    protected List<UnitEntity> Heroes => Battle.Mode.Heroes.units;

    protected int Meat => (int)Battle.Run.meat;

    protected static ISaveStore Saves => App.Get<ISaveStore>();

    protected static int Balance(int currencyId) => Player.Balance(currencyId);

    /// <summary>Enters a stage of twelve waves and waits for the card row.</summary>
    protected void EnterShop(int wave = 0)
    {
        Battle = Game.EnterAtWave(chapter: 2, stage: 1, wave);
        Game.AwaitRow();
    }

    protected void WinWave()
    {
        Game.WinWave(Battle);
        Game.AwaitRow();
    }

    protected List<CardInfo> Offer() =>
        [.. Game.Find("CardRow").GetAllInChildren<UIBattleDeckCardInfo>().Select(slot => slot.uiCardInfo.cardInfo)];

    protected List<string> Popups() => [.. Game.Find("Views").GetAllInChildren<UIFloatingText>().Select(popup => popup.Node)
        .Select(popup => popup.GetInChildren<Label>()!.PlainText.Trim())];

    protected void WatchAdvert()
    {
        Game.Tap("Collect");
        Game.Step(5);
    }

    protected void AwaitLeaving() => Game.WaitUntil(() => !Battle.Battle.Exists());
}
