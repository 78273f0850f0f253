/*
 * Walks through the menus of a running game and shoots each view on the way, once for each value
 * of Progress. Write opens a game per value and passes Tour a callback that waits and shoots; Tour
 * hands it on to the walks through the shortcuts, the campaign and the heroes. These form one
 * sequence in one game, each starting from where the last left off, so a step that opens a view
 * must be matched by one that closes it. SpareWidgets runs last, in a game of its own.
 */
namespace Brindlecap.Workbench;

/// <summary>The tab pages, the campaign and the card views, for a new player, one under way and one near the end.</summary>
sealed class MenuGallery : GallerySection
{
    protected override void Write()
    {
        // A value added to Progress gets its own tour, and counts as under way unless it is New.
        foreach (var progress in Enum.GetValues<Progress>())
        {
            using var game = GameDriver.InMenus(progress, Options);
            Tour(game, progress != Progress.New, name =>
            {
                // The wait comes after the tap that led here, so that the view has time to settle.
                // The battle page of Progress.Mid becomes menus/mid-battle.
                game.Wait(0.8);
                Shoot(game, $"menus/{progress.ToString().ToLowerInvariant()}-{name}");
            });
        }

        SpareWidgets();
    }

    static void Tour(GameDriver game, bool isUnderWay, Action<string> shoot)
    {
        game.Wait(5);
        shoot("battle");
        Shortcuts(game, isUnderWay, shoot);
        Campaign(game, isUnderWay, shoot);
        Heroes(game, isUnderWay, shoot);
        game.TapAt(GameDriver.CenterOf(game.Find("TabEvents")));
        shoot("events");
        if (!isUnderWay)
            return;
        game.Tap("DailyChallenge/Info");
        shoot("event-detail");
    }

    static void Shortcuts(GameDriver game, bool isUnderWay, Action<string> shoot)
    {
        Visit("Inventory", "inventory", "Close");
        Visit("Quests", "quests", "Close");
        if (isUnderWay)
            Visit("BattlePass", "pass", "Back");
        game.Tap("Profile");
        game.Tap("Settings");
        shoot("settings");
        Visit("Delete account", "delete-account", "Close");
        // Visit has already closed the delete-account view, so these two taps close the settings
        // and then the profile from which they were opened.
        game.Tap("Close");
        game.Tap("Close");

        void Visit(string opener, string picture, string closer)
        {
            game.Tap(opener);
            shoot(picture);
            game.Tap(closer);
        }
    }

    /// <summary>The widgets that no screen holds at present.</summary>
    void SpareWidgets()
    {
        using var game = GameDriver.InMenus(Progress.Mid, Options);
        // Gives the ids 3, 4, 5 and 6, of which only 6 is shown locked.
        var avatars = Enumerable.Range(3, 4)
            .Select(id => UIAvatarPlayer.Create().Do(tile => tile.LoadUI(id, unlocked: id != 6)));
        var offer = UIBattlePassPopup.Create();
        var page = Kit.Backdrop(UIActiveBattlePass.Create().At(0, 780), Kit.Row(Theme.Gap, avatars).At(0, -700), offer);
        Canvas.Screen("Spare", 50, page).Node.SetParent(null);
        offer.SetActive(true);
        // Without its dimming, the offer leaves the widgets around it at their full colours.
        offer.Node.Find("Dim")!.SetActive(false);
        game.Wait(1);
        Shoot(game, "menus/spare-widgets");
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
        // Whether the hero can be upgraded depends on the player's progress. Where it can, the
        // celebration has to be waited for and dismissed before the info view can be closed.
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
