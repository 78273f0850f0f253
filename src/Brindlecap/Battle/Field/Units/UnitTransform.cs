using Brindlecap.Core;

namespace Brindlecap.Battle;

/// <summary>A unit's anchor points and its facing.</summary>
public interface IUnitTransform
{
    Node UnitEntityTransform { get; set; }

    /// <summary>The shadow and ring at its feet.</summary>
    Node GroundPoint { get; set; }

    /// <summary>Rocks when the unit is hit.</summary>
    Node BodyPoint { get; set; }

    /// <summary>Mirrored to face left.</summary>
    Node VisualPoint { get; set; }

    /// <summary>Holds the body; scaling it makes the unit look bigger.</summary>
    Node Prefab { get; set; }

    /// <summary>The chest, where shots start and land.</summary>
    Node HurtPoint { get; set; }

    Node FirePoint { get; set; }

    /// <summary>Just above the head.</summary>
    Node HealthBarPoint { get; set; }

    Direction Direction { get; set; }

    Direction LastDirection { get; set; }
}

/// <inheritdoc/>
public class UnitTransform : IUnitTransform
{
    public Node UnitEntityTransform { get; set; } = null!;
    public Node GroundPoint { get; set; } = null!;
    public Node BodyPoint { get; set; } = null!;
    public Node VisualPoint { get; set; } = null!;
    public Node Prefab { get; set; } = null!;
    public Node HurtPoint { get; set; } = null!;
    public Node FirePoint { get; set; } = null!;
    public Node HealthBarPoint { get; set; } = null!;
    public Direction Direction { get; set; }
    public Direction LastDirection { get; set; }
}
