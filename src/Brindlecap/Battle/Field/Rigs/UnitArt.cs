namespace Brindlecap.Battle;

/// <summary>One star form of a unit's drawing, such as "Pip_2": its rigged figure, its landmarks and its portraits.</summary>
public sealed class UnitArt
{
    const string Folder = "Units/";
    const int Forms = 3;

    /// <summary>World units to each natural unit of a drawing of scale 1.</summary>
    const float StandardScale = 0.58f;

    /// <summary>Each star makes a figure a little bigger.</summary>
    const float GrowthPerStar = 0.07f;

    static readonly Vector2 Feet = new(128, 236);

    readonly RigArt drawing;

    UnitArt(RigArt drawing, int stars)
    {
        this.drawing = drawing;
        Stars = stars;
    }

    /// <summary>Every form of every drawing.</summary>
    public static IEnumerable<UnitArt> All => Resources.Paths(Folder, ".svg")
        .SelectMany(path => Enumerable.Range(1, Forms).Select(stars => new UnitArt(Resources.RigArt(path)!, stars)));

    public string Key => drawing.Path[Folder.Length..];

    public int Stars { get; }

    public string PrefabName => $"{Key}_{Stars}";

    /// <summary>The scale of the figure's node.</summary>
    public float Scale => StandardScale * drawing.Numbers("data-scale")[0] * (1 + GrowthPerStar * (Stars - 1));

    /// <summary>The chest, in world units from the feet, facing right.</summary>
    public Vector2 HurtPoint => FromFeet(new Vector2(drawing.Numbers("data-hurt")));

    /// <summary>From the feet to the top of the head, in world units.</summary>
    public float Height => FromFeet(Feet with { Y = drawing.Numbers("data-top")[0] }).Y;

    public IReadOnlyList<RigPart> Parts => drawing.Parts(Stars);

    public static UnitArt? Find(string prefabName) =>
        prefabName is [.. var key, '_', >= '1' and <= '3' and var stars] && Resources.RigArt(Folder + key) is { } drawing
            ? new UnitArt(drawing, stars - '0')
            : null;

    /// <summary>The figure in world units, feet at the origin, with its <see cref="Animator"/> on the same node.</summary>
    public Rig CreateFigure()
    {
        var tempo = Rng.Cosmetic.Range(0.85f, 1.15f);
        var animator = new Animator(Skeletons.Clips(drawing.Text("data-skeleton"), drawing.Text("data-attack"), tempo));
        return new Rig(Parts, Feet, Skeletons.CarrierOf, animator).OnNode("Figure").With(animator).Scaled(Scale);
    }

    [AddsResources]
    internal static void AddPictures()
    {
        foreach (var art in All)
        {
            Resources.AddSprite($"SpriteAsset/AvatarCard/Full/{art.PrefabName}", art.drawing.Crop(art.Stars, "data-figure"));
            Resources.AddSprite($"SpriteAsset/AvatarCard/Mini/{art.PrefabName}", art.drawing.Crop(art.Stars, "data-face"));

            // Listed so that the host rasterises them ahead of the first fight.
            foreach (var part in art.Parts)
                Resources.AddSprite(part.Sprite.Path, part.Sprite);
        }
    }

    Vector2 FromFeet(Vector2 point) => (point - Feet) * new Vector2(1, -1) * Scale / Sprite.PixelsPerUnit;
}
