using Brindlecap.Core;

namespace Brindlecap.Battle;

/// <summary><see cref="Side"/> is one aimed shot; a sphere and a cone are spreads; a spiral launches nothing.</summary>
public enum ProjectilePattern { Sphere, Cone, Spiral, Side }

/// <summary>A volley, as an ability orders it.</summary>
public record struct ProjectileData
{
    public int FromTeamId;
    public int FromId;
    public int ToTeamId;
    public int ToId;

    /// <summary>The path of the projectile's template.</summary>
    public string Name;

    /// <summary>The size of a spread. A cone always has a middle shot, so an even number fires one more.</summary>
    public int Number;

    /// <summary>The most idle projectiles of this name to keep.</summary>
    public int maxPool;
    public float delayStart;

    /// <summary>How long a beam stays after it has reached its target.</summary>
    public float delayEnd;
    public ProjectilePattern Pattern;
    public Direction FromDirection;
    public Node FromTransform;

    /// <summary>Scatters the launch point.</summary>
    public bool RandomPosition;
}
