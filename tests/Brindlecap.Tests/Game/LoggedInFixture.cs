namespace Brindlecap.Tests;

/// <summary>A new player who has been through the real start-up, with neither the menus nor a battle running.</summary>
public abstract class LoggedInFixture : IDisposable
{
    protected GameDriver Game { get; } = GameDriver.LoggedIn();

    protected static GameManager Manager => GameManager.Instance;

    protected static UIManager Hub => UIManager.Instance;

    protected static ISaveStore Saves => App.Get<ISaveStore>();

    protected static LocalBackend Backend => (LocalBackend)App.Get<IBackend>();

    public void Dispose()
    {
        Game.Dispose();
        GC.SuppressFinalize(this);
    }

    protected static T Record<T>() where T : BasePlayerData => Manager.GetPlayerData<T>();

    protected static int Balance(int currency) => Record<PlayerInventory>().GetCurrencyValue(currency);

    protected static void Fail<T>(bool fails = true) where T : class => ((StandIn)(object)App.Get<T>()).Fails = fails;

    protected static void Earn(int currency, int amount)
    {
        Manager.UpdatePlayerCurrency(currency, amount, "test");
        Manager.SavePlayerData(nameof(PlayerInventory));
    }

    /// <param name="prepare">Runs before the first frame of the new run.</param>
    protected void Restart(TimeSpan after = default, Action? prepare = null)
    {
        Game.Restart(after);
        prepare?.Invoke();
        Game.WaitForStartUp();
    }
}
