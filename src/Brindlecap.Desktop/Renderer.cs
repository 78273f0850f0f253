using System.Diagnostics;
using Microsoft.Xna.Framework.Graphics;

namespace Brindlecap.Desktop;

/// <summary>Where the time of a frame shown in the window went.</summary>
/// <param name="DrawList">Gathering the scenes into quads.</param>
/// <param name="Sprites">Finding their pictures on the graphics card, rasterising and uploading those that are not.</param>
/// <param name="Painting">Batching the quads and handing them to the graphics driver.</param>
/// <param name="Present">Showing the frame, where a driver that draws in software does most of its work.</param>
public readonly record struct FrameCosts(TimeSpan DrawList, TimeSpan Sprites, TimeSpan Painting, TimeSpan Present);

/// <summary>Paints the engine's quads, one draw call for each run that shares a texture and a clip.</summary>
sealed unsafe class Renderer(GraphicsDevice device, SpriteCache sprites) : IDisposable
{
    /// <summary>
    /// The quads handed to the driver before it is told to start on them, and the most that one draw call takes. A driver that
    /// draws in software paints nothing until then or the present, and does so on threads of its own: meanwhile, this one
    /// batches the rest of the frame. Told only at the present, the heroes page's busiest frames took twice the floor; told
    /// every 600, the heaviest fight's last second, 1,400 quads a frame, left the driver more to do after the present.
    /// </summary>
    const int QuadsPerFlush = 400;

    /// <summary>In square pixels of the canvas: behind less than this, too little is saved.</summary>
    const float SmallestPanel = Canvas.Width * Canvas.Height / 10;

    /// <summary>How far in from the edge of a panel filtering and rounding may still let something through.</summary>
    const float SoftEdge = 8;

    static readonly Xna.Color Bars = new(0x14, 0x0E, 0x1E);
    static readonly short[] QuadIndices = [0, 1, 2, 0, 2, 3];
    static readonly short[] Indices =
        [.. Enumerable.Range(0, QuadsPerFlush * 6).Select(i => (short)(i / 6 * 4 + QuadIndices[i % 6]))];

    readonly DrawList drawList = new();
    readonly SpriteEffect effect = new(device);
    readonly RasterizerState clipping = new() { CullMode = CullMode.None, ScissorTestEnable = true };
    readonly VertexPositionColorTexture[] vertices = new VertexPositionColorTexture[QuadsPerFlush * 4];
    readonly delegate* unmanaged<void> flushGl = (delegate* unmanaged<void>)Sdl.GetGlFunction("glFlush");
    readonly delegate* unmanaged<void> finishGl = (delegate* unmanaged<void>)Sdl.GetGlFunction("glFinish");
    (Texture2D? Texture, Rect Clip, bool Opaque) batch;
    int count;

    // Drawn since the driver was last told to start.
    int unflushed;

    /// <summary>Where the time of the last frame painted went; its showing is not yet counted.</summary>
    public FrameCosts Costs { get; private set; }

    /// <summary>Paints a frame, and tells whether a picture filled the canvas.</summary>
    public bool Draw(Letterbox letterbox)
    {
        var start = Stopwatch.GetTimestamp();
        unflushed = 0;
        sprites.BeginFrame(letterbox);
        var begun = Stopwatch.GetTimestamp();
        var quads = drawList.Next();
        var captured = Stopwatch.GetTimestamp();
        var (first, regions, (backdrop, panel, covered)) = ResolveShown(quads);
        var resolved = Stopwatch.GetTimestamp();

        device.RasterizerState = RasterizerState.CullNone;
        if (backdrop is null || letterbox.ToPixels(Canvas.Bounds).Size != new Vector2(letterbox.Width, letterbox.Height))
            device.Clear(Bars);
        device.RasterizerState = clipping;
        device.DepthStencilState = DepthStencilState.None;
        device.SamplerStates[0] = SamplerState.LinearClamp;
        effect.CurrentTechnique.Passes[0].Apply();

        for (var i = backdrop ?? 0; i < quads.Length; i++)
        {
            if (i < panel)
                AddAround(covered, quads[i], regions[i - first], letterbox);
            else
                Add(quads[i], regions[i - first], letterbox);
        }

        Flush(letterbox);

        // The driver starts on the last quads while the game takes its next steps.
        StartDriver();
        Costs = new FrameCosts(
            Stopwatch.GetElapsedTime(begun, captured),
            Stopwatch.GetElapsedTime(start, begun) + Stopwatch.GetElapsedTime(captured, resolved),
            Stopwatch.GetElapsedTime(resolved), TimeSpan.Zero);
        return backdrop is not null;
    }

    /// <summary>Waits until the driver has drawn all that it was given.</summary>
    public void Finish()
    {
        if (finishGl != null)
            finishGl();
    }

    /// <summary>
    /// Gathers the next frame's quads now, while the driver draws this one: the next frame paints them unless a step comes
    /// first. The time counts towards this frame's draw list.
    /// </summary>
    public void GatherAhead()
    {
        var start = Stopwatch.GetTimestamp();
        drawList.CaptureAhead();
        Costs = Costs with { DrawList = Costs.DrawList + Stopwatch.GetElapsedTime(start) };
    }

    public void Dispose()
    {
        effect.Dispose();
        clipping.Dispose();
    }

    /// <summary>Whether a quad's whole sprite would cover the canvas; its picture's core may still not.</summary>
    static bool MayFillCanvas(in Quad quad)
    {
        var canvas = Canvas.Bounds.Grown(-0.5f);
        return quad.IsUpright && IsSolid(quad)
            && quad.Source.Transformed(quad.Transform).Intersect(quad.Clip).Intersect(canvas) == canvas;
    }

