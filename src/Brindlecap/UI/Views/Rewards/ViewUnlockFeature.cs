/*
 * Announces features in turn: a panel names the feature, then a copy of its icon flies to a target
 * node, where a glow marks the landing. LoadFeature must fill the three lists before opening, as
 * Announce walks them by a shared index. OnOpen starts Announce, which awaits FlyIconTo for each
 * feature and closes the view by itself after the last. With no features it closes after a pause
 * of half a second.
 */
using System.Runtime.CompilerServices;
using Brindlecap.Core;
using Brindlecap.Data;
using Brindlecap.Game;

namespace Brindlecap.UI;

/// <summary>Announces new features one by one, and flies the icon of each to its place on the main page.</summary>
public sealed class ViewUnlockFeature : PopupView
{
    const float PauseSeconds = 0.5f;
    const float ReadingSeconds = 2;
    const float FlightSeconds = 0.7f;
    const float LandedSeconds = 0.1f;
    const float IconSize = 380;
    const float LandedScale = 0.3f;

    static readonly Vector2 IconPlace = new(0, 90);

    Node featurePanel = null!;
    Radiance radiance = null!;
    Radiance landing = null!;
    Image featureIcon = null!;
    Image movingfeatureIcon = null!;
    Label featureName = null!;
    string[] features = [];
    Sprite?[] icons = [];
    Node[] targets = [];

    /// <summary>
    /// The lists are matched by position. A missing icon is taken as null, but each feature needs
    /// its own target, since targets are indexed without a default.
    /// </summary>
    public void LoadFeature(IEnumerable<string> features, IEnumerable<Sprite> icons, IEnumerable<Node> targets)
    {
        this.features = [.. features];
        this.icons = [.. icons];
        this.targets = [.. targets];
    }

    protected override void OnOpen()
    {
        Announce(Showing).Forget();
        PauseIdleBattle();
    }

    protected override void OnClosed()
    {
        AnnounceClose();
        ResumeIdleBattle();
    }

    [AsyncMethodBuilder(typeof(LeanTaskBuilder))]
    async Task Announce(CancellationToken token)
    {
        featurePanel.SetActive(false);
        movingfeatureIcon.SetActive(false);
        landing.SetActive(false);
        foreach (var (i, feature) in features.Index())
        {
            AudioManager.Instance.PlaySound(SoundUIType.ViewReward);
            featureName.Text = feature;
            OrrinUtils.SetSprite(featureIcon, icons.ElementAtOrDefault(i));
            await Wait.Seconds(PauseSeconds, token);

            // The glow of the previous landing is left burning through LandedSeconds and this
            // feature's pause, 0.1 + 0.5 = 0.6 seconds, and goes out only as the next panel opens.
            landing.SetActive(false);
            featurePanel.SetActive(true);
            radiance.Shine(Rarity.Epic, Theme.Teal);
            await Wait.Seconds(ReadingSeconds, token);
            featurePanel.SetActive(false);
            // The target's centre is read just before the flight, so a target that has moved since
            // loading is still met.
            await FlyIconTo(targets[i].WorldRect.Center, token);
        }
        await Wait.Seconds(PauseSeconds, token);
        Close();
    }

    [AsyncMethodBuilder(typeof(LeanTaskBuilder))]
    async Task FlyIconTo(Vector2 target, CancellationToken token)
    {
        // One image serves all the flights, so the 0.3 scale left by the last one has to be undone
        // first.
        var icon = movingfeatureIcon.Scaled(1).Node;
        icon.LocalPosition = IconPlace;
        movingfeatureIcon.Sprite = featureIcon.Sprite;
        icon.SetActive(true);
        // Shrinking is not awaited, so that it runs alongside the move of the same length. The
        // icon lands at 380 * 0.3 = 114.
        _ = icon.ScaleTo(LandedScale, FlightSeconds).Eased(Ease.InBack).KilledBy(token);
        await icon.MoveTo(target, FlightSeconds).Eased(Ease.InBack).KilledBy(token);

        landing.Node.Position = target;
        landing.Shine(Rarity.Epic, Theme.Gold);
        await Wait.Seconds(LandedSeconds, token);
        icon.SetActive(false);
    }

    /// <summary>
    /// The moving icon and the landing glow sit beside the Feature node, not inside it, because the
    /// panel is hidden while they are in use.
    /// </summary>
    [Template(UIFrontEnd.ViewFolder + nameof(ViewUnlockFeature))]
    internal static Node Build(ViewUnlockFeature view) => new Node(nameof(ViewUnlockFeature),
        Kit.TapCatcher(),
        new Node("Feature",
            Celebration.Night(),
            Radiance.Create(1000).At(IconPlace.X, IconPlace.Y).As(out view.radiance),
            Kit.Picture("Reward/Rosette", 600).At(IconPlace.X, IconPlace.Y).PoppingIn()
                .Holding(Kit.Picture(null, IconSize).Bobbing().As(out view.featureIcon)),
            Celebration.Banner("Unlocked!", Accent.Green).At(0, 560).PoppingIn(),
            Kit.Gilded("", 100).Across(Anchor.Center, 140, -330, margin: 60).PoppingIn(0.2f).As(out view.featureName))
            .Stretch().Hidden().As(out view.featurePanel),
        Radiance.Create(260).As(out view.landing),
        Kit.Picture(null, IconSize).Hidden().As(out view.movingfeatureIcon));
}
