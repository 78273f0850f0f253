/*
 * Builds ready-made tweens on Tween.Run, which drives them frame by frame and ties them to the
 * node, drawable or group they change. Those that go to a value read their start only when the
 * tween first applies, after any delay, and then set a mix of start and end. Punches instead add
 * changes to whatever value is there. The returned tween can still be given options such as a
 * delay or another ease.
 */
namespace Brindlecap.Engine;

/// <summary>The usual tweens of a node's placement and a drawable's colour.</summary>
public static class Tweens
{
    extension(Node node)
    {
        /// <summary>To a world position.</summary>
        public Tween MoveTo(Vector2 end, float duration) =>
            Tween.Run(node, duration, () => node.Position, (from, t) => node.Position = Mix(from, end, t));

        // X is read afresh on each step, so something else can move the node sideways meanwhile.
        public Tween MoveYTo(float y, float duration) => Tween.Run(node, duration, () => node.Position.Y,
            (from, t) => node.Position = node.Position with { Y = Mix(from, y, t) });

        /// <summary>To a local (anchored) position.</summary>
        public Tween SlideXTo(float x, float duration) => Tween.Run(node, duration, () => node.LocalPosition.X,
            (from, t) => node.LocalPosition = node.LocalPosition with { X = Mix(from, x, t) });

        public Tween SlideYTo(float y, float duration) => Tween.Run(node, duration, () => node.LocalPosition.Y,
            (from, t) => node.LocalPosition = node.LocalPosition with { Y = Mix(from, y, t) });

        public Tween ScaleTo(float scale, float duration) =>
            Tween.Run(node, duration, () => node.LocalScale, (from, t) => node.LocalScale = Mix(from, new Vector2(scale), t));

        public Tween ScaleXTo(float x, float duration) => Tween.Run(node, duration, () => node.LocalScale.X,
            (from, t) => node.LocalScale = node.LocalScale with { X = Mix(from, x, t) });

        /// <summary>To a world position in arcs of the given height.</summary>
        public Tween JumpTo(Vector2 end, float height, int jumps, float duration) =>
            Tween.Run(node, duration, () => node.Position, (from, t) =>
            {
                // With 2 jumps, t = 0.25 gives arc 0.5, the top of the first jump. At t = 1 the
                // remainder is 0, so the node lands exactly on the end.
                var arc = t * jumps % 1;
                // The factor 4 makes the parabola peak at the full height, since arc * (1 - arc)
                // is at most 0.25.
                node.Position = Mix(from, end, t) + new Vector2(0, 4 * height * arc * (1 - arc));
            }).Eased(Ease.Linear);

        /// <summary>
        /// Punches add to the current value, swing back and forth about <c>vibrato</c> times a second, past the start by the
        /// share <c>elasticity</c>, and end where they began, also when several overlap or one is killed.
        /// </summary>
        public Tween PunchScale(Vector2 punch, float duration, int vibrato = 10, float elasticity = 1) =>
            Punch(node, duration, vibrato, elasticity, change => node.LocalScale += punch * change);

        public Tween PunchPosition(Vector2 punch, float duration, int vibrato = 10, float elasticity = 1) =>
            Punch(node, duration, vibrato, elasticity, change => node.LocalPosition += punch * change);

        public Tween PunchRotation(float degrees, float duration, int vibrato = 10, float elasticity = 1) =>
            Punch(node, duration, vibrato, elasticity, change => node.Rotation += degrees * change);
    }

    extension(Drawable drawable)
    {
        public Tween FadeTo(float alpha, float duration) => Tween.Run(drawable, duration, () => drawable.Color.A,
            (from, t) => drawable.Color = drawable.Color with { A = Mix(from, alpha, t) });

        public Tween ColorTo(Color end, float duration) =>
            Tween.Run(drawable, duration, () => drawable.Color, (from, t) => drawable.Color = Color.Lerp(from, end, t));
    }

    public static Tween FadeTo(this Group group, float alpha, float duration) =>
        Tween.Run(group, duration, () => group.Alpha, (from, t) => group.Alpha = Mix(from, alpha, t));

    // Written so that t = 1 gives exactly the end value.
    static float Mix(float from, float to, float t) => from * (1 - t) + to * t;

    static Vector2 Mix(Vector2 from, Vector2 to, float t) => from * (1 - t) + to * t;

    static Tween Punch(Node node, float duration, int vibrato, float elasticity, Action<float> add)
    {
        // With a single swing every peak would be 0 and nothing would move, so short punches still
        // get two.
        var swings = Math.Max(2, (int)(vibrato * duration));
        // What this punch has added so far. Each call captures its own, which keeps overlapping
        // punches apart.
        var applied = 0f;
        // Linear, because Offset eases each swing by itself. At t = 1 it lies between two zero
        // peaks, so the whole punch has been taken back; a kill does the same through Reach(0).
        return Tween.Run(node, duration, t => Reach(Offset(t * swings))).Eased(Ease.Linear).IfKilled(() => Reach(0));

        void Reach(float offset)
        {
            // Only the difference is added: going from 0.4 to 0.7 adds 0.3, and Reach(0) then adds
            // -0.7.
            add(offset - applied);
            applied = offset;
        }

        // The whole part picks the two peaks and the fraction eases between them, fast at first
        // and slowing towards the next peak. A swing of 1.5 is three quarters of the way from peak
        // 1 to peak 2.
        float Offset(float swing) => Mix(Peak((int)swing), Peak((int)swing + 1), Ease.OutQuad.Apply(swing % 1));

        // Odd peaks go with the punch and even ones against it, fading evenly. Five swings with
        // elasticity 1 give 0, 1, -0.8, 0.6, -0.4, 0.
        float Peak(int index) =>
            index <= 0 || index >= swings ? 0 : (1 - (index - 1f) / swings) * (index % 2 == 1 ? 1 : -elasticity);
    }
}
