using Microsoft.Xna.Framework.Graphics;

namespace Brindlecap.Desktop;

/// <summary>Where a rasterised picture lies on the graphics card.</summary>
/// <param name="Area">What the picture covers of its sprite.</param>
/// <param name="Place">Its rectangle in the texture, from 0 to 1.</param>
/// <param name="Core">A part of the sprite that nothing shows through; it may be empty.</param>
sealed record Region(Texture2D Texture, Rect Area, Rect Place, Rect Core, bool OwnsTexture);

/// <summary>
/// Packs small pictures on shelves of shared pages, so that a frame takes few draw calls; a large one gets a texture.
/// The pictures that a frame adds wait in a buffer until it has them all, and go to the graphics card a shelf at a time: each
/// upload waits for the card to finish, and a view's first frame may bring a hundred pictures.
/// </summary>
/// <param name="pageSize">The side of a page, in pixels.</param>
sealed class Atlas(GraphicsDevice device, int pageSize) : IDisposable
{
    /// <summary>
    /// A taller picture would open a shelf as tall across the page, mostly empty: one of 350 pixels took a fifth of it.
    /// </summary>
    const int LargestShared = 256;
    const int ShelfStep = 8;

    /// <summary>
    /// The most that waits to go up: more than the largest shared picture, padded, takes. The buffers stay at their largest.
    /// </summary>
    const int MostWaiting = 512 << 10;

    /// <summary>Pages are sized to the window: at this side one holds what eight screens show, at their scale.</summary>
    const int PageSizeAtFullScale = 4096;

    readonly List<Texture2D> pages = [];
    readonly Dictionary<int, Shelf> shelvesByHeight = [];
    readonly List<Waiting> waiting = [];
    readonly Scratch waitingPixels = new();
    readonly Scratch strip = new();
    int waitingBytes;
    int pageIndex = -1;
    int nextShelfTop = int.MaxValue;

    public static bool IsLarge(Bitmap bitmap) => IsLarge(bitmap.Width, bitmap.Height);

    public static bool IsLarge(int width, int height) => Math.Max(width, height) > LargestShared;

    /// <summary>What the shared pages take on the graphics card, or in the driver's memory where it draws in software.</summary>
    public long PageBytes => pages.Count * 4L * pageSize * pageSize;

    /// <summary>The side of a page for a window at a scale of the canvas.</summary>
    public static int PageSizeFor(float scale) =>
        Math.Clamp((int)MathF.Ceiling(PageSizeAtFullScale * scale / 256) * 256, 1024, PageSizeAtFullScale);

    /// <summary>How many pages a window at a scale of the canvas may keep before they are emptied.</summary>
    public int PagesFor(float scale) => (int)MathF.Ceiling(MathF.Pow(PageSizeAtFullScale * scale / pageSize, 2));

    /// <summary>
    /// A large picture, in a texture of its own. It goes up a band of rows at a time, through the buffer that shelves use on
    /// their way up: inflated whole, a battleground kept a buffer of 3 MB.
    /// </summary>
    public Region AddLarge(PackedBitmap picture, Look look)
    {
        var texture = new Texture2D(device, picture.Width, picture.Height);
        var reaches = new (int Left, int Right)[picture.Height];
        picture.UnpackInBands(look, strip.AtLeast(MostWaiting), (top, band) =>
        {
            for (var y = 0; y < band.Height; y++)
                reaches[top + y] = Bitmap.OpaqueReach(band.Row(y));
            texture.SetData(0, new Xna.Rectangle(0, top, band.Width, band.Height), band.Pixels, 0, band.Bytes);
        });
        var core = Bitmap.OpaqueCore(reaches, picture.Width, picture.Area);
        return new Region(texture, picture.Area, new Rect(0, 0, 1, 1), core, OwnsTexture: true);
    }

    /// <summary>A small picture on a shelf; none if it would need a page beyond those allowed.</summary>
    public Region? Add(Bitmap bitmap, int mostPages)
    {
        var (width, height) = (bitmap.Width + 2, bitmap.Height + 2);
        if (ShelfFor(width, height, mostPages) is not { } shelf)
            return null;
        if (waitingBytes + width * height * 4 > MostWaiting)
            Upload();
        var pixels = waitingPixels.Growing(waitingBytes + width * height * 4, kept: waitingBytes);
        WithEdgesRepeated(bitmap, pixels.AsSpan(waitingBytes, width * height * 4));
        waiting.Add(new Waiting(shelf, shelf.Used, width, height, waitingBytes));
        waitingBytes += width * height * 4;
        var place = new Rect(shelf.Used + 1, shelf.Top + 1, bitmap.Width, bitmap.Height);
        shelf.Used += width;
        var share = new Rect(place.Min / pageSize, place.Max / pageSize);
        return new Region(shelf.Page, bitmap.Area, share, bitmap.OpaqueCore(), OwnsTexture: false);
    }

