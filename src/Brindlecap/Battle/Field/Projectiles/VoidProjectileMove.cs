/*
 * Moves a projectile along its node's own right-hand direction until its time runs out, whether or
 * not anything was hit. SetTarget restarts the timer and makes it ready, and UnitProjectile then
 * calls OnMove each frame while the shot is in flight.
 */
using Brindlecap.Core;

namespace Brindlecap.Battle;

/// <summary>A straight flight for a set time, in the direction that the projectile was turned to.</summary>
public class VoidProjectileMove : Component, IProjectile
{
    float t;

    public Node? visual;
    public float originalSpeed = 5;
    public float duration = 3.5f;

    public Node? landTransform { get; set; }
    public bool IsReady { get; set; }
    public bool IsEnd { get; set; }

    public void SetTarget(UnitEntity? Target)
    {
        // This turns the visual, while OnMove follows the node, so a target does not steer the
        // flight.
        if (Target is not null)
            LookAtDirection2D(Target.unitTransform.HurtPoint.Position - Node.Position);
        t = 0;
        IsReady = true;
        IsEnd = false;
    }

    public void OnMove()
    {
        if (!IsReady || IsEnd)
            return;
        // With the default values, a flight covers about 17.5 units: a speed of 5 for 3.5 seconds.
        Node.Position += Node.Right * originalSpeed * Clock.Delta;
        t += Clock.Delta;
        IsEnd = t >= duration;
    }

    public void LookAtDirection2D(Vector2 direction) => OrrinUtils.SetRotation(visual, direction);

    public void Reset()
    {
        t = 0;
        IsReady = false;
        IsEnd = false;
    }
}
