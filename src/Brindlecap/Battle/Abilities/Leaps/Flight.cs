namespace Brindlecap.Battle;

/// <summary>
/// A unit's way through the air to another cell. The cell is held from take-off until the flight is over, which it also is
/// the moment the unit leaves the board.
/// </summary>
public sealed class Flight
{
    const float JumpSeconds = 0.85f;
    const float DashDelay = 0.1f;
    const float DashSeconds = 0.3f;

    readonly UnitEntity flier;
    readonly CancellationToken life;
    readonly CancellationTokenRegistration onRelease;

    public Flight(UnitEntity flier, CellBase destination)
    {
        this.flier = flier;
        life = flier.Life;
        Destination = destination;
        destination.CellUI.Enter(this);
        flier.unitInfo.Untarget = true;
        onRelease = life.Register(() => destination.CellUI.Leave(this));
    }

    public CellBase Destination { get; }

    Vector2 End => Destination.CellUI.Node.Position;

    public Tween Jump(float height)
    {
        flier.SetLayer(FieldLayer.Air);

        // The shadow stays on the ground, and shows where the unit will come down.
        var shadow = flier.unitTransform.GroundPoint;
        Tween.Run(shadow, JumpSeconds, t => shadow.LocalPosition = new(0, -4 * height * t * (1 - t)))
            .Eased(Ease.InOutSine).KilledBy(life).IfKilled(() => shadow.LocalPosition = default);
        return flier.Node.JumpTo(End, height, 1, JumpSeconds).Eased(Ease.InOutSine).KilledBy(life);
    }

    public Tween Dash() => flier.Node.MoveTo(End, DashSeconds).After(DashDelay).Eased(Ease.InFlash).KilledBy(life);

    /// <summary>Stands the unit on the cell.</summary>
    public void Land()
    {
        flier.SetCell(Destination.CellUI);
        Finish();
    }

    /// <summary>Lets go of the cell, which is free again unless the unit has landed on it.</summary>
    public void Finish()
    {
        onRelease.Dispose();
        Destination.CellUI.Leave(this);
        flier.unitInfo.Untarget = false;
    }
}
