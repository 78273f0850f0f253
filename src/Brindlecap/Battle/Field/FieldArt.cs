using Brindlecap.Data;
using QuorSDK;

namespace Brindlecap.Battle;

/// <summary>The templates of what stands on the board, and the pieces of a battlefield.</summary>
public static class FieldArt
{
    public const string Folder = "SpriteAsset/Field/";

    const string AuraBearer = "Glacier";

    /// <summary>From one cell to the next in a row, and from one row to the next.</summary>
    public static readonly Vector2 CellPitch = new(0.45f, 0.35f * HexCoordinates.Sqrt3 / 2);

    /// <summary>The board and the pools for a battle controller's template, bound to that controller.</summary>
    public static Node Battlefield(BaseBattleController controller) =>
        new("Field",
            GridController.Create().As(out controller.gridController),
            PoolController.Create().As(out controller.poolController));

    /// <summary>The land under the board; its picture is set by <see cref="BaseBattleController.LoadBackground"/>.</summary>
    public static SpriteRenderer Background() =>
        new SpriteRenderer { Order = FieldLayer.Background }.OnNode("Background").At(0, 0.5f);

    /// <summary>The soft patch under a thing that stands.</summary>
    public static SpriteRenderer Shadow() => SpriteRenderer.Of(Folder + "Shadow", FieldLayer.Shadows);

    [AddsResources]
    internal static void AddBodiesAndObstacles()
    {
        foreach (var art in UnitArt.All)
            Resources.AddTemplate("Prefabs/0.Unit/" + art.PrefabName, () => Body(art));
        foreach (var path in Resources.SpritePaths("SpriteAsset/Obstacle/"))
        {
            Resources.AddTemplate(
                UnitEntityHelper.ObstacleFolder + Path.GetFileName(path),
                () => SpriteRenderer.Of(path).Holding(Shadow().Scaled(1.15f)));
        }
    }

    static Node Body(UnitArt art) =>
        new("Body",
            new Node("Body",
                new Node("Visual",
                    art.CreateFigure(),
                    new Node("Hurt") { LocalPosition = art.HurtPoint },
                    new Node("Fire") { LocalPosition = art.HurtPoint + new Vector2(art.Scale / 4, 0) })),
            new Node("HP").At(0, art.Height + 0.1f),
            new HitArea().OnNode("Touch").Sized(art.Scale * 0.55f, art.Height + 0.08f).At(0, art.Height / 2 - 0.04f),
            art.Key == AuraBearer ? FrostAura(art.Stars) : null);

    // The golem chills its neighbours, with two stars all within three cells, with three the whole board.
    static Node FrostAura(int stars)
    {
        var radius = stars switch
        {
            1 => 1,
            2 => 3,
            _ => 2 * GridController.BoardSide,
        };
        var reach = CellPitch * (radius + 0.5f);
        Vector2[] corners = [new(1, 0), new(0.5f, 1), new(-0.5f, 1), new(-1, 0), new(-0.5f, -1), new(0.5f, -1)];

        var shown = CellPitch * (Math.Min(radius, 3) + 0.4f);
        var frost = SpriteRenderer.Of(Folder + "Frost", FieldLayer.Ground);
        frost.Node.LocalScale = 2 * shown * Sprite.PixelsPerUnit / frost.Sprite!.Size;
        var flakes = new Emitter
        {
            Sprite = Resources.Sprite("SpriteAsset/Icon/UI/Snowflake")!,
            Order = FieldLayer.Ground + 1,
            Loops = true,
            Count = 7 * stars,
            Life = (1.4f, 2),
            Area = shown * 0.85f,
            Direction = (70, 110),
            Speed = (0.05f, 0.12f),
            Size = (0.06f, 0.11f),
            Spin = (-60, 60),
        };
        var visual = new Node("Frost", frost, flakes.OnNode("Flakes"));
        return new Node("Aura", visual).With(
            new UnitLandingView { visualEffectObject = visual },
            new UnitLandingDetection { effectType = EffectType.Chill, targetType = TargetType.Enemy },
            new Trigger([.. corners.Select(corner => corner * reach)]));
    }
}
