/*
 * Reads a file of steps and plays them in order against a running game. Play splits each line into
 * a verb and its argument, and Run turns the pair into one call on the driver. The first step that
 * fails ends the script, with the file, line and step put before the reason.
 */
using System.Globalization;

namespace Brindlecap.Workbench;

/// <summary>Plays a text of steps, one to a line, through the pointer. "#" starts a comment line.</summary>
public static class Script
{
    /// <summary>A script's waits are long enough for a whole fight.</summary>
    const double Patience = 90;

    /// <summary>Where the scripts that come with the workbench are.</summary>
    public static string Folder { get; } = Path.Combine(AppContext.BaseDirectory, "Scripts");

    /// <returns>The number of steps played.</returns>
    public static int Play(GameDriver game, string file, TextWriter output)
    {
        var steps = File.ReadLines(file).Index().Where(line => line.Item.Trim() is not ("" or ['#', ..])).ToList();
        foreach (var (index, line) in steps)
        {
            try
            {
                // At most two parts, so that a name with spaces stays whole: "tap Add hero" gives
                // "tap" and "Add hero".
                var words = line.Trim().Split(' ', 2, StringSplitOptions.TrimEntries);
                Run(game, words[0], words.ElementAtOrDefault(1) ?? "", output);
            }
            catch (Exception error) when (error is WorkbenchFailure or FormatException)
            {
                // Other exceptions pass through unchanged, without the script's line.
                throw new WorkbenchFailure($"{file}:{index + 1}: {line.Trim()}: {error.Message}");
            }
        }

        return steps.Count;
    }

    static void Run(GameDriver game, string verb, string argument, TextWriter output)
    {
        // The switch only chooses the step. A drag without exactly two words matches no case and
        // ends in the same FormatException as an unknown verb.
        Action step = (verb, argument.Split(' ')) switch
        {
            ("tap", _) => () => game.Tap(argument, Patience),
            ("drag", [var from, var to]) => () => game.Drag(from, to),
            ("type", _) => () => game.Type(argument.Replace("\\n", "\n").Replace("\\b", "\b")),
            ("wait", _) => () => game.Wait(double.Parse(argument, CultureInfo.InvariantCulture)),
            ("wait-for", _) => () => game.WaitFor(argument, Patience),
            ("expect", _) => () => game.Expect(argument, Patience),
            ("tree", _) => () => output.WriteLine(game.Tree()),
            ("shot", _) => () => game.Shot(argument),
            ("restart", _) => () => game.Restart(),
            _ => throw new FormatException("The steps are tap, drag FROM TO, type, wait, wait-for, expect, tree, shot and restart."),
        };
        step();
    }
}