    static bool IsSolid(in Quad quad) => quad is { Additive: false, Top.A: >= 1, Bottom.A: >= 1 };

    // Colours are premultiplied, so one with no alpha adds its light: glows need no batch of their own.
    static VertexPositionColorTexture ToVertex(Corner corner, Region region, bool additive)
    {
        var (r, g, b, a) = corner.Color;
        a = Math.Clamp(a, 0, 1);
        var place = region.Place.Min + corner.Picture * region.Place.Size;
        var color = new Xna.Color(r * a, g * a, b * a, additive ? 0 : a);
        return new(new(corner.Position.X, corner.Position.Y, 0), color, new(place.X, place.Y));
    }

    /// <summary>
    /// Where the quads' pictures are, from the first that may be the backdrop: what lies behind a backdrop is not painted, so
    /// its pictures are not readied, only kept. Under the curtain between scenes, the new scene's were otherwise made beside
    /// the old one's. Should that quad's picture not fill the canvas after all, every quad's is found.
    /// </summary>
    (int First, List<Region> Regions, Covers Covers) ResolveShown(ReadOnlySpan<Quad> quads)
    {
        var first = Math.Max(quads.Length - 1, 0);
        while (first > 0 && !MayFillCanvas(quads[first]))
            first--;

        var regions = sprites.Resolve(quads[first..]);
        var covers = FindCovers(quads, regions, first);
        if (first > 0 && covers.Backdrop != first)
        {
            (first, regions) = (0, sprites.Resolve(quads));
            covers = FindCovers(quads, regions, first);
        }

        sprites.KeepHidden(quads[..first]);
        return (first, regions, covers);
    }

    /// <summary>
    /// What need not be painted: all behind the last backdrop that fills the canvas, and the part behind one large panel.
    /// </summary>
    /// <param name="first">The first quad whose picture was found, the first region's.</param>
    static Covers FindCovers(ReadOnlySpan<Quad> quads, List<Region> regions, int first)
    {
        var canvas = Canvas.Bounds.Grown(-0.5f);
        var (panel, covered, most) = (0, default(Rect), 0f);
        for (var i = quads.Length - 1; i >= first; i--)
        {
            ref readonly var quad = ref quads[i];
            if (!quad.IsUpright || !IsSolid(quad)
                || quad.Source.Intersect(regions[i - first].Core) is not { IsEmpty: false } core)
            {
                continue;
            }
            var solid = core.Transformed(quad.Transform).Intersect(quad.Clip);
            if (solid.Intersect(canvas) == canvas)
                return new(i, panel, covered);

            // A panel hides the more, the larger it is and the more lies behind it.
            var area = solid.IsEmpty ? 0 : solid.Width * solid.Height;
            if (area > SmallestPanel && area * i > most)
            {
                panel = i;
                covered = solid.Grown(-SoftEdge);
                most = area * i;
            }
        }

        return new(null, panel, covered);
    }

    /// <summary>Leaves out a quad that is wholly covered, and of a wide one the covered part.</summary>
    void AddAround(Rect covered, in Quad quad, Region region, Letterbox letterbox)
    {
        var bounds = quad.Source.Transformed(quad.Transform);
        if (bounds.Intersect(covered) == bounds)
            return;
        if (!quad.IsUpright || bounds.Width < covered.Width || !bounds.Overlaps(covered))
        {
            Add(quad, region, letterbox);
            return;
        }

        ReadOnlySpan<Rect> bands =
        [
            new(0, 0, Canvas.Width, covered.Min.Y),
            new(0, covered.Max.Y, Canvas.Width, Canvas.Height),
            new(new Vector2(0, covered.Min.Y), new Vector2(covered.Min.X, covered.Max.Y)),
            new(new Vector2(covered.Max.X, covered.Min.Y), new Vector2(Canvas.Width, covered.Max.Y)),
        ];
        foreach (var band in bands)
        {
            if (band.Intersect(quad.Clip) is { IsEmpty: false } clip)
                Add(quad with { Clip = clip }, region, letterbox);
        }
    }

    void Add(in Quad quad, Region region, in Letterbox letterbox)
    {
        Span<Corner> corners = stackalloc Corner[4];
        if (!letterbox.Place(quad, region.Area, corners))
            return;
        var scissors = !quad.IsUpright && quad.CrossesClip ? quad.Clip : Canvas.Bounds;

        // Blending is the costly part of filling the window, so a backdrop goes without.
        var wanted = (region.Texture, scissors, region.OwnsTexture && region.Core == region.Area && IsSolid(quad));
        if (wanted != batch || unflushed + count == QuadsPerFlush)
            Flush(letterbox);
        batch = wanted;
        for (var i = 0; i < 4; i++)
            vertices[count * 4 + i] = ToVertex(corners[i], region, quad.Additive);
        count++;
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
        unflushed += count;
        count = 0;
        if (unflushed == QuadsPerFlush)
            StartDriver();
    }

    void StartDriver()
    {
        if (flushGl != null && unflushed > 0)
            flushGl();
        unflushed = 0;
    }

    /// <param name="Backdrop">The last quad that fills the canvas, behind which nothing is painted.</param>
    /// <param name="Panel">The quad behind which the covered part is left out of those before it.</param>
    readonly record struct Covers(int? Backdrop, int Panel, Rect Covered);
}
