namespace Brindlecap.Engine;

/// <summary>
/// A cut-out figure, posed by the <see cref="Motion"/> that an animator is playing. One pixel of the drawing is 1/256 unit.
/// </summary>
public sealed class Rig : Drawable
{
    /// <summary>The bone that carries the whole figure, jointed at its feet.</summary>
    public const string Root = "root";

    readonly Animator animator;
    readonly Bone[] bones;
    readonly Bone root;

    /// <param name="feet">The point of the drawing that stands on the node.</param>
    /// <param name="carrierOf">The part that a part follows, if any. A missing carrier passes the part on to its own.</param>
    public Rig(IReadOnlyList<RigPart> parts, Vector2 feet, Func<string, string?> carrierOf, Animator animator)
    {
        this.animator = animator;
        root = new Bone(Root, null, default);
        bones = [.. parts.Select(part => new Bone(part.Name, part.Sprite, (part.Sprite.Pivot - feet) * new Vector2(1, -1)))];
        foreach (var bone in bones)
            bone.Carrier = Find(carrierOf(bone.Name));
        foreach (var part in parts)
        {
            var covered = new Rect(new(-feet.X, feet.Y - part.Sprite.Size.Y), new(part.Sprite.Size.X - feet.X, feet.Y));
            Frame = Frame.IsEmpty ? covered : Frame.Including(covered.Min).Including(covered.Max);
        }

        Frame = Frame.Transformed(Matrix3x2.CreateScale(1 / Sprite.PixelsPerUnit));

        Bone Find(string? name) => name is null ? root : Array.Find(bones, bone => bone.Name == name) ?? Find(carrierOf(name));
    }

    /// <summary>What the pictures of the figure at rest take up, in the units of its node, with the feet at the origin.</summary>
    public Rect Frame { get; }

    /// <summary>A flat colour mixed over the whole figure by <see cref="FillAmount"/>, apart from the tint.</summary>
    public Color FillColor { get; set; } = Color.White;

    public float FillAmount { get; set; }

    protected internal override void Draw(DrawList list, Rect rect)
    {
        var motion = animator.Current as Motion;
        var progress = animator.Progress;
        var color = Color.Faded(motion?.Opacity?.At(progress) ?? 1);
        root.Pose(motion, progress);
        foreach (var bone in bones)
            bone.Pose(motion, progress);

        var toUnits = Matrix3x2.CreateScale(1 / Sprite.PixelsPerUnit);
        foreach (var bone in bones)
        {
            var placement = Matrix3x2.CreateTranslation(bone.Joint) * bone.Placement * toUnits;
            list.Add(bone.Sprite!, placement, color);
            if (FillAmount > 0)
                list.Add(bone.Sprite!, placement, new Paint(FillColor with { A = FillAmount * color.A }) { Stencil = true });
        }
    }

    sealed class Bone(string name, Sprite? sprite, Vector2 joint)
    {
        Matrix3x2 own;

        public string Name => name;
        public Sprite? Sprite => sprite;
        public Vector2 Joint => joint;
        public Bone? Carrier { get; set; }

        /// <summary>From the figure at rest to the figure in its pose.</summary>
        public Matrix3x2 Placement => Carrier is null ? own : own * Carrier.Placement;

        public void Pose(Motion? motion, float progress)
        {
            own = Matrix3x2.Identity;
            foreach (var track in motion?.Tracks ?? [])
            {
                if (track.Bone != name)
                    continue;
                var stretch = 1 + (track.Stretch?.At(progress) ?? 0);
                own *= Matrix3x2.CreateScale(1 / MathF.Sqrt(stretch), stretch, joint)
                    * Matrix3x2.CreateRotation(float.DegreesToRadians(track.Turn?.At(progress) ?? 0), joint)
                    * Matrix3x2.CreateTranslation(track.X?.At(progress) ?? 0, track.Y?.At(progress) ?? 0);
            }
        }
    }
}
