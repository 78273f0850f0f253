namespace Brindlecap.Battle;

/// <summary>Lights up the cells of the board within a radius of a centre, in a ripple from the middle.</summary>
/// <param name="seconds">How long each cell stays lit.</param>
public sealed class CoveredCells(int radius, float seconds) : Drawable
{
    const float RippleDelay = 0.05f;
    const float RiseSeconds = 0.12f;
    const float FallSeconds = 0.4f;

    readonly Sprite tile = Fx.Art("Cell");
    double shownAt;

    public CellBase? Centre { get; set; }

    // Cells off the board have no neighbours.
    public bool Covers(CellBase cell) => cell.Neighbors.Count > 0 && Centre?.GetDistance(cell) <= radius;

    protected override void OnEnabled() => shownAt = Clock.Time;

    protected override void Draw(DrawList list, Rect rect)
    {
        if (Centre is null)
            return;
        foreach (var cell in Centre.ListCells)
        {
            if (!Covers(cell))
                continue;
            var age = (float)(Clock.Time - shownAt) - RippleDelay * Centre.GetDistance(cell);
            var strength = Math.Clamp(Math.Min(age / RiseSeconds, (seconds - age) / FallSeconds), 0, 1);
            var placement = Matrix3x2.CreateScale(1 / Sprite.PixelsPerUnit);
            placement.Translation = cell.Coords.Pos - Centre.Coords.Pos;
            list.Add(tile, placement, Color.Faded(strength * (0.85f + 0.15f * float.CosPi(4 * age))));
        }
    }
}
