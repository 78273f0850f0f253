using Brindlecap.Data;

namespace Brindlecap.Battle;

public interface IMove
{
    CellBase? Target { get; set; }

    /// <summary>One frame of the way.</summary>
    void Move();
}

/// <summary>A straight walk at the unit's move speed that ends exactly on the cell.</summary>
public class LinearMove(UnitEntity entityUnit) : IMove
{
    public CellBase? Target { get; set; }

    public void Move()
    {
        if (Target is null)
            return;
        var (from, to) = (entityUnit.Node.Position, Target.CellUI.Node.Position);
        var step = entityUnit.UnitStat[StatType.MoveSpeed] * Clock.Delta;
        var distance = Vector2.Distance(from, to);
        entityUnit.Node.Position = distance <= Math.Max(step, 0) ? to : from + (to - from) / distance * step;
    }
}
