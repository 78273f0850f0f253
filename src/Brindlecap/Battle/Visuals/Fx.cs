using static Brindlecap.UI.Theme.Field;

namespace Brindlecap.Battle;

/// <summary>
/// The pieces that battle visuals are made of. Sizes are widths in world units, where a cell is 0.45 wide. Nearly all pieces
/// are emitters, which start when their view is shown and cost nothing between drawings.
/// </summary>
public static class Fx
{
    public const string Skills = "Prefabs/1.Skill/";
    public const string Effects = "Prefabs/2.Effect/";

    public const string Glow = "SpriteAsset/Kit/Glow";
    public const string Sparkle = "SpriteAsset/Kit/Sparkle";
    public const string Rays = "SpriteAsset/Kit/Rays";
    public const string Snowflake = "SpriteAsset/Icon/UI/Snowflake";

    const string Folder = "SpriteAsset/Fx/";

    static readonly Curve Steady = new((0, 1));
    static readonly Curve Swelling = new((0, 0.45f), (0.4f, 0.9f), (1, 1.1f));
    static readonly Curve Springing = new((0, 0.3f), (0.16f, 1.12f), (0.32f, 1));
    static readonly Curve Blooming = new((0, 0.3f), (0.25f, 1), (1, 0.6f));
    static readonly Curve Spreading = new((-0.6f, -0.7f), (1, 1));
    static readonly Curve Fading = new((0.25f, 1), (1, 0));
    static readonly Curve Lasting = new((0.65f, 1), (1, 0));
    static readonly Curve Arriving = new((0, 0), (0.25f, 1));

    /// <summary>A picture of the effects' folder by its name, or any other by its path.</summary>
    public static Sprite Art(string name) =>
        Resources.Sprite(name.Contains('/') ? name : Folder + name)
        ?? throw new ArgumentException($"There is no picture '{name}'.");

    /// <summary>Half the width and height of the ground within some cells of a centre.</summary>
    public static Vector2 Reach(int cells) => FieldArt.CellPitch * (cells + 0.25f);

    /// <summary>A still picture.</summary>
    public static SpriteRenderer Picture(string art, float size, Color? tint = null, bool lit = false)
    {
        var sprite = Art(art);
        return new SpriteRenderer { Sprite = sprite, Color = tint ?? White, Additive = lit, Order = FieldLayer.Air }
            .OnNode(sprite.Name).Scaled(size * Sprite.PixelsPerUnit / sprite.Size.X);
    }

    /// <summary>A steady light.</summary>
    public static SpriteRenderer Halo(Color color, float size) => Picture(Glow, size, color.Faded(0.7f), lit: true);

    /// <summary>A light that flares and dies.</summary>
    public static Emitter Flash(Color color, float size, float life = 0.25f, float delay = 0) => Place(color, new()
    {
        Sprite = Art(Glow),
        Count = 1,
        Size = (size, size),
        Life = (life, life),
        Delay = delay,
        Growth = Swelling,
        Opacity = Fading,
        Additive = true,
    });

    /// <summary>One picture that springs up and fades, turned at random by up to <paramref name="tilt"/> degrees.</summary>
    public static Emitter Pop(
        string art, float size, float life, Color? tint = null, float delay = 0, float tilt = 0, float spin = 0) =>
        Place(tint, new()
        {
            Sprite = Art(art),
            Count = 1,
            Size = (size, size),
            Life = (life, life),
            Delay = delay,
            Angle = (-tilt, tilt),
            Spin = (spin, spin),
            Growth = Springing,
            Opacity = Lasting,
        });

    /// <summary>A ring that runs outwards.</summary>
    public static Emitter Wave(Color color, float size, float life = 0.45f, float delay = 0) => Place(color, new()
    {
        Sprite = Art("Ring"),
        Count = 1,
        Size = (size, size),
        Life = (life, life),
        Delay = delay,
        Growth = Spreading,
        Opacity = Fading,
    });

    /// <summary>Streaks that shoot out all round, to about <paramref name="reach"/> from the centre.</summary>
    public static Emitter Sparks(Color color, int count, float reach, float life = 0.3f, float delay = 0) => Place(color, new()
    {
        Sprite = Art("Streak"),
        Count = count,
        Size = (0.1f, 0.17f),
        Life = (0.7f * life, life),
        Delay = delay,
        Speed = (2 * reach / life, 3.2f * reach / life),
        Drag = 3 / life,
        FacesMotion = true,
        Opacity = Lasting,
    });

    /// <summary>Bits that are thrown up and fall back. Pointed ones follow their flight; the others tumble.</summary>
    public static Emitter Debris(
        string art, int count, float size, float speed, Color? tint = null, float delay = 0, Vector2 area = default,
        bool pointed = false) =>
        Place(tint, new()
        {
            Sprite = Art(art),
            Count = count,
            Size = (0.65f * size, size),
            Life = (0.35f, 0.55f),
            Delay = delay,
            Area = area,
            Direction = (20, 160),
            Speed = (0.55f * speed, speed),
            Gravity = new(0, -3.2f * speed),
            FacesMotion = pointed,
            Angle = pointed ? default : (0, 360),
            Spin = pointed ? default : (-400, 400),
            Growth = Blooming,
            Opacity = Lasting,
        });

