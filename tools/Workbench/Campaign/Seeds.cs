using System.Collections.Concurrent;

namespace Brindlecap.Workbench;

/// <summary>Runs a command for several seeds side by side. A process holds one game, so each seed gets its own.</summary>
public static class Seeds
{
    /// <summary>Makes a command print its records, one line of JSON each, in place of its report.</summary>
    public const string RecordsOption = "--records";

    /// <param name="arguments">The command line of a child, without its seed.</param>
    public static List<T> Collect<T>(int first, int count, int jobs, params string[] arguments)
    {
        var runs = new (List<T> Records, string? Failure)[count];
        Parallel.ForEach(
            Partitioner.Create(0, count, 1), new() { MaxDegreeOfParallelism = jobs },
            range => runs[range.Item1] = Run<T>(first + range.Item1, arguments));
        if (runs.Select(run => run.Failure).OfType<string>().ToList() is [_, ..] failures)
            throw new WorkbenchFailure(string.Join('\n', failures));
        return [.. runs.SelectMany(run => run.Records)];
    }

    static (List<T>, string?) Run<T>(int seed, string[] arguments)
    {
        using var child = ChildWorkbench.Start([.. arguments, RecordsOption, "--seed", $"{seed}"]);
        var records = child.StandardOutput.ReadToEnd().Split('\n').Where(text => text.StartsWith('{')).Select(Json.Read<T>);
        child.WaitForExit();
        return ([.. records.OfType<T>()], child.ExitCode == 0 ? null : $"Seed {seed} failed.");
    }
}
