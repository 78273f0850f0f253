namespace Brindlecap.Tests;

/// <summary>An X server of the test's own, with a real mouse and keyboard.</summary>
public sealed class VirtualScreen : IDisposable
{
    readonly ChildProcess server = new("Xvfb", null, "-displayfd", "1", "-noreset", "-screen", "0", "1400x1200x24");

    public VirtualScreen() => Display = ":" + server.ReadLine();

    public string Display { get; }

    /// <summary>Runs an xdotool command on the game's window, which the command calls %1.</summary>
    public void Do(string command)
    {
        using var tool = new ChildProcess("xdotool", Display, ["search", "--sync", "--onlyvisible", "--name", "Brindlecap", .. command.Split(' ')]);
        tool.Succeed();
    }

    public void Dispose() => server.Dispose();
}
