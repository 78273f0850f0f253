/*
 * Shoots the views that belong to no single screen: consent, loading, dialogs, hints, floating
 * texts, the advert and the store. The game launches to an empty destination, and the views are
 * then raised one at a time by direct calls. Each is closed, or given time to pass, before the
 * next.
 */
namespace Brindlecap.Workbench;

/// <summary>Start-up, the shared overlays and the platform's panels.</summary>
public sealed class ShellGallery : GallerySection
{
    protected override void Write()
    {
        // The destination's task is complete from the start, so start-up ends without a screen
        // being loaded over the views to be shot.
        using var game = new GameDriver(Options with
        {
            Launch = folder => Launcher.Launch(folder, new Destination(() => Task.CompletedTask)),
        });
        ShootSettled(game, "Consent");
        game.Tap("Allow");
        game.Wait(3);
        ShootSettled(game, "Loading");
        game.WaitForStartUp();

        // Nothing else lies behind the overlays, so a battleground is put there, ordered far back.
        var ground = SpriteRenderer.Of("SpriteAsset/Battleground/Glade", order: -100);
        ground.Node.SetParent(null);
        ShootOverlays(game);
        ShootFloatingTexts(game);

        GameManager.Instance.ShowRewardAd("gallery", grant: null);
        ShootSettled(game, "Advert");
        game.Tap("Collect");
        // The purchase is not awaited, because its panel has to be shot while the purchase is
        // still open.
        App.Get<IStore>().Purchase(GameManager.BattlePassOfferId, "the Battle Pass").Forget();
        ShootSettled(game, "Store");
    }

    void ShootOverlays(GameDriver game)
    {
        var hub = UIManager.Instance;
        hub.OpenDialogPanel("Attention", "You are in Wave 4/10 Campaign. \n Resume previous battle?",
            true, "Back to fight", null, true, "Give up");
        ShootSettled(game, "Dialog");
        game.Tap("Give up");

        hub.ActivateWaitingPanel(true);
        ShootSettled(game, "Waiting");
        hub.ActivateWaitingPanel(false);

        hub.OpenHintPanel("Not enough Reroll. Please buy reroll and try again!");
        ShootSettled(game, "Hint");
        // No tap closes the hint, so it is given time to pass before the floating texts.
        game.Wait(3);
    }

    void ShootFloatingTexts(GameDriver game)
    {
        var hub = UIManager.Instance;
        (string Text, Color Color, float Size, Action<FloatingText> Play)[] samples =
        [
            ("42", Color.White, 1.5f, text => text.DoMoveAnimation()),
            ("+120", hub.greenHealthColor, 2, text => text.DoMoveYAnimation()),
            ("318", hub.critColor, 3, text => text.DoPunchAnimation()),
        ];
        foreach (var (index, sample) in samples.Index())
        {
            var text = Resources.Template(FloatingText.WorldTemplatePath)!.Instantiate<FloatingText>();
            // Index 0, 1 and 2 give x as -1.2, 0 and 1.2, which keeps the samples side by side.
            text.SetUI(sample.Text, Direction.R, text.At(1.2f * (index - 1), 0), sample.Color, sample.Size);
            sample.Play(text);
        }

        var canvas = Canvas.Screen("Canvas", 0, new Node("Counter").At(0, -500).As(out var counter));
        canvas.Node.SetParent(null);
        hub.GetMoveYFloatingText("+250 <sprite=\"Coin\" index=0 >", counter, canvas, hub.orangeLegendColor, 48);
        // Half the wait of ShootSettled, since these texts are to be caught in mid-movement.
        game.Wait(0.35);
        Shoot(game, "Shell/FloatingTexts");
    }

    void ShootSettled(GameDriver game, string name)
    {
        game.Wait(0.7);
        Shoot(game, $"Shell/{name}");
    }
}
