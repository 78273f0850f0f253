using Microsoft.Xna.Framework.Graphics;

namespace Brindlecap.Desktop;

/// <summary>Where a rasterised picture lies on the graphics card.</summary>
/// <param name="Area">What the picture covers of its sprite.</param>
/// <param name="Place">Its rectangle in the texture, from 0 to 1.</param>
/// <param name="Core">A part of the sprite that nothing shows through; it may be empty.</param>
sealed record Region(Texture2D Texture, Rect Area, Rect Place, Rect Core, bool OwnsTexture);

/// <summary>
/// Packs small pictures on shared pages, so that a frame takes few draw calls; a large one gets a texture.
/// The pictures that a frame adds wait in a buffer until it has them all, and go to the graphics card a row of them at a
/// time: each upload waits for the card to finish, and a view's first frame may bring a hundred pictures.
/// </summary>
/// <param name="pageWidth">The width of the first page, in pixels, which is half as tall; any after it is smaller.</param>
sealed class Atlas(GraphicsDevice device, int pageWidth) : IDisposable
{
    /// <summary>
    /// A larger picture has a texture of its own: the first page is 1,024 rows tall at the opening scale, and a few such pictures
    /// would fill one.
    /// </summary>
    const int LargestShared = 256;

    /// <summary>
    /// The most that waits to go up: more than the largest shared picture, padded, takes. The buffers stay at their largest.
    /// </summary>
    const int MostWaiting = 512 << 10;

    /// <summary>
    /// Pages are sized to the window: at this width, rows as many as it is wide hold what eight screens show, at their scale.
    /// </summary>
    const int PageWidthAtFullScale = 4096;

    /// <summary>
    /// The first page is half as tall as it is wide: the driver clears the whole of a new texture, so a page takes all its
    /// memory at once, and at the opening scale the menus put 320 to 360 rows on it, a battle 850 or so.
    /// </summary>
    readonly int firstHeight = pageWidth / 2;

    /// <summary>
    /// A page after the first is a square a quarter as wide, room for the largest shared picture: the heaviest fight puts 1,200
    /// rows on its pages by its sixth second, and the driver takes a millisecond for each megabyte of a new texture. A first
    /// page of 1,536 rows held them all, and 1,150 of its rows stood empty in the menus; a second page as wide as the first and
    /// a quarter as tall, 4 MB at the opening scale, stalled the frame that made it to over twice the floor.
    /// </summary>
    readonly int laterSide = Math.Max(pageWidth / 4, 2 * LargestShared);

    /// <summary>How full the last page is when the next is made ahead of need.</summary>
    const float FullEnough = 0.85f;

    readonly List<(Texture2D Texture, Skyline Taken)> pages = [];
    readonly List<Waiting> waiting = [];
    readonly Scratch waitingPixels = new();
    readonly Scratch strip = new();
    int waitingBytes;

    public static bool IsLarge(Bitmap bitmap) => IsLarge(bitmap.Width, bitmap.Height);

    public static bool IsLarge(int width, int height) => Math.Max(width, height) > LargestShared;

    /// <summary>What the shared pages take on the graphics card, or in the driver's memory where it draws in software.</summary>
    public long PageBytes => pages.Sum(page => 4L * page.Texture.Width * page.Texture.Height);

    /// <summary>The width of a page for a window at a scale of the canvas.</summary>
    public static int PageWidthFor(float scale) =>
        Math.Clamp((int)MathF.Ceiling(PageWidthAtFullScale * scale / 256) * 256, 1024, PageWidthAtFullScale);

    /// <summary>How many pages a window at a scale of the canvas may keep before they are emptied.</summary>
    public int PagesFor(float scale)
    {
        var rows = pageWidth * MathF.Pow(PageWidthAtFullScale * scale / pageWidth, 2);
        return 1 + (int)MathF.Ceiling(Math.Max(rows - firstHeight, 0) / ((float)laterSide * laterSide / pageWidth));
    }

