using System.Globalization;

namespace Brindlecap.Workbench;

/// <summary>
/// Fifty battles through all the lands in the window, with the menus between them, against a bare MonoGame window that draws
/// the floor. Each runs in a process of its own, started afresh as a player starts the game.
/// </summary>
sealed class MemoryBenchmark : Benchmark
{
    protected override void Run()
    {
        var floor = Measure(WindowMemory.Floor);
        var game = Measure(WindowMemory.Game);
        var startUp = Measure(WindowMemory.StartUp);
        Describe(floor, game);
        Note($"{"start-up to the first drawn frame, s",-40} {floor[WindowMemory.FirstFrame],8:0.00} " +
            $"{startUp[WindowMemory.FirstFrame],8:0.00}");

        AtMost("most memory in the window", game[WindowMemory.Peak], 300, "MB");
        AtMost("most memory in the window against the bare window's", game[WindowMemory.Peak] / floor[WindowMemory.Peak], 1.6,
            "x");
        AtMost($"memory after {WindowMemory.Battles} battles against that after {WindowMemory.EarlyBattles}",
            game[WindowMemory.Late] / game[WindowMemory.Early], 1.05, "x");
        AtMost("start-up to the first drawn frame against the bare window's",
            startUp[WindowMemory.FirstFrame] / floor[WindowMemory.FirstFrame], 3, "x");
    }

    /// <summary>Runs a window in a new process, and reads the figures that it prints: a name, a tab and a number.</summary>
    static Dictionary<string, double> Measure(string window)
    {
        // The sound device plays to nowhere, but it is there, and holds what a player's would.
        using var child = ChildWorkbench.Start([WindowMemory.Command, window], new Dictionary<string, string>
        {
            ["ALSOFT_DRIVERS"] = "null",
        });
        var lines = child.StandardOutput.ReadToEnd().Split('\n');
        child.WaitForExit();
        if (child.ExitCode != 0)
            throw new WorkbenchFailure($"The {window} window failed: {string.Join('\n', lines)}");
        return lines.Select(line => line.Split('\t')).Where(fields => fields.Length == 2)
            .ToDictionary(fields => fields[0], fields => double.Parse(fields[1], CultureInfo.InvariantCulture));
    }

    /// <summary>Prints both accounts of the memory side by side.</summary>
    void Describe(Dictionary<string, double> floor, Dictionary<string, double> game)
    {
        Note($"{"megabytes",-40} {"bare",8} {"game",8}");
        foreach (var part in game.Keys.Where(key => key.StartsWith(WindowMemory.PartPrefix, StringComparison.Ordinal)))
            Note($"{part[WindowMemory.PartPrefix.Length..],-40} {floor.GetValueOrDefault(part),8:0.0} {game[part],8:0.0}");
        Note($"{"peak",-40} {floor[WindowMemory.Peak],8:0.0} {game[WindowMemory.Peak],8:0.0}");
        Note($"{WindowMemory.Methods,-40} {floor[WindowMemory.Methods],8} {game[WindowMemory.Methods],8}");
    }
}
