namespace Brindlecap.Tests;

/// <summary>A player in the menus who has reached every feature, and has neither gold nor diamonds.</summary>
public abstract class ShopperFixture : MenuFixture
{
    protected const string Flight = "ViewMainPageSpawnCollectedItem";
    protected const string ServiceError = "Something has occurred. Please try later.";

    protected ShopperFixture()
    {
        Game = GameDriver.InMenus(Progress.Mid);
        Game.SetBalance(CurrencyId.Gold, 0);
        Game.SetBalance(CurrencyId.Diamond, 0);
    }

    protected static int Gold => Player.Balance(CurrencyId.Gold);

    protected static int Diamonds => Player.Balance(CurrencyId.Diamond);

    /// <summary>Answers the panel of the store, of an advert or of the sign-in. The waiting panel must then go away.</summary>
    protected void Answer(string button)
    {
        Game.Tap($"PlatformPanels/{button}");
        AwaitAnswer();
    }

    protected void AwaitAnswer()
    {
        Game.WaitUntil(() => !Game.Find("Waiting").Children.Any(panel => panel.ActiveSelf), seconds: 1);
        Game.Wait(0.2);
    }

    protected bool IsEnabled(string button) => Game.Find(button).Require<Button>().Interactable;
}
