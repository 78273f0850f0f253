namespace Brindlecap.Tests;

/// <summary>What a full board shows, frame by frame, from the last placing of the heroes to the end of the fight.</summary>
public sealed class CrowdedFightTests : BattleScreenFixture
{
    static readonly Rect Anywhere = new(-1e5f, -1e5f, 2e5f, 2e5f);
    static readonly Dictionary<Sprite, Rect> Coverage = [];

    [Fact]
    public void Numbers_and_words_that_rise_together_never_overlap()
    {
        HashSet<string> faults = [];
        PlayFullFight(() =>
        {
            var pool = Scenes.FindFirst<TextEffectHelper>()!.Node;
            var texts = (from item in new DrawOrder().Gather().ToArray()
                         where item.Drawable is Label { PlainText: not "" } && item.Drawable.Node.IsWithin(pool)
                         select (Text: ((Label)item.Drawable).PlainText, item.ScreenRect)).ToList();
            faults.UnionWith(from a in texts.Index()
                             from b in texts.Skip(a.Index + 1)
                             where a.Item.ScreenRect.Overlaps(b.ScreenRect)
                             select $"\"{a.Item.Text}\" and \"{b.Text}\"");
        });

        Assert.True(faults.Count == 0, $"{faults.Count} pairs overlap, such as:\n{string.Join("\n", faults.Take(20))}");
    }

    [Fact]
    public void Every_unit_with_its_bar_and_badge_stays_inside_the_picture_wherever_it_stands()
    {
        Dictionary<string, Rect> faults = [];
        var bare = false;
        PlayFullFight(() =>
        {
            // A shake jolts the whole picture for a moment; where the units stand is judged with the camera at rest.
            if (Camera.Main!.Node.LocalPosition != Vector2.Zero)
                return;

            // Framed wide enough for the boss, the view still shows nothing beyond the land.
            var land = Battle.Battle.Node.Find("Background")!.Get<SpriteRenderer>()!;
            var covered = Rect.Around(land.Node.Position, land.Sprite!.Size / Sprite.PixelsPerUnit).Grown(0.001f);
            bare |= Camera.Main.View.Intersect(covered) != Camera.Main.View;
            foreach (var (unit, drawn) in DrawnUnits())
            {
                var where = $"{unit.Card.PrefabName} on {unit.currentCell.AxialPos} in the {Battle.Battle.BattleState}";
                if (drawn.Intersect(Canvas.Bounds.Grown(1)) != drawn)
                    faults[where] = faults.TryGetValue(where, out var seen) ? Union(seen, drawn) : drawn;
            }
        });

        Assert.True(faults.Count == 0, "Cut by the edge:\n" + string.Join("\n", faults.Select(cut => $"{cut.Key}: {cut.Value}")));
        Assert.False(bare, "The view went beyond the land.");
    }

    /// <summary>Ten heroes on the outermost cells of their half against a boss's wave, watched to the wave's end.</summary>
    void PlayFullFight(Action watch)
    {
        EnterShop(wave: 9);
        Game.HireHeroes(Battle, 10);
        Battle.Settle();
        var column = Enumerable.Range(0, GridController.BoardSide).Select(row => new Int2(0, row));
        Int2[] outermost = [.. column, new(3, 0), new(3, 7)];
        foreach (var cell in outermost)
            MoveAHeroTo(cell, outermost);
        Game.FramePlayed += watch;
        Game.Step();
        Game.Tap("Fight");
        Game.WaitUntil(() => Battle.State is FightingState);
        Game.WaitUntil(() => Battle.State is not FightingState, seconds: 90);
        Game.FramePlayed -= watch;
    }

    void MoveAHeroTo(Int2 cell, Int2[] wanted)
    {
        var target = Battle.Battle.gridController.GetCell(cell.x, cell.y)!.CellUI;
        if (Heroes.Exists(hero => hero.currentCell == target))
            return;
        var hero = Heroes.First(hero => !wanted.Contains(hero.currentCell.AxialPos));
        Game.Drag(hero.Grip(), Camera.Main!.WorldToScreen(target.Node.Position + new Vector2(0, 0.15f)));
        Assert.Same(target, hero.currentCell);
    }

    /// <summary>Each living unit with the canvas rectangle of its figure, its ground and its bar as they are drawn now.</summary>
    List<(UnitEntity Unit, Rect Drawn)> DrawnUnits()
    {
        var units = Heroes.Concat(Battle.Mode.Enemies.units).Where(unit => unit.IsLiving()).ToList();
        var drawn = units.ToDictionary(unit => unit, unit => (Rect?)null);
        var pieces = units.ToDictionary(
            unit => unit, unit => (Node[])[unit.unitTransform.GroundPoint, unit.unitTransform.HealthBarPoint]);
        foreach (var item in new DrawOrder().Gather())
        {
            if (item is { Alpha: > 0, Drawable: Image or Label or SpriteRenderer }
                && units.Find(unit => Array.Exists(pieces[unit], item.Drawable.Node.IsWithin)) is { } owner
                && (item with { Clip = Anywhere }).ScreenRect is { IsEmpty: false } rect)
            {
                drawn[owner] = drawn[owner] is { } sofar ? Union(sofar, rect) : rect;
            }
        }

        // A figure is drawn as quads of its parts' pictures, each cut to what it covers. Units of one body share them, so a
        // quad goes to the nearest of those on the board, the dying among them.
        var bodies = Scenes.FindAll<UnitEntity>().Where(unit => unit.Node.Scene == Battle.Battle.Node.Scene).ToList();
        var feet = bodies.ToDictionary(unit => unit, unit => Camera.Main!.WorldToScreen(unit.Node.Position));
        var parts = bodies.ToDictionary(
            unit => unit, unit => UnitArt.Find(unit.Card.PrefabName)!.Parts.Select(part => part.Sprite.Path).ToHashSet());
        foreach (var quad in new DrawList().Capture())
        {
            var rect = Covered(quad.Sprite).Intersect(quad.Source).Transformed(quad.Transform);
            if (bodies.Where(unit => parts[unit].Contains(quad.Sprite.Path))
                    .MinBy(unit => Vector2.Distance(feet[unit], rect.Center)) is { } owner && drawn.ContainsKey(owner))
            {
                drawn[owner] = drawn[owner] is { } sofar ? Union(sofar, rect) : rect;
            }
        }

        return [.. from pair in drawn where pair.Value is not null select (pair.Key, pair.Value!.Value)];
    }

    static Rect Union(Rect a, Rect b) => a.Including(b.Min).Including(b.Max);

    /// <summary>The part of a picture that is not see-through, in its own coordinates.</summary>
    static Rect Covered(Sprite sprite) => Coverage.TryGetValue(sprite, out var area)
        ? area
        : Coverage[sprite] = sprite.Rasterize(0.5f).Area;
}
