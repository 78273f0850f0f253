using System.Collections.Concurrent;
using System.IO.Compression;
using Microsoft.Xna.Framework.Graphics;

namespace Brindlecap.Desktop;

/// <summary>
/// Keeps sprites rasterised at the window's scale. A background thread works ahead through all the art, and sharpens whatever
/// comes to rest at a new size while the nearest size at hand is shown; only a sprite never seen before is drawn on the spot.
/// </summary>
sealed class SpriteCache : IDisposable
{
    /// <summary>
    /// A smaller copy is made once a sprite has wanted it for this many frames: sizes passed in a tween are not.
    /// </summary>
    const int FramesToSettle = 6;

    /// <summary>A size that has not been drawn for this many frames is out of use.</summary>
    const int FramesToIdle = 2 * Clock.FramesPerSecond;

    /// <summary>
    /// A large picture's texture goes sooner: a view's backdrop takes megabytes, and is inflated again in a millisecond.
    /// </summary>
    const int FramesToFreeTexture = Clock.FramesPerSecond / 2;

    readonly Dictionary<Sprite, Entry> entries = [];

    /// <summary>
    /// The entries with a large picture among their sizes, which the sweep every half second looks through: walking all the
    /// sprites took a third of a millisecond.
    /// </summary>
    readonly Dictionary<Sprite, Entry> holdingLarge = [];

    readonly BlockingCollection<Job> urgent = [];
    readonly BlockingCollection<Job> ahead = [];
    readonly ConcurrentQueue<(Job Job, PackedBitmap Bitmap)> finished = [];
    readonly CancellationTokenSource stopping = new();
    readonly Thread worker;
    readonly Atlas atlas;
    readonly List<Region> regions = [];
    readonly Scratch inflating = new();

    /// <summary>Where the deflated pictures wait, rather than the heap; none where no file can be made.</summary>
    readonly SpillFile? spilled = SpillFile.TryOpen();
    Letterbox letterbox;
    long frame;

    /// <summary>The frame after a new scene's first, in which the large pictures that the scene has not drawn go.</summary>
    long sceneSettles = -1;

    /// <param name="scale">The window's at its opening, to which the atlas's pages are sized.</param>
    public SpriteCache(GraphicsDevice device, float scale)
    {
        atlas = new Atlas(device, Atlas.PageWidthFor(scale));
        worker = new Thread(Work) { IsBackground = true, Name = "Rasteriser", Priority = ThreadPriority.BelowNormal };
        worker.Start();
    }

    /// <summary>Draws every sprite at its exact size on the spot, however long that takes: for screenshots.</summary>
    public bool Exact { get; set; }

    public bool IsBusy => urgent.Count + ahead.Count + finished.Count > 0;

    /// <summary>The textures on the graphics card, and the rasterised pictures kept in memory to refill them.</summary>
    public (long Textures, long Pictures) HeldBytes
    {
        get
        {
            var rasters = entries.Values.SelectMany(entry => entry.Rasters).ToList();
            var textures = rasters.SelectMany(raster => raster.Regions).Where(region => region is { OwnsTexture: true })
                .Sum(region => 4L * region!.Texture.Width * region.Texture.Height);
            return (atlas.PageBytes + textures, rasters.Sum(raster => (long)raster.Bitmap.Bytes));
        }
    }

    /// <summary>Two pages at most serve a window of the opening size.</summary>
    int MostPages => atlas.PagesFor(letterbox.Scale);

    public void Preload(IEnumerable<Sprite> sprites)
    {
        foreach (var sprite in sprites)
            ahead.Add(new Job(sprite, letterbox.RasterScale(sprite, 0)));
    }

    public void BeginFrame(Letterbox current)
    {
        letterbox = current;
        frame++;
        while (finished.TryDequeue(out var done))
        {
            var entry = EntryOf(done.Job.Sprite);
            entry.IsAwaited = false;
            if (!entry.Rasters.Exists(raster => raster.Scale == done.Job.Scale))
                Keep(done.Job.Sprite, entry, new Raster(done.Job.Scale, done.Bitmap) { LastUsed = frame });
            else
                done.Bitmap.Release();
        }

        if (frame == sceneSettles)
        {
            Evict(pagesToo: false, largeUnseen: 1);
            atlas.DropEmptyPages();
            NativeHeap.ReturnFreePagesSoon();
        }
        else if (frame % FramesToFreeTexture == 0)
            Evict(pagesToo: false);
    }

    /// <summary>
    /// Where the picture of each quad is. If the pages fill up on the way, they are emptied for this frame's own.
    /// </summary>
    public List<Region> Resolve(ReadOnlySpan<Quad> quads)
    {
        if (!TryResolve(quads, MostPages))
        {
            Evict(pagesToo: true);
            TryResolve(quads, int.MaxValue);
        }

        atlas.Upload();
        return regions;
    }