    /// <summary>
    /// A large picture, in a texture of its own. It goes up a band of rows at a time, through the buffer that rows of small
    /// pictures use on their way up: inflated whole, a battleground kept a buffer of 3 MB.
    /// </summary>
    /// <param name="into">A texture of the picture's size whose own picture is no longer wanted, to use in place of a new one.
    /// </param>
    public Region AddLarge(PackedBitmap picture, Look look, Texture2D? into = null)
    {
        var texture = into ?? new Texture2D(device, picture.Width, picture.Height);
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

    /// <summary>A small picture on a shared page; none if it would need a page beyond those allowed.</summary>
    public Region? Add(Bitmap bitmap, int mostPages)
    {
        var (width, height) = (bitmap.Width + 2, bitmap.Height + 2);
        if (Place(width, height, mostPages) is not ({ } page, var left, var top))
            return null;
        if (waitingBytes + width * height * 4 > MostWaiting)
            Upload();
        var pixels = waitingPixels.Growing(waitingBytes + width * height * 4, kept: waitingBytes);
        WithEdgesRepeated(bitmap, pixels.AsSpan(waitingBytes, width * height * 4));
        waiting.Add(new Waiting(page, left, top, width, height, waitingBytes));
        waitingBytes += width * height * 4;
        var place = new Rect(left + 1, top + 1, bitmap.Width, bitmap.Height);
        var size = new Vector2(page.Width, page.Height);
        var share = new Rect(place.Min / size, place.Max / size);
        return new Region(page, bitmap.Area, share, bitmap.OpaqueCore(), OwnsTexture: false);
    }

    /// <summary>
    /// Sends the pictures added since the last call to the graphics card, those that came one after another side by side on
    /// the same row in one piece. Call it before drawing.
    /// </summary>
    public void Upload()
    {
        var first = 0;
        while (first < waiting.Count)
        {
            // The piece is as tall as its tallest picture. Under a shorter one there is nothing yet: each picture went where
            // the columns were free above its top. What a later picture puts there goes up after this piece.
            var (page, top) = (waiting[first].Page, waiting[first].Top);
            var (end, right, height) = (first, waiting[first].Left, 0);
            for (; end < waiting.Count && waiting[end] is var next && next.Page == page && next.Top == top && next.Left == right;
                 end++)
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

            page.SetData(0, new Xna.Rectangle(left, top, right - left, height), pixels, 0, bytes);
            first = end;
        }

        waiting.Clear();
        waitingBytes = 0;
    }

    /// <summary>
    /// Makes the next page once the last is nearly full, if one more is allowed: the driver takes a millisecond to make one,
    /// which the caller spends where the frame does not wait for it.
    /// </summary>
    public void MakePageAhead(int mostPages)
    {
        if (pages.Count is > 0 and var count && count < mostPages && pages[^1].Taken.Share >= FullEnough)
            pages.Add(NewPage(count));
    }

    /// <summary>Makes the pages free again. Every region on them is void, and what waits to go up is dropped.</summary>
    public void Clear()
    {
        waiting.Clear();
        waitingBytes = 0;
        pages.ForEach(page => page.Taken.Clear());
    }

    /// <summary>
    /// Lets go of the pages after the first that have stayed empty since they were last emptied: a scene that needed more
    /// than one left them for every scene after it.
    /// </summary>
    public void DropEmptyPages()
    {
        for (var i = pages.Count - 1; i > 0 && pages[i].Taken.IsEmpty; i--)
        {
            pages[i].Texture.Dispose();
            pages.RemoveAt(i);
        }
    }

    public void Dispose() => pages.ForEach(page => page.Texture.Dispose());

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

    /// <summary>The first page with room for the picture, a new one if those allowed have none.</summary>
    (Texture2D Page, int Left, int Top)? Place(int width, int height, int mostPages)
    {
        for (var i = 0; i < Math.Max(mostPages, pages.Count); i++)
        {
            if (i == pages.Count)
                pages.Add(NewPage(i));
            if (pages[i].Taken.Place(width, height) is (var left, var top))
                return (pages[i].Texture, left, top);
        }

        return null;
    }

    (Texture2D Texture, Skyline Taken) NewPage(int index)
    {
        var (columns, rows) = index == 0 ? (pageWidth, firstHeight) : (laterSide, laterSide);
        return (new Texture2D(device, columns, rows), new Skyline(columns, rows));
    }

    /// <param name="Offset">Where its padded pixels begin among those waiting.</param>
    readonly record struct Waiting(Texture2D Page, int Left, int Top, int Width, int Height, int Offset);
}
