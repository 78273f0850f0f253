/*
 * Lays out the art in captioned grids and shoots them page by page, in one game that has no scene.
 * Write chooses the cells of each set, Figure, Poses and Pictures build them, and Sheets cuts them
 * into pages. The cells are lazy sequences, so a page's nodes are made just before its sheet is
 * built. Poses depends on Sheets playing exactly one frame between building a page and shooting
 * it.
 */
namespace Brindlecap.Workbench;

/// <summary>All the art side by side, at the size of the canvas: units, their shapes and clips, icons and grounds.</summary>
sealed class ContactSheets : GallerySection
{
    const float CaptionHeight = 26;

    static readonly Color Meadow = Color.Hex(0x7FAE5C);
    static readonly Color Night = Color.Hex(0x2E2B5F);

    protected override void Write()
    {
        using var game = GameDriver.Bare(Options);
        var plain = UnitArt.All.Where(art => art.Stars == 1).ToList();
        Sheets(game, "units", Meadow, 6, 210, UnitArt.All.Select(art => (art.PrefabName, Figure(art, 180).Node)));
        Sheets(game, "silhouettes", Color.White, 10, 130,
            plain.Select(art => (art.Key, Figure(art, 92).Do(f => f.Color = Color.Black).Node)));
        Sheets(game, "clips", Meadow, 10, 150, plain.SelectMany(Poses));
        Sheets(game, "portraits", Night, 8, 160,
            Pictures("AvatarCard/").Where(cell => cell.Caption.EndsWith("_2", StringComparison.Ordinal)));
        Sheets(game, "icons", Night, 8, 160, Pictures("Icon/"));
        Sheets(game, "props", Night, 5, 240, Pictures("Chest/", "Shop/", "Obstacle/"));
        Sheets(game, "grounds", Night, 3, 640, Pictures("Battleground/"));
        Sheets(game, "lands", Night, 2, 520, Pictures("Lands/"));
    }

    /// <summary>A figure whose drawing is so many pixels high, standing on the floor of its cell.</summary>
    static Rig Figure(UnitArt art, float size) => art.CreateFigure().Scaled(size).At(Anchor.Bottom, 0, 8);

    static IEnumerable<(string Caption, Node Picture)> Poses(UnitArt art)
    {
        (string Clip, float Progress)[] poses =
        [
            ("Idle", 0.5f), ("Run", 0), ("Run", 0.5f), ("Attack", 0.36f), ("Attack", 0.5f),
            ("Skill_1", 0.36f), ("Stun", 0), ("Up", 0.1f), ("Dash", 0.5f), ("Dead", 0.55f),
        ];
        return poses.Select(pose => (pose.Clip, Figure(art, 96).Do(figure =>
        {
            // The sheet is shot one frame later.
            var animator = figure.Node.Require<Animator>();
            // Play must come first, since the speed is worked out from the length of the clip that
            // is then current.
            animator.Play(pose.Clip);
            // One frame has to cover the whole way to the pose. For 0.36 of a one-second clip at
            // 60 frames a second, the speed is 21.6, and a frame of 1/60 s advances 0.36 s. A
            // progress of 0 gives speed 0 and holds the start.
            animator.Speed = pose.Progress * animator.Current.Length * Clock.FramesPerSecond;
        }).Node));
    }

    static IEnumerable<(string Caption, Node Picture)> Pictures(params string[] folders) =>
        from path in folders.SelectMany(folder => Resources.SpritePaths("SpriteAsset/" + folder))
        let picture = new Image { Sprite = Resources.Sprite(path), KeepsAspect = true }
        select (Path.GetFileName(path), picture.OnNode(path).Stretch(6).Node);

    void Sheets(
        GameDriver game, string name, Color ground, int columns, float height, IEnumerable<(string Caption, Node Picture)> cells)
    {
        var width = Canvas.Width / columns;
        // Only whole rows count: cells 150 high on a canvas 1920 high give 12 rows, or 120 cells
        // in 10 columns. A cell higher than the canvas would give 0, which Chunk rejects. No cells
        // means no sheet.
        foreach (var (number, page) in cells.Chunk(columns * (int)(Canvas.Height / height)).Index())
        {
            // Cells fill row by row from the top left, with y falling: in 10 columns, cell 13 goes
            // to column 3 of row 1, one cell height down.
            var sheet = Canvas.Screen(name, 0, Image.Solid(ground).Stretch()).Holding(page.Select((cell, i) =>
                new Node(cell.Caption,
                        new Node("Frame", cell.Picture).Stretch(new Edges(0, 0, 0, CaptionHeight)),
                        new Label { Text = cell.Caption, FontSize = 17 }.OnNode("Caption").Across(Anchor.Bottom, CaptionHeight))
                    .Sized(width, height).At(Anchor.TopLeft, i % columns * width, -(i / columns) * height)));
            sheet.Node.SetParent(null);
            game.Step();
            // Scale 1 overrides the gallery's own. The "art/" prefix exempts the captions from the
            // check for small text.
            Shoot(game, $"art/{name}-{number + 1}", scale: 1);
            // Removed at once, so that this page is gone before the next one is shot.
            sheet.Node.DestroyNow();
        }
    }
}
