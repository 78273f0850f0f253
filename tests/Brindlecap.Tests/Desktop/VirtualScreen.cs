using System.Diagnostics;
using System.Runtime.CompilerServices;
using System.Text.RegularExpressions;

namespace Brindlecap.Tests;

/// <summary>An X server of the test's own, with a real mouse and keyboard.</summary>
public sealed partial class VirtualScreen : IDisposable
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

    /// <summary>
    /// Starts watching for the next window to be mapped; <see cref="Mapping.UntilPicture"/> then tells how long after its
    /// mapping it first showed a picture. Call it before the program that opens the window starts.
    /// </summary>
    public Mapping WatchMapping() => new(this);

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

    /// <summary>The share of black pixels in a place on the screen, as it is now.</summary>
    /// <remarks>
    /// Its first call, unoptimised, took up to 30 ms, which a test that times a window counted as the window's.
    /// </remarks>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    double BlackIn(int x, int y, int width, int height)
    {
        using var dump = File.Open(Path.Combine(Folder, "Xvfb_screen0"), FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        var first = dump.Length - Width * Height * 4;
        var row = new byte[width * 4];
        var black = 0;
        for (var line = y; line < y + height; line++)
        {
            dump.Position = first + (line * Width + x) * 4;
            dump.ReadExactly(row);
            for (var at = 0; at < row.Length; at += 4)
                black += row[at] + row[at + 1] + row[at + 2] == 0 ? 1 : 0;
        }

        return (double)black / (width * height);
    }

    public void Dispose()
    {
        server.Dispose();
        Directory.Delete(Folder, recursive: true);
    }

    /// <summary>The X server's account of the windows that come and go, with the place of each.</summary>
    public sealed partial class Mapping : IDisposable
    {
        const double MostBlack = 0.05;
        const string Ready = "BRINDLECAP_TEST_WATCHING";
        static readonly TimeSpan Patience = TimeSpan.FromSeconds(10);

        readonly VirtualScreen screen;
        readonly ChildProcess events;
        readonly Dictionary<string, (int X, int Y, int Width, int Height)> places = [];

        /// <summary>
        /// Returns once the server tells of a change made after the watch began, so that no mapping goes unseen.
        /// </summary>
        public Mapping(VirtualScreen screen)
        {
            this.screen = screen;
            events = new("xev", screen.Variables, "-root", "-event", "substructure", "-event", "property");

            // A change made before the watch has begun is not told, so it is made again until one is.
            var told = Task.Run(() =>
            {
                while (!events.ReadLine().StartsWith("PropertyNotify"))
                {
                }
            });
            do
            {
                using var mark = new ChildProcess("xprop", screen.Variables, "-root", "-f", Ready, "8s", "-set", Ready, "yes");
                mark.Succeed();
            }
            while (!told.Wait(TimeSpan.FromMilliseconds(50)));
            screen.BlackIn(0, 0, Width, Height);
        }

        /// <summary>
        /// From the moment the next window is mapped to the moment the screen shows a picture in it, or to giving up on one.
        /// </summary>
        public TimeSpan UntilPicture()
        {
            var (window, mapped) = NextMapped();
            var (x, y, width, height) = places[window];
            while (screen.BlackIn(x, y, width, height) > MostBlack && Stopwatch.GetElapsedTime(mapped) < Patience)
                Thread.Sleep(1);
            return Stopwatch.GetElapsedTime(mapped);
        }

        public void Dispose() => events.Dispose();

        (string Window, long At) NextMapped()
        {
            while (true)
            {
                var kind = events.ReadLine();
                if (!kind.Contains(" event, "))
                    continue;
                var details = events.ReadLine();
                var at = Stopwatch.GetTimestamp();
                if (Place.Match(details) is { Success: true } place)
                {
                    places[place.Groups[1].Value] = (Number(2), Number(3), Number(4), Number(5));
                    int Number(int group) => int.Parse(place.Groups[group].Value);
                }

                if (kind.StartsWith("MapNotify") && Window.Match(details) is { Success: true } mapped)
                    return (mapped.Groups[1].Value, at);
            }
        }

        [GeneratedRegex(@"window (0x[0-9a-f]+), \((-?\d+),(-?\d+)\), width (\d+), height (\d+)")]
        static partial Regex Place { get; }

        [GeneratedRegex(@"window (0x[0-9a-f]+), override")]
        static partial Regex Window { get; }
    }
}
