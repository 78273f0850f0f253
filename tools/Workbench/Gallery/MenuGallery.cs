namespace Brindlecap.Workbench;

/// <summary>The tab pages, the campaign and the card views, for a new player, one under way and one near the end.</summary>
sealed class MenuGallery : GallerySection
{
    protected override void Write()
    {
        foreach (var progress in Enum.GetValues<Progress>())
        {
            using var game = GameDriver.InMenus(progress, Options);
            Tour(game, progress != Progress.New, name =>
            {
                game.Wait(0.8);
                Shoot(game, $"menus/{progress.ToString().ToLowerInvariant()}-{name}");
            });
        }
    }

    static void Tour(GameDriver game, bool isUnderWay, Action<string> shoot)
    {
        game.Wait(5);
        shoot("battle");
        game.Tap("Inventory");
        shoot("inventory");
        game.Tap("Close");
        Campaign(game, isUnderWay, shoot);
        Heroes(game, isUnderWay, shoot);
        game.TapAt(GameDriver.CenterOf(game.Find("TabEvents")));
        shoot("events");
        if (!isUnderWay)
            return;
        game.Tap("DailyChallenge/Info");
        shoot("event-detail");
    }

    static void Campaign(GameDriver game, bool isUnderWay, Action<string> shoot)
    {
        game.Tap("BATTLE");
        shoot("campaign");
        if (isUnderWay)
        {
            game.Tap("Fight");
            game.Tap("Equip");
            shoot("artifacts");
            game.Tap("ViewArtifactItem/Close");
        }

        game.Tap("StagePanel/Info");
        game.Drag(new Vector2(540, 1650), new Vector2(540, 1150));
        shoot("difficulties");
        game.Tap("Back");
    }

    static void Heroes(GameDriver game, bool isUnderWay, Action<string> shoot)
    {
        game.Tap("TabHeroes");
        shoot("heroes");
        game.Tap("Slots/Hero#4");
        shoot("hero-buttons");
        game.Tap("Top");
        shoot("hero-info");
        if (game.CanTap("ViewUnitInfo/Upgrade"))
        {
            game.Tap("ViewUnitInfo/Upgrade");
            game.WaitFor("Tap to continue");
            shoot("hero-upgraded");
            game.Tap("Continue");
            game.Wait(4);
        }

        game.Tap("ViewUnitInfo/Close");
        if (isUnderWay)
        {
            game.Tap("Collection/Hero");
            shoot("collection");
            game.Tap("Bottom");
            shoot("swap");
        }

        game.Find("HeroPage/Scroll").Require<ScrollView>().NormalizedPosition = 0;
        shoot("to-find");
    }
}
