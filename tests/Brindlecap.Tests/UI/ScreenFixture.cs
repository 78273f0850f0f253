namespace Brindlecap.Tests;

/// <summary>Tests that use the screens as a player does, through the pointer.</summary>
public abstract class ScreenFixture : IDisposable
{
    protected GameDriver Game { get; set; } = null!;

    protected static UIManager Hub => UIManager.Instance;

    public void Dispose()
    {
        Game?.Dispose();
        GC.SuppressFinalize(this);
    }

    protected static void Fail<T>(bool fails = true) where T : class => ((StandIn)(object)App.Get<T>()).Fails = fails;

    /// <summary>The first text shown on or below a node.</summary>
    protected string TextOf(string name) => Game.Find(name).GetInChildren<Label>()!.PlainText.Trim();

    /// <summary>The texts shown below a node, in order.</summary>
    protected List<string> TextsOf(string name) =>
        [.. Game.Find(name).GetAllInChildren<Label>().Select(label => label.PlainText).Where(text => text != "")];

    /// <summary>Two taps within one frame.</summary>
    protected void DoubleTap(string name)
    {
        Game.WaitUntil(() => Game.CanTap(name));
        Game.Wait(0.4);
        var point = GameDriver.CenterOf(Game.FindAll(name).First(Game.CanTap));
        Pointer.QueueDown(point);
        Pointer.QueueUp(point);
        Game.TapAt(point);
    }
}
