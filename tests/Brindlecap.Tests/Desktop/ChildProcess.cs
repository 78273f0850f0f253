using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Brindlecap.Tests;

/// <summary>A program that a test starts, reads and, if it is still running, kills.</summary>
public sealed class ChildProcess : IDisposable
{
    static readonly TimeSpan Patience = TimeSpan.FromMinutes(5);

    readonly Process process;
    readonly Task<string> errors;

    /// <param name="variables">Added to its environment, which names no display unless they do.</param>
    public ChildProcess(string program, Dictionary<string, string> variables, params string[] arguments)
    {
        var start = new ProcessStartInfo(program, arguments) { RedirectStandardOutput = true, RedirectStandardError = true };
        start.Environment["DISPLAY"] = null;
        start.Environment["WAYLAND_DISPLAY"] = null;
        foreach (var (name, value) in variables)
            start.Environment[name] = value;
        process = Process.Start(start)!;
        errors = process.StandardError.ReadToEndAsync();
    }

    public static ChildProcess Game(Dictionary<string, string> variables, params string[] arguments) =>
        Ours("Brindlecap.Desktop", variables, arguments);

    /// <summary>
    /// The game, with the signals that end a program heard as from a terminal: tests started in the background, or under
    /// nohup, pass on to it that Ctrl+C's and a closed terminal's are ignored.
    /// </summary>
    public static ChildProcess GameHearingSignals(Dictionary<string, string> variables, params string[] arguments) =>
        new("env", variables, ["--default-signal=HUP,INT", "dotnet", OursAt("Brindlecap.Desktop"), .. arguments]);

    /// <summary>The game of a copy of the build, in a folder of its own.</summary>
    public static ChildProcess GameIn(string folder, Dictionary<string, string> variables, params string[] arguments) =>
        new("dotnet", variables, [Path.Combine(folder, "Brindlecap.Desktop.dll"), .. arguments]);

    public static ChildProcess Workbench(Dictionary<string, string> variables, params string[] arguments) =>
        Ours("Workbench", variables, arguments);

    /// <summary>The tests whose names contain this, alone in a test run of their own.</summary>
    public static ChildProcess Tests(string name) =>
        new("dotnet", [], "test", typeof(ChildProcess).Assembly.Location, "--filter", $"FullyQualifiedName~{name}");

    public string ReadLine() =>
        Await(process.StandardOutput.ReadLineAsync()) ?? throw new IOException($"It ended: {Await(errors)}");

    public (int ExitCode, string Output, string Errors) Finish()
    {
        var output = Await(process.StandardOutput.ReadToEndAsync());
        process.WaitForExit();
        return (process.ExitCode, output, Await(errors));
    }

    /// <summary>Whether the program ended within the time.</summary>
    public bool WaitForExit(TimeSpan time) => process.WaitForExit(time);

    /// <summary>The output of a program that must succeed.</summary>
    public string Succeed()
    {
        var (exitCode, output, errorText) = Finish();
        Assert.True(exitCode == 0, output + errorText);
        return output;
    }

    /// <summary>Asks the program to end, as a system that shuts down does.</summary>
    public void Terminate() => Signal(Signals.Terminate);

    /// <summary>Sends the program a signal at once, with no program of its own to send it.</summary>
    public void Signal(Signals signal)
    {
        if (Kill(process.Id, (int)signal) != 0)
            throw new IOException($"The signal {signal} could not be sent: error {Marshal.GetLastPInvokeError()}.");
    }

    /// <summary>Ends a program that would run on, and gives its errors.</summary>
    public string Stop()
    {
        process.Kill();
        return Finish().Errors;
    }

    public void Dispose()
    {
        process.Kill();
        process.WaitForExit();
        process.Dispose();
    }

    static ChildProcess Ours(string name, Dictionary<string, string> variables, string[] arguments) =>
        new("dotnet", variables, [OursAt(name), .. arguments]);

    static string OursAt(string name) => Path.Combine(AppContext.BaseDirectory, name + ".dll");

    static T Await<T>(Task<T> task) => task.WaitAsync(Patience).GetAwaiter().GetResult();

    [DllImport("libc", EntryPoint = "kill", SetLastError = true)]
    static extern int Kill(int processId, int signal);
}

/// <summary>The signals that ask a program to end, by their numbers.</summary>
public enum Signals
{
    /// <summary>A closed terminal's.</summary>
    HangUp = 1,

    /// <summary>Ctrl+C's.</summary>
    Interrupt = 2,

    /// <summary>A system's that shuts down.</summary>
    Terminate = 15,
}
