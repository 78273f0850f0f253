/*
 * Checks the engine in two passes: the bytes allocated by idle frames over 2,000 objects, then the
 * median frame cost of 500 sprites in a window. Both passes fill the scene through Populate, whose
 * Circling component gives every sprite a new position each frame. The first driver is disposed
 * before the second opens.
 */
namespace Brindlecap.Workbench;

/// <summary>The engine alone: what an idle frame allocates, and what it adds to the cost of drawing.</summary>
sealed class EngineBenchmark : Benchmark
{
    protected override void Run()
    {
        using (GameDriver.Bare(Options))
        {
            Populate(2000);
            var drawList = new DrawList();
            var frames = Enumerable.Range(0, 200).Select(_ => Allocated(() =>
            {
                App.Step();
                drawList.Capture();
            }));
            // ToList runs the lazy sequence in order. The first 100 frames are left out as
            // warm-up, and taking the maximum means that a single allocating frame exceeds the
            // limit of 0.
            AtMost("idle frame with 2,000 objects", frames.ToList().Skip(100).Max(), 0, "bytes");
        }

        using var game = GameDriver.Bare(InWindow);
        SpriteRenderer.Of("SpriteAsset/Battleground/Glade", order: -1).Node.SetParent(null);
        Populate(500);
        AtMost("500 moving sprites", Percentile(TimeFrames(game, () => game.Step(300)), 0.5), 1.3, "x floor");
    }

    static void Populate(int count)
    {
        for (var i = 0; i < count; i++)
        {
            var home = new Vector2(Rng.Range(-1.7f, 1.7f), Rng.Range(-3.3f, 3.3f));
            SpriteRenderer.Of("SpriteAsset/Icon/Item/CurrencyGold").With(new Circling(home)).Node.SetParent(null);
        }
    }

    sealed class Circling(Vector2 home) : Component
    {
        protected override void OnFrame() =>
            Node.LocalPosition = home
                + 0.1f * new Vector2((float)Math.Cos(Clock.Time + home.Y), (float)Math.Sin(Clock.Time + home.X));
    }
}
