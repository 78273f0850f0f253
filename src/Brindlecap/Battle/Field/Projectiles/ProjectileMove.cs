using Brindlecap.Core;

namespace Brindlecap.Battle;

/// <summary>A flight in an arc that follows its target.</summary>
public class ProjectileMove : Component, IProjectile
{
    const float ShortestFlight = 0.01f;

    Node? targetTransform;
    CancellationToken targetLife;
    Vector2 originPoint;

    // Where the shot would be on a straight line.
    Vector2 myVirtualPosition;
    float counter;
    float speed;

    /// <summary>Points the visual at the target on launch.</summary>
    public bool forceRotation;

    /// <summary>Is turned along the flight; it points right.</summary>
    public Node? visual;

    /// <summary>Flies to the target's cell in place of the target.</summary>
    public bool isLandedObject;
    public float originalSpeed = 50;

    /// <summary>The height of the arc for each unit of distance.</summary>
    public float ballisticOffset = 0.5f;
    public float speedUpOverTime = 0.5f;
    public float hitDistance = 0.05f;

    public Node? landTransform { get; set; }
    public bool IsReady { get; set; }
    public bool IsEnd { get; set; }

    Node? Aim => !isLandedObject && !targetLife.IsCancellationRequested ? targetTransform : landTransform;

    public void SetTarget(UnitEntity? Target)
    {
        Reset();
        if (Target is null)
        {
            IsEnd = true;
            return;
        }

        targetTransform = Target.unitTransform.HurtPoint;
        targetLife = Target.Life;
        originPoint = myVirtualPosition = Node.Position;
        if (forceRotation)
            OrrinUtils.SetRotation(visual, targetTransform.Position - originPoint);
        IsReady = true;
    }

    public void OnMove()
    {
        if (!IsReady || IsEnd)
            return;
        counter += Clock.Delta;
        speed += Clock.Delta * speedUpOverTime;
        var aim = Aim?.Position ?? myVirtualPosition;
        var whole = Math.Max(Vector2.Distance(originPoint, aim), ShortestFlight);
        var left = Vector2.Distance(aim, myVirtualPosition);
        myVirtualPosition = Vector2.Lerp(originPoint, aim, Math.Clamp(counter * speed / whole, 0, 1));

        var height = whole > ShortestFlight && ballisticOffset > 0
            ? float.SinPi((whole - left) / whole) * whole * ballisticOffset
            : 0;
        var position = myVirtualPosition + new Vector2(0, height);
        LookAtDirection2D(position - Node.Position);
        Node.Position = position;
        IsEnd = left <= hitDistance;
    }

    public void LookAtDirection2D(Vector2 direction)
    {
        if (direction.Length() > 1e-4f)
            OrrinUtils.SetSlerpRotation(visual, direction);
    }

    public void Reset()
    {
        IsReady = false;
        IsEnd = false;
        counter = 0;
        speed = originalSpeed;
    }
}
