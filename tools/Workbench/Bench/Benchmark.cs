using System.Diagnostics;
using System.Runtime;
using Brindlecap.Desktop;
using Microsoft.Xna.Framework.Graphics;
using Xna = Microsoft.Xna.Framework;

namespace Brindlecap.Workbench;

/// <summary>
/// A measurement with a target. Frame times are given as ratios to the floor, taken in the same run: a window-filling picture
/// and 500 small sprites drawn by MonoGame alone.
/// </summary>
public abstract class Benchmark
{
    /// <summary>In floors: about three frames of a 60 Hz display where the floor is drawn in software. More is a stall.</summary>
    const double LongestFrame = 8;

    TextWriter output = TextWriter.Null;
    int misses;
    (long Methods, TimeSpan Time) compiledWhileTimed;
    (int Count, TimeSpan Paused, long Allocated, long AllThreads) collectedWhileTimed;
    List<FrameParts> partsWhileTimed = [];

    /// <summary>For headless games.</summary>
    protected DriverOptions Options { get; private set; } = new();

    /// <summary>For games whose frames are timed.</summary>
    protected DriverOptions InWindow { get; private set; } = new();

    /// <returns>The number of targets missed.</returns>
    public static int RunAll(DriverOptions options, string? only, TextWriter output)
    {
        using var window = Window.Open(new Int2(540, 960), synchronised: false);
        return Discovery.All<Benchmark>(only).Sum(benchmark =>
        {
            benchmark.Options = options;
            benchmark.InWindow = options with { Window = window };
            benchmark.output = output;
            benchmark.Run();
            return benchmark.misses;
        });
    }

    protected abstract void Run();

    protected void AtMost(string what, double measured, double target, string unit) =>
        Report(what, measured, unit, measured <= target, $"at most {target}");

    protected void AtLeast(string what, double measured, double target, string unit) =>
        Report(what, measured, unit, measured >= target, $"at least {target}");

    /// <summary>The value below which a share of the samples lie.</summary>
    protected static double Percentile(IEnumerable<double> samples, double share)
    {
        var sorted = samples.Order().ToList();
        return sorted[(int)(share * (sorted.Count - 1))];
    }

    /// <summary>The bytes that one call allocates.</summary>
    protected static double Allocated(Action action)
    {
        var before = GC.GetAllocatedBytesForCurrentThread();
        action();
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }

    /// <summary>Lets the window prepare all art, as it does behind the loading screen.</summary>
    internal static void PrepareArt(GameDriver game)
    {
        game.Window!.Preload();
        while (game.Window.IsPreloading)
            game.Window.Show();
    }

    /// <summary>
    /// Shows every frame that an action plays, and gives the time of each as a multiple of the floor. The two take turns, so
    /// that whatever else loads the machine weighs on both alike.
    /// </summary>
    protected List<double> TimeFrames(GameDriver game, Action play)
    {
        var (methods, compiling) = (JitInfo.GetCompiledMethodCount(currentThread: true), JitInfo.GetCompilationTime(true));
        var (collections, paused, allocated, allThreads) = (GC.CollectionCount(0), GC.GetTotalPauseDuration(),
            GC.GetAllocatedBytesForCurrentThread(), GC.GetTotalAllocatedBytes(precise: true));
        var window = game.Window!;
        using var floor = new Floor(window.Device);
        List<double> floors = [], times = [];
        var step = TimeSpan.Zero;
        Action timedStep = () =>
        {
            var start = Stopwatch.GetTimestamp();
            App.Step();
            step = Stopwatch.GetElapsedTime(start);
        };
        partsWhileTimed = [];
        game.PlayFrame = () =>
        {
            floors.Add(Time(floor.Show));
            times.Add(Time(PlayAndShow));
            partsWhileTimed.Add(new FrameParts(step, window.LastFrame));
        };
        play();
        game.PlayFrame = null;
        compiledWhileTimed = (JitInfo.GetCompiledMethodCount(currentThread: true) - methods,
            JitInfo.GetCompilationTime(currentThread: true) - compiling);
        collectedWhileTimed = (GC.CollectionCount(0) - collections, GC.GetTotalPauseDuration() - paused,
            GC.GetAllocatedBytesForCurrentThread() - allocated, GC.GetTotalAllocatedBytes(precise: true) - allThreads);

        var unit = Percentile(floors, 0.5);
        return times.ConvertAll(time => time / unit);

        // As the window's own loop does: the game steps while the driver draws the frame before.
        void PlayAndShow() => window.Show(meanwhile: timedStep);
    }