    /// <summary>Readies what the frames after this one are likely to need. Call it while the driver draws the frame.</summary>
    public void PrepareAhead() => atlas.MakePageAhead(MostPages);

    /// <summary>
    /// Keeps the pictures of quads that are hidden this frame as if they were drawn, but readies none that is not at hand.
    /// </summary>
    public void KeepHidden(ReadOnlySpan<Quad> hidden)
    {
        foreach (ref readonly var quad in hidden)
        {
            if (entries.TryGetValue(quad.Sprite, out var entry)
                && entry.Nearest(letterbox.RasterScale(quad.Sprite, Letterbox.LevelOf(quad.Detail))) is { } raster)
            {
                raster.LastUsed = frame;
            }
        }
    }

    /// <summary>
    /// A new scene shows little of the last one's art. The shared pages are emptied, for the frames after to fill with their
    /// own pictures, and once the scene has drawn its first frame the large pictures that it did not draw go: the last
    /// scene's backdrop would otherwise stay for half a second beside the new one's.
    /// </summary>
    public void BeginScene()
    {
        Evict(pagesToo: true);
        sceneSettles = frame + 2;
    }

    public void Dispose()
    {
        stopping.Cancel();
        worker.Join();
        atlas.Dispose();
        spilled?.Dispose();
    }

    bool TryResolve(ReadOnlySpan<Quad> quads, int mostPages)
    {
        regions.Clear();
        foreach (ref readonly var quad in quads)
        {
            if (Find(quad, mostPages) is not { } region)
                return false;
            regions.Add(region);
        }

        return true;
    }

    Region? Find(in Quad quad, int mostPages)
    {
        var entry = EntryOf(quad.Sprite);
        var scale = letterbox.RasterScale(quad.Sprite, Letterbox.LevelOf(quad.Detail));
        var raster = entry.Nearest(scale);
        if (raster is null && !Exact && StandIn(quad, scale, mostPages) is { } standIn)
        {
            Want(entry, new Job(quad.Sprite, scale), isBlurred: true);
            return standIn;
        }

        if (raster is null || (Exact && raster.Scale != scale))
        {
            var packed = quad.Sprite.Rasterize(scale, static bytes => new byte[bytes], OnTheSpot);
            Keep(quad.Sprite, entry, raster = new Raster(scale, packed));
        }
        else if (raster.Scale != scale)
        {
            Want(entry, new Job(quad.Sprite, scale), raster.Scale < scale);
        }

        raster.LastUsed = frame;
        return RegionOf(raster, quad.Look, mostPages);
    }

    PackedBitmap OnTheSpot(PixelRows pixels) => PackedBitmap.OnTheSpot(pixels, spilled);

    /// <summary>Where a picture lies on the graphics card; a small one not there yet is inflated into the kept buffer.</summary>
    Region? RegionOf(Raster raster, Look look, int mostPages)
    {
        if (raster.Regions[(int)look] is { } region)
            return region;
        if (raster.Bitmap.IsLarge)
            return raster.Regions[(int)look] = atlas.AddLarge(raster.Bitmap, look, TakeUnseen(raster.Bitmap));
        var picture = raster.Bitmap.Unpack(look, inflating.AtLeast(raster.Bitmap.PixelBytes));
        return raster.Regions[(int)look] = atlas.Add(picture, mostPages);
    }

    /// <summary>
    /// The texture of a large picture of the same size that this frame has not drawn, which gives it up. The graphics library
    /// deletes a texture two presents after it is disposed, so a view's backdrop was otherwise made beside the last view's.
    /// </summary>
    Texture2D? TakeUnseen(PackedBitmap picture)
    {
        foreach (var entry in holdingLarge.Values)
        {
            foreach (var raster in entry.Rasters)
            {
                if (raster.LastUsed == frame)
                    continue;
                for (var look = 0; look < raster.Regions.Length; look++)
                {
                    if (raster.Regions[look] is { OwnsTexture: true, Texture: var texture }
                        && (texture.Width, texture.Height) == (picture.Width, picture.Height))
                    {
                        raster.Regions[look] = null;
                        return texture;
                    }
                }
            }
        }

        return null;
    }

    /// <summary>
    /// Kin of the sprite's that is ready, or else a cousin, its picture scaled to the sprite's measure: text at a size or with
    /// a rim not shown before appears at once, and sharpens a frame or two later.
    /// </summary>
    Region? StandIn(in Quad quad, float scale, int mostPages)
    {
        var sprite = quad.Sprite;
        if ((NearestReady(sprite.Kin) ?? NearestReady(sprite.Cousins)) is not { } kin)
            return null;
        var factor = sprite.Measure / kin.Measure;
        var raster = entries[kin].Nearest(scale * factor)!;
        raster.LastUsed = frame;
        if (RegionOf(raster, quad.Look, mostPages) is not { } region)
            return null;
        return region with { Area = Scaled(region.Area), Core = Scaled(region.Core) };

        Sprite? NearestReady(IEnumerable<Sprite> others) =>
            others.Where(other => entries.TryGetValue(other, out var entry) && entry.Rasters.Count > 0)
                .MinBy(other => MathF.Abs(MathF.Log(other.Measure / sprite.Measure)));

        Rect Scaled(Rect rect) => new(Moved(rect.Min), Moved(rect.Max));

        Vector2 Moved(Vector2 point) => (point - kin.Pivot) * factor + sprite.Pivot;
    }

