/*
 * Steps a unit's LinearMove on each Process while unitInfo.CanMove holds. SetUnit must come before
 * target or Process, since both read fields that are null until then.
 */
namespace Brindlecap.Battle;

/// <summary>Walks a unit towards one cell.</summary>
public class UnitMove : Component, IBehaviour
{
    UnitEntity entityUnit = null!;

    public IMove Move { get; private set; } = null!;

    public CellBase? target
    {
        get => Move.Target;
        set => Move.Target = value;
    }

    public void SetUnit(UnitEntity unit)
    {
        entityUnit = unit;
        Move = new LinearMove(unit);
    }

    public void Process()
    {
        if (entityUnit.unitInfo.CanMove)
            Move.Move();
    }
}
