using Microsoft.Xna.Framework.Graphics;

namespace Brindlecap.Desktop;

/// <summary>Paints the engine's quads, one draw call for each run that shares a texture and a clip.</summary>
sealed class Renderer(GraphicsDevice device, SpriteCache sprites) : IDisposable
{
    const int MostQuads = 4096;

    static readonly Xna.Color Bars = new(0x14, 0x0E, 0x1E);
    static readonly short[] QuadIndices = [0, 1, 2, 0, 2, 3];
    static readonly short[] Indices =
        [.. Enumerable.Range(0, MostQuads * 6).Select(i => (short)(i / 6 * 4 + QuadIndices[i % 6]))];

    readonly DrawList drawList = new();
    readonly SpriteEffect effect = new(device);
    readonly RasterizerState clipping = new() { CullMode = CullMode.None, ScissorTestEnable = true };
    readonly VertexPositionColorTexture[] vertices = new VertexPositionColorTexture[MostQuads * 4];
    (Texture2D? Texture, Rect Clip, bool Opaque) batch;
    int count;

    public void Draw(Letterbox letterbox)
    {
        sprites.BeginFrame(letterbox);
        device.RasterizerState = RasterizerState.CullNone;
        device.Clear(Bars);
        device.RasterizerState = clipping;
        device.DepthStencilState = DepthStencilState.None;
        device.SamplerStates[0] = SamplerState.LinearClamp;
        effect.CurrentTechnique.Passes[0].Apply();

        var quads = drawList.Capture();
        var regions = sprites.Resolve(quads);
        Span<Corner> corners = stackalloc Corner[4];
        for (var next = FirstUncovered(quads, regions); next < quads.Length; next++)
        {
            ref readonly var quad = ref quads[next];
            var region = regions[next];
            if (!letterbox.Place(quad, region.Area, corners))
                continue;

            var scissors = !quad.IsUpright && quad.CrossesClip ? quad.Clip : Canvas.Bounds;

            // Blending is the costly part of filling the window, so a backdrop goes without.
            var wanted = (region.Texture, scissors, region.OwnsTexture && IsOpaque(quad, region));
            if (wanted != batch || count == MostQuads)
                Flush(letterbox);
            batch = wanted;
            for (var i = 0; i < 4; i++)
                vertices[count * 4 + i] = ToVertex(corners[i], region, quad.Additive);
            count++;
        }

        Flush(letterbox);
    }

    public void Dispose()
    {
        effect.Dispose();
        clipping.Dispose();
    }

    static bool IsOpaque(in Quad quad, Region region) =>
        region.Opaque && quad is { Additive: false, Top.A: >= 1, Bottom.A: >= 1 };

    // Colours are premultiplied, so one with no alpha adds its light: glows need no batch of their own.
    static VertexPositionColorTexture ToVertex(Corner corner, Region region, bool additive)
    {
        var (r, g, b, a) = corner.Color;
        a = Math.Clamp(a, 0, 1);
        var place = region.Place.Min + corner.Picture * region.Place.Size;
        var color = new Xna.Color(r * a, g * a, b * a, additive ? 0 : a);
        return new(new(corner.Position.X, corner.Position.Y, 0), color, new(place.X, place.Y));
    }

    /// <summary>Nothing behind the last backdrop that fills the canvas needs painting.</summary>
    static int FirstUncovered(ReadOnlySpan<Quad> quads, List<Region> regions)
    {
        var canvas = Canvas.Bounds.Grown(-0.5f);
        for (var i = quads.Length - 1; i > 0; i--)
        {
            ref readonly var quad = ref quads[i];
            if (!quad.IsUpright || !IsOpaque(quad, regions[i]))
                continue;
            var covered = quad.Source.Intersect(regions[i].Area).Transformed(quad.Transform).Intersect(quad.Clip);
            if (covered.Intersect(canvas) == canvas)
                return i;
        }

        return 0;
    }

    void Flush(Letterbox letterbox)
    {
        if (count == 0)
            return;
        var clip = letterbox.ToPixels(batch.Clip);
        device.ScissorRectangle = new((int)clip.Min.X, (int)clip.Min.Y, (int)clip.Width, (int)clip.Height);
        device.BlendState = batch.Opaque ? BlendState.Opaque : BlendState.AlphaBlend;
        device.Textures[0] = batch.Texture;
        device.DrawUserIndexedPrimitives(PrimitiveType.TriangleList, vertices, 0, count * 4, Indices, 0, count * 2);
        count = 0;
    }
}
