namespace Brindlecap.Engine;

/// <summary>
/// Particles, in the space of the node and its units. Each is worked out from its number and its age when it is drawn, so an
/// emitter costs nothing without a window. It starts afresh whenever it is enabled.
/// </summary>
public sealed class Emitter : Drawable
{
    double startedAt;
    uint seed;

    public required Sprite Sprite { get; set; }

    /// <summary>The particles of a burst, or those alive at once in a loop.</summary>
    public int Count { get; init; } = 12;

    /// <summary>Emits steadily for ever, in place of once.</summary>
    public bool Loops { get; init; }

    public float Delay { get; init; }

    /// <summary>The seconds over which a burst is spread.</summary>
    public float Duration { get; init; }

    public (float Min, float Max) Life { get; init; } = (0.4f, 0.6f);

    /// <summary>The radii of the ellipse in which particles are born.</summary>
    public Vector2 Area { get; init; }

    /// <summary>Degrees, anticlockwise from the right.</summary>
    public (float Min, float Max) Direction { get; init; } = (0, 360);

    public (float Min, float Max) Speed { get; init; }

    /// <summary>How quickly the speed dies away, per second.</summary>
    public float Drag { get; init; }

    public Vector2 Gravity { get; init; }

    /// <summary>A particle's width.</summary>
    public (float Min, float Max) Size { get; init; } = (0.08f, 0.14f);

    /// <summary>The factor on the width over a particle's life.</summary>
    public Curve Growth { get; init; } = new((0, 1), (1, 0.4f));

    public Curve Opacity { get; init; } = new((0, 0), (0.1f, 1), (0.6f, 1), (1, 0));

    /// <summary>The colour at the end of a particle's life, if it changes.</summary>
    public Color? EndColor { get; init; }

    public (float Min, float Max) Angle { get; init; }

    /// <summary>Degrees a second.</summary>
    public (float Min, float Max) Spin { get; init; }

    /// <summary>Points the sprite's right side along its flight.</summary>
    public bool FacesMotion { get; init; }

    public bool Additive { get; init; }

    public bool Unscaled { get; init; }

    double Now => Unscaled ? Clock.UnscaledTime : Clock.Time;

    public void Restart()
    {
        startedAt = Now;
        seed = (uint)Rng.Cosmetic.Next();
    }

    protected override void OnEnabled() => Restart();

    protected internal override void Draw(DrawList list, Rect rect)
    {
        var time = (float)(Now - startedAt) - Delay;
        for (var i = 0; i < Count; i++)
        {
            var age = time - (Loops ? Life.Max : Duration) * i / Count;
            if (age < 0)
                continue;
            var round = Loops ? (int)(age / Life.Max) : 0;
            DrawParticle(list, new Dice(seed + (uint)(round * Count + i) * 7919), age - round * Life.Max);
        }
    }

    void DrawParticle(DrawList list, Dice dice, float age)
    {
        var progress = age / dice.Roll(Life);
        if (progress >= 1)
            return;
        var birthplace = Heading(dice.Roll((0, 360))) * MathF.Sqrt(dice.Roll((0, 1))) * Area;
        var velocity = Heading(dice.Roll(Direction)) * dice.Roll(Speed);
        var slowed = MathF.Exp(-Drag * age);
        var position = birthplace + velocity * (Drag > 0 ? (1 - slowed) / Drag : age) + Gravity * age * age / 2;
        var motion = velocity * slowed + Gravity * age;
        var angle = float.DegreesToRadians(dice.Roll(Angle) + dice.Roll(Spin) * age);
        if (FacesMotion)
            angle += MathF.Atan2(motion.Y, motion.X);

        var width = dice.Roll(Size) * Growth.At(progress);
        var placement = Matrix3x2.CreateScale(width / Sprite.Size.X) * Matrix3x2.CreateRotation(angle);
        placement.Translation = position;
        var color = Color.Lerp(Color, EndColor ?? Color, progress).Faded(Opacity.At(progress));
        list.Add(Sprite, placement, new Paint(color) { Additive = Additive });
    }

    static Vector2 Heading(float degrees) => new(float.CosPi(degrees / 180), float.SinPi(degrees / 180));

    /// <summary>A throw-away generator: the same state always gives the same particle.</summary>
    struct Dice(uint state)
    {
        public float Roll((float Min, float Max) range)
        {
            state = state * 747796405 + 2891336453;
            var word = (state >> (int)((state >> 28) + 4) ^ state) * 277803737;
            return float.Lerp(range.Min, range.Max, (word >> 22 ^ word) / (float)uint.MaxValue);
        }
    }
}