    /// <summary>
    /// Sends the pictures added since the last call to the graphics card, each shelf's in one piece. Call it before drawing.
    /// </summary>
    public void Upload()
    {
        var first = 0;
        while (first < waiting.Count)
        {
            // A shelf's pictures lie side by side, in the order in which they came.
            var shelf = waiting[first].Shelf;
            var (end, right, height) = (first, waiting[first].Left, 0);
            for (; end < waiting.Count && waiting[end].Shelf == shelf && waiting[end].Left == right; end++)
            {
                right += waiting[end].Width;
                height = Math.Max(height, waiting[end].Height);
            }

            var left = waiting[first].Left;
            var bytes = (right - left) * height * 4;
            var pixels = strip.AtLeast(bytes);
            Array.Clear(pixels, 0, bytes);
            for (var i = first; i < end; i++)
            {
                var picture = waiting[i];
                var source = waitingPixels.AtLeast(waitingBytes).AsSpan(picture.Offset, picture.Width * picture.Height * 4);
                for (var y = 0; y < picture.Height; y++)
                {
                    source.Slice(y * picture.Width * 4, picture.Width * 4)
                        .CopyTo(pixels.AsSpan((y * (right - left) + picture.Left - left) * 4));
                }
            }

            shelf.Page.SetData(0, new Xna.Rectangle(left, shelf.Top, right - left, height), pixels, 0, bytes);
            first = end;
        }

        waiting.Clear();
        waitingBytes = 0;
    }

    /// <summary>Makes the pages free again. Every region on them is void, and what waits to go up is dropped.</summary>
    public void Clear()
    {
        waiting.Clear();
        waitingBytes = 0;
        shelvesByHeight.Clear();
        pageIndex = -1;
        nextShelfTop = pageSize;
    }

    public void Dispose() => pages.ForEach(page => page.Dispose());

    // Filtering reads one pixel past the edge; it must not find the neighbour there.
    static void WithEdgesRepeated(Bitmap bitmap, Span<byte> padded)
    {
        var rowBytes = (bitmap.Width + 2) * 4;
        for (var y = 0; y < bitmap.Height + 2; y++)
        {
            var source = bitmap.Row(Math.Clamp(y - 1, 0, bitmap.Height - 1));
            var row = padded.Slice(y * rowBytes, rowBytes);
            source[..4].CopyTo(row);
            source.CopyTo(row[4..]);
            source[^4..].CopyTo(row[^4..]);
        }
    }

    Shelf? ShelfFor(int width, int height, int mostPages)
    {
        var shelfHeight = ShelfHeight(height);
        if (shelvesByHeight.TryGetValue(shelfHeight, out var shelf) && shelf.Used + width <= pageSize)
            return shelf;
        if (nextShelfTop > pageSize - shelfHeight)
        {
            if (pageIndex + 1 >= Math.Max(mostPages, pages.Count))
                return null;
            if (++pageIndex == pages.Count)
                pages.Add(new Texture2D(device, pageSize, pageSize));
            nextShelfTop = 0;
        }

        shelvesByHeight[shelfHeight] = shelf = new Shelf(pages[pageIndex], nextShelfTop);
        nextShelfTop += shelfHeight;
        return shelf;
    }

    /// <summary>
    /// Shelves come in heights about a quarter apart, so that a page does not fill up with half-empty rows of every height.
    /// </summary>
    static int ShelfHeight(int height)
    {
        var shelf = ShelfStep;
        while (shelf < height)
            shelf = (shelf * 5 / 4 + ShelfStep - 1) / ShelfStep * ShelfStep;
        return shelf;
    }

    sealed class Shelf(Texture2D page, int top)
    {
        public Texture2D Page => page;
        public int Top => top;
        public int Used { get; set; }
    }

    /// <param name="Offset">Where its padded pixels begin among those waiting.</param>
    readonly record struct Waiting(Shelf Shelf, int Left, int Width, int Height, int Offset);
}
