namespace Brindlecap.Tests;

/// <summary>An X server of the test's own, with a real mouse and keyboard.</summary>
public sealed class VirtualScreen : IDisposable
{
    const int Width = 1400;
    const int Height = 1200;

    readonly ChildProcess server;

    public VirtualScreen()
    {
        server = new ChildProcess("Xvfb", [],
            "-displayfd", "1", "-noreset", "-screen", "0", $"{Width}x{Height}x24", "-fbdir", Folder);
        Variables = new() { ["DISPLAY"] = ":" + server.ReadLine(), ["TMPDIR"] = Folder };
    }

    /// <summary>The environment of a program that runs on this screen.</summary>
    public Dictionary<string, string> Variables { get; }

    /// <summary>Removed with the screen. The programs on it keep their temporary files here.</summary>
    public string Folder { get; } = Directory.CreateTempSubdirectory("brindlecap-").FullName;

    /// <summary>Runs an xdotool command on the game's window, which the command calls %1.</summary>
    public void Do(string command)
    {
        using var tool = new ChildProcess("xdotool", Variables,
            ["search", "--sync", "--onlyvisible", "--name", "Brindlecap", .. command.Split(' ')]);
        tool.Succeed();
    }

    /// <summary>The share of the game window's pixels that are black, once the window can be seen.</summary>
    public double BlackInWindow()
    {
        using var tool = new ChildProcess("xdotool", Variables,
            "search", "--sync", "--onlyvisible", "--name", "Brindlecap", "getwindowgeometry", "--shell", "%1");
        var place = tool.Succeed().Split('\n', StringSplitOptions.RemoveEmptyEntries)
            .Select(line => line.Split('=')).Where(pair => pair.Length == 2)
            .ToDictionary(pair => pair[0], pair => int.Parse(pair[1]));
        var dump = File.ReadAllBytes(Path.Combine(Folder, "Xvfb_screen0"));
        var first = dump.Length - Width * Height * 4;
        var pixels = from row in Enumerable.Range(place["Y"], place["HEIGHT"])
                     from column in Enumerable.Range(place["X"], place["WIDTH"])
                     select first + (row * Width + column) * 4;
        return pixels.Average(at => dump[at] + dump[at + 1] + dump[at + 2] == 0 ? 1 : 0);
    }

    /// <summary>The share of a picture's pixels that the screen's top left corner shows in about the same colour.</summary>
    public double Likeness(Bitmap picture)
    {
        const int Tolerance = 12;

        // The dump ends with the pixels, each as blue, green, red and a spare byte.
        var dump = File.ReadAllBytes(Path.Combine(Folder, "Xvfb_screen0"));
        var first = dump.Length - Width * Height * 4;
        return Enumerable.Range(0, picture.Width * picture.Height).Average(pixel =>
        {
            var shown = first + (pixel / picture.Width * Width + pixel % picture.Width) * 4;
            return Enumerable.Range(0, 3).All(i => Math.Abs(dump[shown + 2 - i] - picture.Pixels[pixel * 4 + i]) < Tolerance)
                ? 1
                : 0;
        });
    }

    public void Dispose()
    {
        server.Dispose();
        Directory.Delete(Folder, recursive: true);
    }
}
