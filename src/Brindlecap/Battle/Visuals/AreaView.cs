namespace Brindlecap.Battle;

/// <summary>A visual on the ground that shows which cells its ability reaches.</summary>
public sealed class AreaView : LandingEffectView
{
    CoveredCells cells = null!;

    /// <param name="litFor">The seconds for which the cells are lit, if not for as long as the view is shown.</param>
    public static AreaView Of(int radius, Color color, float? litFor, params IEnumerable<SceneObject?> pieces)
    {
        var cells = new CoveredCells(radius, litFor ?? float.PositiveInfinity) { Color = color, Order = FieldLayer.Ground };
        return new AreaView { cells = cells }.On(new Node("Area", cells.OnNode("Cells").Holding(pieces)));
    }

    /// <summary>Makes it a zone, which calls its ability back after a delay.</summary>
    public AreaView Striking(float after) =>
        this.With(new UnitLandingView { visualEffectObject = cells.Node, damgeTimeTrigger = after });

    public override void SetEffect(int effectId, CellBase? cellBase, double duration, bool isActiveView)
    {
        base.SetEffect(effectId, cellBase, duration, isActiveView);
        cells.Centre = cellBase;
    }
}
