using System.Diagnostics;

namespace Brindlecap.Tests;

/// <summary>A program that a test starts, reads and, if it is still running, kills.</summary>
public sealed class ChildProcess : IDisposable
{
    static readonly TimeSpan Patience = TimeSpan.FromMinutes(5);

    readonly Process process;
    readonly Task<string> errors;

    /// <param name="display">The X display to give it, if any.</param>
    public ChildProcess(string program, string? display, params string[] arguments)
    {
        var start = new ProcessStartInfo(program, arguments) { RedirectStandardOutput = true, RedirectStandardError = true };
        (start.Environment["DISPLAY"], start.Environment["WAYLAND_DISPLAY"]) = (display, null);
        process = Process.Start(start)!;
        errors = process.StandardError.ReadToEndAsync();
    }

    public static ChildProcess Game(string? display, params string[] arguments) => Ours("Brindlecap.Desktop", display, arguments);

    public static ChildProcess Workbench(string? display, params string[] arguments) => Ours("Workbench", display, arguments);

    public string ReadLine() => Await(process.StandardOutput.ReadLineAsync()) ?? throw new IOException($"It ended: {Await(errors)}");

    public (int ExitCode, string Output, string Errors) Finish()
    {
        var output = Await(process.StandardOutput.ReadToEndAsync());
        process.WaitForExit();
        return (process.ExitCode, output, Await(errors));
    }

    /// <summary>The output of a program that must succeed.</summary>
    public string Succeed()
    {
        var (exitCode, output, errorText) = Finish();
        Assert.True(exitCode == 0, output + errorText);
        return output;
    }

    public void Dispose()
    {
        process.Kill();
        process.WaitForExit();
        process.Dispose();
    }

    static ChildProcess Ours(string name, string? display, string[] arguments) =>
        new("dotnet", display, [Path.Combine(AppContext.BaseDirectory, name + ".dll"), .. arguments]);

    static T Await<T>(Task<T> task) => task.WaitAsync(Patience).GetAwaiter().GetResult();
}
