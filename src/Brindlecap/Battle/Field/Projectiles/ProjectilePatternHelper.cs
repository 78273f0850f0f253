/*
 * Turns the size and pattern of a volley into one angle and facing for each shot, which
 * UnitEntityHelper applies as it hands the shots out. Despite its name, GetRadianAngle works in
 * degrees.
 */
using Brindlecap.Core;

namespace Brindlecap.Battle;

/// <summary>The angles of spread volleys.</summary>
public static class ProjectilePatternHelper
{
    const int SphereDegrees = 360;
    const int ConeDegrees = 60;

    /// <summary>The step between two shots, in whole degrees.</summary>
    public static float GetRadianAngle(int numberProjectile, ProjectilePattern projectilePattern) => projectilePattern switch
    {
        ProjectilePattern.Sphere or ProjectilePattern.Cone when numberProjectile == 0 => 0,
        ProjectilePattern.Sphere => SphereDegrees / numberProjectile,
        ProjectilePattern.Cone => ConeDegrees / numberProjectile,
        _ => 90,
    };

    /// <summary>The angle and the facing of each shot of a volley.</summary>
    public static IEnumerable<(float Degrees, Direction Facing)> Spread(ProjectileData volley)
    {
        // Integer division drops the fraction: 7 shots on a sphere are 51 degrees apart and end at
        // 357. A cone of 5 steps by 12, from -24 to 24; a cone of 4 steps by 15 and fires five
        // shots, from -30 to 30. With a number of 0, a sphere is empty and a cone is one straight
        // shot.
        var step = GetRadianAngle(volley.Number, volley.Pattern);
        var eachSide = volley.Number / 2;
        return volley.Pattern switch
        {
            ProjectilePattern.Sphere => Enumerable.Range(1, volley.Number).Select(i => (step * i, Direction.N)),
            ProjectilePattern.Cone =>
                Enumerable.Range(-eachSide, 2 * eachSide + 1).Select(i => (step * i, volley.FromDirection)),
            _ => [],
        };
    }

    public static void CreateProjectilePattern(
        UnitProjectile unitProjectile, Node source, int numberProjectile, ProjectilePattern projectilePattern)
    {
        if (projectilePattern == ProjectilePattern.Sphere)
            OrrinUtils.SetRotation(unitProjectile.Node, Direction.L);
    }
}
