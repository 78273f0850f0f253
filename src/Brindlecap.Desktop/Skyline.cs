namespace Brindlecap.Desktop;

/// <summary>
/// Places rectangles on a page as low as they go, each resting on those below it: the outline of what is taken, seen from
/// above, is a row of flat steps. Shelves of a few heights left most of each tall shelf empty, and a battle's pictures took
/// 1,560 rows of a page where they now take 850 or so.
/// </summary>
public sealed class Skyline(int width, int height)
{
    /// <summary>The steps from left to right, each the left edge, the height taken below it and its width.</summary>
    readonly List<Step> steps = [new(0, 0, width)];

    /// <summary>Whether nothing has been placed since the page was made or cleared.</summary>
    public bool IsEmpty => steps is [{ Taken: 0 }];

    /// <summary>The share of the page at or below the outline, taken or lost under an overhang.</summary>
    public float Share => steps.Sum(step => (float)step.Taken * step.Width) / ((float)width * height);

    public void Clear()
    {
        steps.Clear();
        steps.Add(new Step(0, 0, width));
    }

    /// <summary>
    /// Where a rectangle's top left corner goes: where its top is lowest, and leftmost of those. None if it does not fit.
    /// </summary>
    public (int Left, int Top)? Place(int wide, int tall)
    {
        var (best, bestTop, bestFloor) = (-1, height + 1, 0);
        for (var i = 0; i < steps.Count && steps[i].Left + wide <= width; i++)
        {
            // Most steps are ruled out by their own height, before the steps beside them are looked at.
            if (steps[i].Taken + tall >= bestTop)
                continue;
            var floor = FloorUnder(i, wide, bestTop - tall);
            if (floor + tall < bestTop)
                (best, bestTop, bestFloor) = (i, floor + tall, floor);
        }

        if (best < 0)
            return null;
        var left = steps[best].Left;
        Raise(best, wide, bestTop);
        return (left, bestFloor);
    }

    /// <summary>
    /// The highest of the steps that a rectangle as wide as given covers, from step <paramref name="first"/>; or, once it
    /// reaches <paramref name="enough"/>, that far.
    /// </summary>
    int FloorUnder(int first, int wide, int enough)
    {
        var floor = 0;
        var right = steps[first].Left + wide;
        for (var i = first; i < steps.Count && steps[i].Left < right && floor < enough; i++)
            floor = Math.Max(floor, steps[i].Taken);
        return floor;
    }

    /// <summary>Takes the columns above step <paramref name="first"/>, as wide as given, up to <paramref name="top"/>.</summary>
    void Raise(int first, int wide, int top)
    {
        var left = steps[first].Left;
        var right = left + wide;
        var last = first;
        while (last < steps.Count && steps[last].Left + steps[last].Width <= right)
            last++;
        // The step under the rectangle's right edge keeps what sticks out past it.
        if (last < steps.Count && steps[last].Left < right)
            steps[last] = steps[last] with { Left = right, Width = steps[last].Left + steps[last].Width - right };
        steps.RemoveRange(first, last - first);
        steps.Insert(first, new Step(left, top, wide));

        if (first + 1 < steps.Count && steps[first + 1].Taken == top)
        {
            steps[first] = steps[first] with { Width = wide + steps[first + 1].Width };
            steps.RemoveAt(first + 1);
        }
        if (first > 0 && steps[first - 1].Taken == top)
        {
            steps[first - 1] = steps[first - 1] with { Width = steps[first - 1].Width + steps[first].Width };
            steps.RemoveAt(first);
        }
    }

    readonly record struct Step(int Left, int Taken, int Width);
}
