using Microsoft.Xna.Framework.Graphics;

namespace Brindlecap.Desktop;

/// <summary>Where a rasterised picture lies on the graphics card.</summary>
/// <param name="Area">What the picture covers of its sprite.</param>
/// <param name="Place">Its rectangle in the texture, from 0 to 1.</param>
/// <param name="Core">A part of the sprite that nothing shows through; it may be empty.</param>
sealed record Region(Texture2D Texture, Rect Area, Rect Place, Rect Core, bool OwnsTexture);

/// <summary>
/// Packs small pictures on shelves of shared pages, so that a frame takes few draw calls; a large one gets a texture.
/// </summary>
/// <param name="pageSize">The side of a page, in pixels.</param>
sealed class Atlas(GraphicsDevice device, int pageSize) : IDisposable
{
    const int LargestShared = 400;
    const int ShelfStep = 8;

    /// <summary>Pages are sized to the window: at this side one holds what eight screens show, at their scale.</summary>
    const int PageSizeAtFullScale = 4096;

    readonly List<Texture2D> pages = [];
    readonly Dictionary<int, Shelf> shelvesByHeight = [];
    readonly Scratch padding = new();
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

    /// <summary>None if the picture would need a page beyond those allowed.</summary>
    public Region? Add(Bitmap bitmap, int mostPages)
    {
        if (IsLarge(bitmap))
        {
            var texture = new Texture2D(device, bitmap.Width, bitmap.Height);
            texture.SetData(bitmap.Pixels, 0, bitmap.Bytes);
            return new Region(texture, bitmap.Area, new Rect(0, 0, 1, 1), bitmap.OpaqueCore(), OwnsTexture: true);
        }

        if (ShelfFor(bitmap.Width + 2, bitmap.Height + 2, mostPages) is not { } shelf)
            return null;
        var padded = WithEdgesRepeated(bitmap, padding.AtLeast((bitmap.Width + 2) * (bitmap.Height + 2) * 4));
        var slot = new Xna.Rectangle(shelf.Used, shelf.Top, padded.Width, padded.Height);
        shelf.Page.SetData(0, slot, padded.Pixels, 0, padded.Bytes);
        var place = new Rect(shelf.Used + 1, shelf.Top + 1, bitmap.Width, bitmap.Height);
        shelf.Used += bitmap.Width + 2;
        var share = new Rect(place.Min / pageSize, place.Max / pageSize);
        return new Region(shelf.Page, bitmap.Area, share, bitmap.OpaqueCore(), OwnsTexture: false);
    }

    /// <summary>Makes the pages free again. Every region on them is void.</summary>
    public void Clear()
    {
        shelvesByHeight.Clear();
        pageIndex = -1;
        nextShelfTop = pageSize;
    }

    /// <summary>Lets go of the buffer in which pictures are padded, while no more come.</summary>
    public void ReleaseScratch() => padding.Release();

    public void Dispose() => pages.ForEach(page => page.Dispose());

    // Filtering reads one pixel past the edge; it must not find the neighbour there.
    static Bitmap WithEdgesRepeated(Bitmap bitmap, byte[] buffer)
    {
        var padded = new Bitmap(bitmap.Width + 2, bitmap.Height + 2, default, buffer);
        for (var y = 0; y < padded.Height; y++)
        {
            var source = bitmap.Row(Math.Clamp(y - 1, 0, bitmap.Height - 1));
            var row = padded.Row(y);
            source[..4].CopyTo(row);
            source.CopyTo(row[4..]);
            source[^4..].CopyTo(row[^4..]);
        }

        return padded;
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

    sealed record Shelf(Texture2D Page, int Top)
    {
        public int Used { get; set; }
    }
}
