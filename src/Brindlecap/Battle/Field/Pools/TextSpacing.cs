using Brindlecap.UI;

namespace Brindlecap.Battle;

/// <summary>
/// Keeps the numbers and words that float over the board apart, so that two never run together into a false figure. The
/// older a text, the firmer its place: each newer one that would touch it moves the shortest way clear, up, aside or at worst
/// down, within the view, and drifts back towards its own place as room opens. A text that has mostly faded makes way instead:
/// it goes, rather than push a fresh one away from its unit.
/// </summary>
public sealed class TextSpacing
{
    const int LongestSearch = 96;

    /// <summary>A move goes this much past the edge that it clears, so that rounding cannot leave the boxes touching.</summary>
    const float Beyond = 0.001f;

    /// <summary>How far a nudged text drifts back each frame, in world units.</summary>
    const float ReturnPerFrame = 0.004f;

    /// <summary>The room kept around a text, as a share of its height.</summary>
    const float GapPerHeight = 0.25f;

    /// <summary>A move down takes a text towards the unit below it, so it costs this much more than one up or aside.</summary>
    const float DownwardCost = 1.5f;

    /// <summary>Below this opacity a text has had its moment, and gives way to a fresh one.</summary>
    const float FaintOpacity = 0.4f;

    /// <summary>
    /// What a step away from where the text was last frame costs, beside each step away from its own place: a text stays
    /// near its unit, but does not leap about the board from one frame to the next.
    /// </summary>
    const float JumpCost = 1f;

    readonly List<FloatingText> texts = [];

    // The boxes placed so far, the nudges still open to the search and those tried, each kept in an array with its count:
    // a list of a struct is compiled when first used, and these lists were first used in the middle of a fight's frame.
    readonly Candidate[] open = new Candidate[1 + 4 * LongestSearch];
    readonly Vector2[] tried = new Vector2[LongestSearch];
    Placed[] placed = new Placed[32];
    int placedCount, openCount, triedCount;

    public int Count => texts.Count;

    /// <summary>Takes in a text that has just been set up, and places it clear of those already shown.</summary>
    public void Add(FloatingText text, Rect view)
    {
        // A text back from its pool is a new one, however long it lasted before.
        texts.Remove(text);
        Forget();
        Gather();
        texts.Add(text);
        Place(text, view);
    }

    /// <summary>Places every text again, oldest first, after the animations have moved and sized them for the frame.</summary>
    public void Space(Rect view)
    {
        Forget();
        placedCount = 0;
        foreach (var text in texts)
            Place(text, view);
    }

    public void Clear() => texts.Clear();

    void Forget() => texts.RemoveAll(text => !text.Exists() || !text.IsShowing);

    void Gather()
    {
        placedCount = 0;
        foreach (var text in texts)
            Keep(text.Settle(), text);
    }

    void Keep(Rect box, FloatingText text)
    {
        if (placedCount == placed.Length)
        {
            var larger = new Placed[placed.Length * 2];
            Array.Copy(placed, larger, placedCount);
            placed = larger;
        }

        placed[placedCount++] = new Placed(box, text);
    }

    void Place(FloatingText text, Rect view)
    {
        var drawn = text.Settle();
        var natural = Offset(drawn, -text.Nudge);
        var gap = drawn.Height * GapPerHeight;

        // A text that was pushed aside drifts back towards its own place whenever there is room.
        var length = text.Nudge.Length();
        var wanted = length > ReturnPerFrame ? text.Nudge * (1 - ReturnPerFrame / length) : default;
        var nudge = Clear(natural, wanted, gap, view);
        text.SetNudge(nudge);
        var box = Offset(natural, nudge);
        for (var i = placedCount - 1; i >= 0; i--)
        {
            if (placed[i].Box.Overlaps(box.Grown(gap)) && placed[i].Text.Opacity < FaintOpacity)
            {
                placed[i].Text.ReleaseToPool();
                Array.Copy(placed, i + 1, placed, i, placedCount - i - 1);
                placed[--placedCount] = default;
            }
        }

        Keep(box, text);
    }

    /// <summary>The nudge nearest the wanted one that leaves the box inside the view and clear of every box placed.</summary>
    Vector2 Clear(Rect box, Vector2 wanted, float gap, Rect view)
    {
        triedCount = 0;
        openCount = 0;
        open[openCount++] = new Candidate(0, Within(box, wanted, view));
        for (var step = 0; step < LongestSearch && openCount > 0; step++)
        {
            var nudge = TakeCheapest();
            var at = Offset(box, nudge).Grown(gap);
            if (Blocker(at) is not { } other)
                return nudge;
            tried[triedCount++] = nudge;
            Consider(nudge + new Vector2(0, other.Max.Y - at.Min.Y + Beyond));
            Consider(nudge + new Vector2(other.Max.X - at.Min.X + Beyond, 0));
            Consider(nudge + new Vector2(other.Min.X - at.Max.X - Beyond, 0));
            Consider(nudge + new Vector2(0, other.Min.Y - at.Max.Y - Beyond));
        }

        // Too crowded to search: above everything.
        var top = float.MinValue;
        for (var i = 0; i < placedCount; i++)
            top = Math.Max(top, placed[i].Box.Max.Y);
        return wanted with { Y = top + gap + Beyond - box.Min.Y };

        // A move that the view undoes, back to a place already tried, leads nowhere.
        void Consider(Vector2 nudge)
        {
            nudge = Within(box, nudge, view);
            for (var i = 0; i < triedCount; i++)
            {
                if (Vector2.DistanceSquared(tried[i], nudge) < Beyond * Beyond)
                    return;
            }

            open[openCount++] = new Candidate(Distance(nudge) + JumpCost * Distance(nudge - wanted), nudge);
        }
    }

    static float Distance(Vector2 move) => MathF.Abs(move.X) + (move.Y < 0 ? -move.Y * DownwardCost : move.Y);

    Rect? Blocker(Rect at)
    {
        for (var i = 0; i < placedCount; i++)
        {
            if (placed[i].Box.Overlaps(at) && placed[i].Text.Opacity >= FaintOpacity)
                return placed[i].Box;
        }

        return null;
    }

    Vector2 TakeCheapest()
    {
        var cheapest = 0;
        for (var i = 1; i < openCount; i++)
        {
            if (open[i].Cost < open[cheapest].Cost)
                cheapest = i;
        }

        var taken = open[cheapest];
        open[cheapest] = open[--openCount];
        return taken.Nudge;
    }

    /// <summary>Shifts a nudge as little as keeps the box inside the view, where the box fits in it.</summary>
    static Vector2 Within(Rect box, Vector2 nudge, Rect view)
    {
        var at = Offset(box, nudge);
        var shift = Vector2.Max(view.Min - at.Min, Vector2.Zero) + Vector2.Min(view.Max - at.Max, Vector2.Zero);
        return nudge + shift;
    }

    static Rect Offset(Rect rect, Vector2 by) => new(rect.Min + by, rect.Max + by);

    readonly record struct Placed(Rect Box, FloatingText Text);

    readonly record struct Candidate(float Cost, Vector2 Nudge);
}