    Entry EntryOf(Sprite sprite) => entries.TryGetValue(sprite, out var entry) ? entry : entries[sprite] = new Entry();

    void Keep(Sprite sprite, Entry entry, Raster raster)
    {
        entry.Rasters.Add(raster);
        if (raster.Bitmap.IsLarge)
            holdingLarge[sprite] = entry;
    }

    void Want(Entry entry, Job job, bool isBlurred)
    {
        if (entry.IsAwaited)
            return;
        if (entry.WantedScale != job.Scale && frame - entry.WantedSince > FramesToSettle)
        {
            entry.WantedScale = job.Scale;
            entry.WantedSince = frame;
        }
        if (isBlurred || (entry.WantedScale == job.Scale && frame - entry.WantedSince >= FramesToSettle))
        {
            entry.IsAwaited = true;
            urgent.Add(job);
        }
    }

    // Frees the textures of large pictures that have been out of sight for more than the frames given, and all sizes but one
    // of any sprite that is out of use; but for the pages, only large pictures are looked at.
    void Evict(bool pagesToo, int largeUnseen = FramesToFreeTexture)
    {
        if (pagesToo)
            atlas.Clear();

        // A dictionary may lose entries while it is walked.
        foreach (var (sprite, entry) in pagesToo ? entries : holdingLarge)
        {
            var keep = entry.Nearest(letterbox.RasterScale(sprite, 0));
            for (var i = entry.Rasters.Count - 1; i >= 0; i--)
            {
                var raster = entry.Rasters[i];
                var unseen = frame - raster.LastUsed;
                if (raster.Bitmap.IsLarge ? unseen <= largeUnseen : !pagesToo)
                    continue;
                raster.Unload();
                if (unseen > FramesToIdle && raster != keep)
                {
                    entry.Rasters.RemoveAt(i);
                    raster.Bitmap.Release();
                }
            }

            if (!entry.Rasters.Exists(static raster => raster.Bitmap.IsLarge))
                holdingLarge.Remove(sprite);
        }
    }

    void Work()
    {
        // A drawing is deflated straight from where it was drawn, and a letter from the one buffer that it is drawn into.
        // Copied into a buffer of its own, the art left megabytes of large garbage; copied into one buffer let go when idle,
        // it took that buffer again with each burst of pictures, 38 MB over fifty battles, and the heap grew by a third in
        // the collections that they brought.
        var (pixels, deflated) = (new Scratch(), new MemoryStream());
        try
        {
            // A window that closes stops the work ahead: finishing it kept a window closed at its start open for seconds.
            while (!stopping.IsCancellationRequested)
            {
                if (!urgent.TryTake(out var job) && !ahead.TryTake(out job))
                {
                    // Idle, the worker keeps no large buffer.
                    pixels.Free();
                    deflated.SetLength(0);
                    if (Scratch.IsLarge(deflated.Capacity))
                        deflated.Capacity = 0;
                    BlockingCollection<Job>.TakeFromAny([urgent, ahead], out job, stopping.Token);
                }
                Log.Guard(job!, next => finished.Enqueue((next, next.Sprite.Rasterize(next.Scale, pixels.AtLeast,
                    rows => new PackedBitmap(rows, deflated, CompressionLevel.Optimal, spilled)))));
            }
        }
        catch (OperationCanceledException)
        {
            // The window is closing.
        }
    }

    sealed record Job(Sprite Sprite, float Scale);

    sealed class Raster(float scale, PackedBitmap bitmap)
    {
        public float Scale => scale;
        public PackedBitmap Bitmap => bitmap;
        public Region?[] Regions { get; } = new Region?[Enum.GetValues<Look>().Length];
        public long LastUsed { get; set; }

        public void Unload()
        {
            foreach (var region in Regions.Where(region => region is { OwnsTexture: true }))
                region!.Texture.Dispose();
            Array.Clear(Regions);
        }
    }

    sealed class Entry
    {
        public List<Raster> Rasters { get; } = [];
        public bool IsAwaited { get; set; }
        public float WantedScale { get; set; }
        public long WantedSince { get; set; }

        /// <summary>The smallest size that is large enough, or else the largest.</summary>
        public Raster? Nearest(float scale)
        {
            Raster? best = null;
            foreach (var raster in Rasters)
            {
                best ??= raster;
                if (best.Scale < scale ? raster.Scale > best.Scale : raster.Scale >= scale && raster.Scale < best.Scale)
                    best = raster;
            }

            return best;
        }
    }
}
