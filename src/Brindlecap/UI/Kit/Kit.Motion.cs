namespace Brindlecap.UI;

// The kit moves on wall time and without tweens: dialogs stop the game's clock, and the end of a battle kills every tween.
public static partial class Kit
{
    public static Image Glow(Color color, float size) => Light("Kit/Glow", color, size);

    /// <summary>Slowly turning sun-rays, to stand behind a prize.</summary>
    public static Image Rays(Color color, float size) => Light("Kit/Rays", color, size).Spinning(18);

    public static Image Sunburst(float size) => Rays(Theme.Sunlight.Faded(0.7f), size);

    /// <summary>Stars that twinkle here and there in an oval.</summary>
    public static Emitter Sparkles(float width, float height, int count = 10) => new Emitter
    {
        Sprite = Resources.Sprite(PathOf("Kit/Sparkle"))!,
        Color = Theme.Sunlight,
        Count = count,
        Loops = true,
        Unscaled = true,
        Life = (1.1f, 1.6f),
        Area = new Vector2(width, height) / 2,
        Direction = (80, 100),
        Speed = (6, 24),
        Size = (28, 64),
        Spin = (-40, 40),
        Growth = new((0, 0), (0.4f, 1), (1, 0)),
    }.OnNode("Sparkles").Floating();

    extension<T>(T target) where T : SceneObject
    {
        public T Pulsing(float growth = 0.05f, float period = 1.1f) =>
            target.With(new IdleMotion(period, Wave, change => target.Node.LocalScale += new Vector2(growth * change)));

        /// <summary>A layout pins its children, so inside one let a child of the child bob.</summary>
        public T Bobbing(float height = 10, float period = 1.8f) =>
            target.With(new IdleMotion(period, Wave, change => target.Node.LocalPosition += new Vector2(0, height * change)));

        public T Rocking(float degrees = 5, float period = 1.6f) =>
            target.With(new IdleMotion(period, Wave, change => target.Node.Rotation += degrees * change));

        /// <summary>Clockwise, once in so many seconds.</summary>
        public T Spinning(float period) =>
            target.With(new IdleMotion(period, phase => phase, change => target.Node.Rotation -= 360 * change));

        /// <summary>Fades in whenever it is shown.</summary>
        public T FadingIn(float delay = 0) => target.With(new Entrance { Delay = delay });

        /// <summary>Fades in and springs to its full size whenever it is shown.</summary>
        public T PoppingIn(float delay = 0) => target.With(new Entrance { Delay = delay, StartScale = 0.8f });
    }

    static Image Light(string name, Color color, float size) =>
        Picture(name, size).Tinted(color).Do(light => light.Additive = true);

    static float Wave(float phase) => float.SinPi(2 * phase);
}
