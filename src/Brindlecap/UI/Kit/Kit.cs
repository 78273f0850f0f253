namespace Brindlecap.UI;

/// <summary>
/// The pieces that screens are made of. Each comes on a node of its own, centred in its parent, to be placed with
/// <see cref="Building"/>. This part has the pictures and the arrangements.
/// </summary>
public static partial class Kit
{
    const string Art = "SpriteAsset/";

    /// <summary>A picture that keeps its shape inside a square. With no name it stays empty until it is given a sprite.</summary>
    /// <param name="name">An interface icon ("Lock") or a path below SpriteAsset ("Icon/Item/CurrencyGold").</param>
    /// <param name="size">By default the picture's own.</param>
    public static Image Picture(string? name, float? size = null)
    {
        var image = name is null ? new Image().OnNode("Picture") : Image.Of(PathOf(name));
        image.KeepsAspect = true;
        return size is { } side ? image.Sized(side) : image;
    }

    /// <summary>A picture that stretches, by its slices if it has any. It has no size until it is given one.</summary>
    public static Image Sliced(string name, params IEnumerable<SceneObject?> children) =>
        Image.Of(PathOf(name)).Sized(0).Holding(children);

    /// <summary>From left to right; as large as its content unless it is given a size.</summary>
    public static Node Row(float gap, params IEnumerable<SceneObject?> children) => new Node("Row", children).Lined(gap);

    /// <summary>From top to bottom; as large as its content unless it is given a size.</summary>
    public static Node Column(float gap, params IEnumerable<SceneObject?> children) => new Node("Column", children).Stacked(gap);

    /// <summary>Cells as large as the first child; as large as its content unless it is given a size.</summary>
    public static Node Grid(int columns, float gap, params IEnumerable<SceneObject?> children) =>
        new Node("Grid", children).With(new GridLayout { Columns = columns, Gap = new(gap) });

    public static Node Spacer(float size) => new Node("Spacer").Sized(size);

    /// <summary>Fills its parent and scrolls a column, a grid or, sideways, a row.</summary>
    public static ScrollView Scroll(SceneObject content, Axis axis = Axis.Vertical) => ScrollView.Of(content, axis).Stretch();

    /// <summary>A recycling list that fills its parent.</summary>
    public static RecyclingList List(Axis axis = Axis.Vertical) => RecyclingList.Of(axis).Stretch();

    extension<T>(T target) where T : SceneObject
    {
        /// <summary>Lays the children out in a row. A side that is left at zero follows them.</summary>
        public T Lined(float gap, Edges padding = default) => target.With(new RowLayout { Gap = gap, Padding = padding });

        /// <summary>Lays the children out in a column. A side that is left at zero follows them.</summary>
        public T Stacked(float gap, Edges padding = default) => target.With(new ColumnLayout { Gap = gap, Padding = padding });

        /// <summary>Sets the padding of a row, column or grid.</summary>
        public T Padded(Edges padding) => target.Do(t => t.Node.Require<Layout>().Padding = padding);

        /// <summary>Pushes a label's text or a layout's content towards an <see cref="Anchor"/> point.</summary>
        public T Aligned(Vector2 point)
        {
            target.Node.Get<Label>()?.Alignment = point;
            target.Node.Get<Layout>()?.Alignment = point;
            return target;
        }

        /// <summary>Faces the other way.</summary>
        public T Flipped() => target.Do(t => t.Node.Mirrored = true);

        /// <summary>Draws it over its screen's later views and bars.</summary>
        public T Lifted(int order = 10) => target.With(new Canvas { Order = order });

        /// <summary>Keeps its own place inside a row, column or grid.</summary>
        public T Floating() => target.With(new IgnoresLayout());

        /// <summary>Adds a greyscale effect, switched off, for the code to enable.</summary>
        public T Greyable(out Greyscale effect) => target.With(effect = new Greyscale { Enabled = false });
    }

    extension<T>(T drawable) where T : Drawable
    {
        public T Tinted(Color color) => drawable.Do(d => d.Color = color);

        /// <summary>Stops the pointer from reaching what lies behind.</summary>
        public T Blocking() => drawable.Do(d => d.BlocksPointer = true);
    }

    static string PathOf(string name) =>
        name.StartsWith(Art, StringComparison.Ordinal) ? name : name.Contains('/') ? Art + name : $"{Art}Icon/UI/{name}";
}