    /// <summary>
    /// Holds a scene to the targets for smooth play. Its first frames count too, since a first use must not stall.
    /// </summary>
    protected void RequireSmooth(
        string scene, List<double> frames, double median = 1.5, double percentile = 2, double longest = LongestFrame)
    {
        AtMost($"{scene}, median frame", Percentile(frames, 0.5), median, "x floor");
        AtMost($"{scene}, 99th percentile", Percentile(frames, 0.99), percentile, "x floor");
        AtMost($"{scene}, longest frame", frames.Max(), longest, "x floor");
        Note($"compiled on the game's thread meanwhile: {compiledWhileTimed.Methods} methods in " +
            $"{compiledWhileTimed.Time.TotalMilliseconds:0} ms");
        var slowest = Percentile(frames, 0.99);
        var slow = partsWhileTimed.Where((_, i) => frames[i] >= slowest).ToList();
        var (count, paused, allocated, allThreads) = collectedWhileTimed;
        Note($"ms in the median frame: {DescribeParts(partsWhileTimed, times => Percentile(times, 0.5))}; " +
            $"{allocated / 1048576.0:0.0} MB allocated ({allThreads / 1048576.0:0.0} by all threads), {count} collections " +
            $"pausing {paused.TotalMilliseconds:0} ms");
        Note($"ms in the slowest 1 % of frames, on average: {DescribeParts(slow, Enumerable.Average)}");
    }

    protected static double Time(Action action)
    {
        var start = Stopwatch.GetTimestamp();
        action();
        return Stopwatch.GetElapsedTime(start).TotalSeconds;
    }

    /// <summary>A figure without a target, indented under the targets.</summary>
    protected void Note(string text) => output.WriteLine($"     {text}");

    /// <summary>A figure over some frames for each part of a frame.</summary>
    static string DescribeParts(List<FrameParts> frames, Func<IEnumerable<double>, double> figure) =>
        string.Join(", ", FrameParts.Names.Select((name, part) =>
            $"{name} {figure(frames.Select(frame => frame.Milliseconds(part))):0.00}"));

    void Report(string what, double measured, string unit, bool met, string target)
    {
        misses += met ? 0 : 1;
        output.WriteLine($"{(met ? "ok  " : "MISS")} {what}: {measured:0.##} {unit} ({target})");
    }

    readonly record struct FrameParts(TimeSpan Step, FrameCosts Shown)
    {
        public static readonly string[] Names = ["step", "draw list", "sprite cache", "painting", "present"];

        public double Milliseconds(int part)
        {
            var time = part switch
            {
                0 => Step,
                1 => Shown.DrawList,
                2 => Shown.Sprites,
                3 => Shown.Painting,
                _ => Shown.Present,
            };
            return time.TotalMilliseconds;
        }
    }

    /// <summary>The floor's scene; it also fills the bare window whose memory the game's is held to.</summary>
    internal sealed class Floor(GraphicsDevice device) : IDisposable
    {
        readonly SpriteBatch batch = new(device);
        readonly Texture2D background = Filled(device, 540, 960, Xna.Color.DarkSlateBlue);
        readonly Texture2D sprite = Filled(device, 64, 64, Xna.Color.Orange * 0.8f);

        public void Show()
        {
            device.RasterizerState = RasterizerState.CullNone;
            device.Clear(Xna.Color.Black);
            batch.Begin();
            batch.Draw(background, Xna.Vector2.Zero, Xna.Color.White);
            for (var i = 0; i < 500; i++)
                batch.Draw(sprite, new Xna.Vector2(i * 37 % 476 + 0.5f, i * 101 % 896 + 0.5f), Xna.Color.White);
            batch.End();
            device.Present();
        }

        public void Dispose()
        {
            batch.Dispose();
            background.Dispose();
            sprite.Dispose();
        }

        /// <summary>
        /// Filled a band of rows at a time: a whole picture's pixels would be a large object, whose collection could fall
        /// among the frames that are timed.
        /// </summary>
        static Texture2D Filled(GraphicsDevice device, int width, int height, Xna.Color color)
        {
            const int BandRows = 16;
            var texture = new Texture2D(device, width, height);
            var band = Enumerable.Repeat(color, width * BandRows).ToArray();
            for (var top = 0; top < height; top += BandRows)
            {
                var rows = Math.Min(BandRows, height - top);
                texture.SetData(0, new Xna.Rectangle(0, top, width, rows), band, 0, width * rows);
            }

            return texture;
        }
    }
}
