/*
 * Renders the game's draw list to a bitmap in memory with SkiaSharp, and writes bitmaps as PNG
 * files. The public Paint clears a surface, then passes the captured quads one by one, in the
 * order of the list, to the private Paint, which finds or makes the sprite's picture and draws it
 * as two triangles. Those pictures stay in a static cache, so later frames, and later games in the
 * same process, reuse them. SavePng takes a bitmap from either source, painted here or taken from
 * a window.
 */
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Brindlecap.Workbench;

/// <summary>Paints a frame without a window, from the same quads and pictures as the window does.</summary>
public static class Painter
{
    /// <summary>
    /// The area is kept beside the image because Place needs it again for each quad, cached or not.
    /// </summary>
    static readonly Dictionary<(Sprite, float, Look), (Rect Area, SKImage Image)> Pictures = [];
    /// <summary>
    /// Both triangles share the diagonal from corner 0 to corner 2, so the corners must run around
    /// the quad in order.
    /// </summary>
    static readonly ushort[] Triangles = [0, 1, 2, 0, 2, 3];

    public static Bitmap Paint(Letterbox letterbox)
    {
        using var surface = new SKBitmap(letterbox.Width, letterbox.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var canvas = new SKCanvas(surface);
        canvas.Clear(new SKColor(0x14, 0x0E, 0x1E));
        foreach (var quad in new DrawList().Capture())
            Paint(canvas, letterbox, quad);

        var frame = new Bitmap(letterbox.Width, letterbox.Height, default);
        // One flat copy is enough because rows of four-byte pixels carry no padding at any width.
        Marshal.Copy(surface.GetPixels(), frame.Pixels, 0, frame.Pixels.Length);
        return frame;
    }

    public static void SavePng(Bitmap bitmap, string file)
    {
        // The full path is taken first because a bare name such as "a.png" has an empty directory
        // part, which CreateDirectory rejects.
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(file))!);
        using var image = ToImage(bitmap, SKAlphaType.Opaque);
        using var png = image.Encode(SKEncodedImageFormat.Png, 100);
        File.WriteAllBytes(file, png.ToArray());
    }

    static SKImage ToImage(Bitmap bitmap, SKAlphaType alpha) =>
        SKImage.FromPixelCopy(new SKImageInfo(bitmap.Width, bitmap.Height, SKColorType.Rgba8888, alpha), bitmap.Pixels);

    static void Paint(SKCanvas canvas, Letterbox letterbox, Quad quad)
    {
        var scale = letterbox.RasterScale(quad.Sprite, Letterbox.LevelOf(quad.Detail));
        if (!Pictures.TryGetValue((quad.Sprite, scale, quad.Look), out var picture))
        {
            var bitmap = quad.Sprite.Rasterize(scale).InLook(quad.Look);
            Pictures[(quad.Sprite, scale, quad.Look)] = picture = (bitmap.Area, ToImage(bitmap, SKAlphaType.Premul));
        }

        var corners = new Corner[4];
        // A quad that Place turns down draws nothing, though its picture is cached by now.
        if (!letterbox.Place(quad, picture.Area, corners))
            return;
        var sampling = new SKSamplingOptions(SKFilterMode.Linear);
        using var shader = picture.Image.ToShader(SKShaderTileMode.Clamp, SKShaderTileMode.Clamp, sampling);
        using var paint = new SKPaint { Shader = shader, BlendMode = quad.Additive ? SKBlendMode.Plus : SKBlendMode.SrcOver };
        var clip = letterbox.ToPixels(quad.Clip);
        // ClipRect can only narrow the current clip, so without Save and Restore one quad's clip
        // would cut off the quads after it.
        canvas.Save();
        canvas.ClipRect(new SKRect(clip.Min.X, clip.Min.Y, clip.Max.X, clip.Max.Y));
        // Skia wants texture positions in pixels: a corner at 0.5 across a picture 200 pixels wide
        // becomes 100. Modulate multiplies the picture by the corner colours, which tints and
        // fades it.
        canvas.DrawVertices(
            SKVertexMode.Triangles,
            [.. corners.Select(c => new SKPoint(c.Position.X, c.Position.Y))],
            [.. corners.Select(c => new SKPoint(c.Picture.X * picture.Image.Width, c.Picture.Y * picture.Image.Height))],
            [.. corners.Select(c => (SKColor)new SKColorF(c.Color.R, c.Color.G, c.Color.B, c.Color.A).Clamp())],
            SKBlendMode.Modulate,
            Triangles,
            paint);
        canvas.Restore();
    }
}
