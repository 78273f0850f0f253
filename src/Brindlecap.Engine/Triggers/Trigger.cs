using System.Runtime.InteropServices;

namespace Brindlecap.Engine;

/// <summary>
/// A convex shape that notices overlaps; nothing collides. A trigger is noticed when its node has a <see cref="Node.Tag"/>,
/// and notices others when its node has an <see cref="ITriggerListener"/>.
/// </summary>
public sealed class Trigger(params Vector2[] corners) : Component
{
    static readonly List<Trigger> Live = [];
    static readonly List<Trigger> Listening = [];
    static readonly List<Trigger> Tagged = [];

    readonly Vector2[] world = new Vector2[corners.Length];

    /// <summary>The shape's own extent across each of its axes, found once each time it is placed: a zone tests many.</summary>
    readonly (float Min, float Max)?[] ownSpans = new (float, float)?[corners.Length + 1];

    /// <summary>Edges that run exactly back along an earlier one, as a box's far side does: they show the same gaps.</summary>
    readonly bool[] echoes = new bool[corners.Length];

    List<Trigger> touching = [];
    List<Trigger> touched = [];
    ITriggerListener? listener;
    Vector2? lastOrigin;
    Vector2 sweep;
    Rect bounds;
    bool listed;

    /// <summary>Also covers the way it came since the last frame, so that a fast shot cannot skip its target.</summary>
    public bool Swept { get; init; }

    public static Vector2[] Box(float width, float height, Vector2 center = default)
    {
        var (min, max) = Rect.Around(center, new Vector2(width, height));
        return [min, new(max.X, min.Y), max, new(min.X, max.Y)];
    }

    protected override void OnEnabled()
    {
        lastOrigin = null;
        if (!listed)
            Live.Add(this);
        listed = true;
    }

    internal static void RunFrame()
    {
        Listening.Clear();
        Tagged.Clear();
        foreach (var trigger in Live)
            trigger.Enrol();
        Live.RemoveAll(static trigger => !(trigger.listed = trigger.IsLive));

        // Most of the time nothing listens, and then only a swept trigger has to know where it is.
        foreach (var trigger in Live)
        {
            if (Listening.Count > 0 || trigger.Swept)
                trigger.Place();
        }

        foreach (var trigger in Listening)
            trigger.FindOverlaps();
        foreach (var trigger in Listening)
            Log.Guard(trigger, static t => t.ReportEnds());
        foreach (var trigger in Listening)
            Log.Guard(trigger, static t => t.ReportOverlaps());
    }

    internal static void Reset() => Live.Clear();

    void Enrol()
    {
        listener ??= Node.Get<ITriggerListener>();
        if (listener is not null)
            Listening.Add(this);
        if (IsLive && Node.Tag != "")
            Tagged.Add(this);
    }

    void Place()
    {
        var matrix = Node.WorldMatrix;
        sweep = Swept && lastOrigin is { } last ? last - matrix.Translation : default;
        lastOrigin = matrix.Translation;
        bounds = new Rect(new Vector2(float.MaxValue), new Vector2(float.MinValue));
        Array.Clear(ownSpans);
        for (var i = 0; i < world.Length; i++)
        {
            world[i] = Vector2.Transform(corners[i], matrix);
            bounds = bounds.Including(world[i]).Including(world[i] + sweep);
        }

        var half = world.Length % 2 == 0 ? world.Length / 2 : world.Length;
        for (var i = half; i < world.Length; i++)
            echoes[i] = Edge(i) == -Edge(i - half);
    }

    void FindOverlaps()
    {
        var previous = touched;
        touched = touching;
        touching = previous;
        touching.Clear();
        if (!IsLive)
            return;
        foreach (var other in Tagged)
        {
            if (bounds.Overlaps(other.bounds) && other.Node != Node && !HasGapTo(other) && !other.HasGapTo(this))
                touching.Add(other);
        }
    }

    void ReportEnds()
    {
        foreach (var other in touched)
        {
            if (!IsDestroyed && !Holds(touching, other))
                listener!.OnOverlapEnded(other);
        }
    }

    void ReportOverlaps()
    {
        foreach (var other in touching)
        {
            if (IsLive && other.IsLive && !Holds(touched, other))
                listener!.OnOverlapBegan(other);
            if (IsLive && other.IsLive)
                listener!.OnOverlapping(other);
        }
    }

    /// <summary>
    /// Whether a list holds the trigger, compared by reference without a virtual call for each: a zone over a crowd looks up
    /// every trigger that it touches in the last frame's, each frame.
    /// </summary>
    static bool Holds(List<Trigger> triggers, Trigger trigger)
    {
        foreach (var held in CollectionsMarshal.AsSpan(triggers))
        {
            if (held == trigger)
                return true;
        }

        return false;
    }

    // Two convex shapes are apart exactly when some edge of one of them, or the way that it swept, has a gap across it. An
    // edge of no length, such as the sweep of a trigger at rest, has none, and one that runs back along another has the
    // same: across the opposite direction, each projection is the other negated, exactly.
    bool HasGapTo(Trigger other)
    {
        for (var i = 0; i <= world.Length; i++)
        {
            var edge = i < world.Length ? Edge(i) : sweep;
            if (edge == Vector2.Zero || (i < world.Length && echoes[i]))
                continue;
            var axis = new Vector2(-edge.Y, edge.X);
            var own = ownSpans[i] ??= Project(axis);
            var theirs = other.Project(axis);
            if (own.Max < theirs.Min || theirs.Max < own.Min)
                return true;
        }

        return false;
    }

    Vector2 Edge(int index) => world[(index + 1) % world.Length] - world[index];

    (float Min, float Max) Project(Vector2 axis)
    {
        var (min, max) = (float.MaxValue, float.MinValue);
        foreach (var corner in world)
        {
            var along = Vector2.Dot(corner, axis);
            min = Math.Min(min, along);
            max = Math.Max(max, along);
        }

        var trail = Vector2.Dot(sweep, axis);
        return (min + Math.Min(0, trail), max + Math.Max(0, trail));
    }
}
