namespace Brindlecap.Battle;

/// <summary>What moves a projectile.</summary>
public interface IProjectile
{
    /// <summary>The target's cell, where the shot goes once the target is gone.</summary>
    Node? landTransform { get; set; }

    bool IsReady { get; set; }

    bool IsEnd { get; set; }

    void OnMove();

    void SetTarget(UnitEntity? Target);

    void LookAtDirection2D(Vector2 direction);
}