    /// <summary>Clouds that billow out to about <paramref name="reach"/> from the centre.</summary>
    public static Emitter Smoke(Color color, int count, float size, float reach, float life = 0.55f, float delay = 0) =>
        Place(color, new()
        {
            Sprite = Art("Puff"),
            Count = count,
            Size = (0.65f * size, size),
            Life = (0.7f * life, life),
            Delay = delay,
            Speed = (2.8f * reach / life, 4 * reach / life),
            Drag = 4 / life,
            Gravity = new(0, 0.4f),
            Angle = (-40, 40),
            Growth = Blooming,
            Opacity = Fading,
        });

    /// <summary>Things that float up from an area: once, spread over some seconds, or with no seconds for ever.</summary>
    public static Emitter Rise(
        string art, int count, float size, Vector2 area, Color? tint = null, float? over = null, float speed = 0.45f,
        float delay = 0) =>
        Place(tint, new()
        {
            Sprite = Art(art),
            Count = count,
            Size = (0.65f * size, size),
            Life = (0.55f, 0.8f),
            Area = area,
            Delay = delay,
            Loops = over is null,
            Duration = over ?? 0,
            Direction = (80, 100),
            Speed = (0.6f * speed, speed),
            Angle = (-12, 12),
            Growth = Blooming,
        });

    /// <summary>
    /// Pointed things that come down on an area from an offset: once, spread over some seconds, or with none for ever.
    /// </summary>
    public static Emitter Rain(
        string art, int count, float size, Vector2 area, Vector2 from, float fall, float? over, float delay = 0)
    {
        var (heading, speed) = (float.RadiansToDegrees(MathF.Atan2(-from.Y, -from.X)), from.Length() / fall);
        return Place(null, new()
        {
            Sprite = Art(art),
            Count = count,
            Size = (size, size),
            Life = (fall, fall),
            Area = area,
            Delay = delay,
            Loops = over is null,
            Duration = over ?? 0,
            Direction = (heading, heading),
            Speed = (speed, speed),
            FacesMotion = true,
            Growth = Steady,
            Opacity = Arriving,
        }).At(from.X, from.Y);
    }

    /// <summary>Things that stay where they have struck an area, at about an angle, and then fade.</summary>
    public static Emitter Litter(string art, int count, float size, Vector2 area, float angle, float delay, float? over) =>
        Place(null, new()
        {
            Sprite = Art(art),
            Count = count,
            Size = (size, size),
            Life = (0.6f, 0.8f),
            Area = area,
            Delay = delay,
            Loops = over is null,
            Duration = over ?? 0,
            Angle = (angle - 9, angle + 9),
            Growth = Steady,
            Opacity = Lasting,
        }).Behind();

    /// <summary>What a shot sheds as it flies to the right.</summary>
    public static Emitter Trail(string art, int count, float size, float length, Color? tint = null) => Place(tint, new()
    {
        Sprite = Art(art),
        Count = count,
        Size = (0.7f * size, size),
        Life = (0.24f, 0.3f),
        Loops = true,
        Area = new(size / 3),
        Direction = (170, 190),
        Speed = (3.6f * length, 4.6f * length),
        Angle = (0, 360),
    });

    /// <summary>Gives an emitter its colour and a node in front of the units.</summary>
    public static Emitter Place(Color? tint, Emitter emitter)
    {
        emitter.Color = tint ?? White;
        emitter.Order = FieldLayer.Air;
        return emitter.OnNode(emitter.Sprite.Name);
    }

    /// <summary>A view that shows its pieces for as long as it is asked to.</summary>
    public static LandingEffectView Timed(params IEnumerable<SceneObject?> pieces) =>
        new LandingEffectView().OnNode("View").Holding(pieces);

    /// <summary>Lays pieces flat on the board, under the units.</summary>
    public static Node Flat(params Drawable[] pieces) => Squashed([.. pieces.Select(piece => piece.Behind())]);

    /// <summary>Gives pieces the board's perspective.</summary>
    public static Node Squashed(params IEnumerable<SceneObject> pieces) =>
        new Node("Flat") { LocalScale = FieldArt.CellPitch / FieldArt.CellPitch.X }.Holding(pieces);

    extension<T>(T piece) where T : SceneObject
    {
        /// <summary>Moves a piece by a clip of its own, which is given the piece's holder and the progress.</summary>
        public Node Moving(float seconds, Action<Node, float> pose, bool loops = false)
        {
            var holder = new Node("Motion", piece);
            return holder.With(new Animator(new Clip("Play", seconds, progress => pose(holder, progress), loops)));
        }

        public Node Turning(float degreesPerSecond) => piece.Moving(
            360 / Math.Abs(degreesPerSecond), (node, t) => node.Rotated(MathF.CopySign(360 * t, degreesPerSecond)), loops: true);

        /// <summary>Swells and shrinks by a share of its size.</summary>
        public Node Throbbing(float share, float seconds) =>
            piece.Moving(seconds, (node, t) => node.LocalScale = new(1 + share * float.SinPi(2 * t)), loops: true);

        /// <summary>Springs from nothing to its size, and stays.</summary>
        public Node Sprouting(float seconds = 0.25f) =>
            piece.Moving(seconds, (node, t) => node.LocalScale = new(Ease.OutBack.Apply(t)));
    }

    extension<T>(T piece) where T : Drawable
    {
        public T Behind() => piece.Do(drawable => drawable.Order = FieldLayer.Ground + 2);
    }

    extension<T>(T view) where T : EffectObject
    {
        public T Playing(int sound) => view.Do(effect => effect.soundEffect = sound);

        /// <summary>For pieces that go on for ever: they fade in with the view, and out before its time is up.</summary>
        public T Eased() => view.With(new Group(), new ViewFade());
    }
}
