namespace Brindlecap.Engine;

/// <summary>The source of all chance in a run. It is seeded by the host, so a seed replays a game.</summary>
public static class Rng
{
    static Random rules = new(0);

    /// <summary>For looks only: drawing from it never changes how a game plays out.</summary>
    public static Random Cosmetic { get; private set; } = new(0);

    /// <summary>From 0 up to, but not including, 1.</summary>
    public static float Value => rules.NextSingle();

    /// <summary>
    /// From <paramref name="min"/> up to, but not including, <paramref name="max"/>; equal bounds give that bound.
    /// </summary>
    public static int Range(int min, int max) => max <= min ? min : rules.Next(min, max);

    public static float Range(float min, float max) => rules.Range(min, max);

    public static Vector2 InUnitCircle() => rules.InUnitCircle();

    /// <summary>A generator of its own, independent of every other one.</summary>
    public static Random NewGenerator() => new(rules.Next());

    public static float Range(this Random random, float min, float max) => min + (max - min) * random.NextSingle();

    public static Vector2 InUnitCircle(this Random random)
    {
        var (sin, cos) = MathF.SinCos(random.NextSingle() * MathF.Tau);
        return new Vector2(cos, sin) * MathF.Sqrt(random.NextSingle());
    }

    internal static void Seed(int seed)
    {
        rules = new Random(seed);
        Cosmetic = new Random(~seed);
    }
}
