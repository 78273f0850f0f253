/*
 * Shows the player's level and experience bar and opens the profile when tapped. Create builds the
 * widget and LoadUI fills it from the player's data. Once created, it also listens for closing
 * views and refreshes itself when the view of collected items closes.
 */
namespace Brindlecap.UI;

/// <summary>The player's level and the way to the next. A tap opens the profile.</summary>
public sealed class UIUserInfo : Component
{
    Image expProgress = null!;
    Label levelText = null!;

    /// <summary>Where on the canvas the battle page has this widget's experience icon.</summary>
    public static Vector2 ExperienceIcon => new(440, 1688);

    public static UIUserInfo Create(Node badge)
    {
        var info = new UIUserInfo();
        return info.On(Kit.Tappable(
            new Node("Profile",
                Kit.Inset(
                    Kit.Row(10, Kit.Text("Level", 34).Tinted(Theme.Mist), Kit.Text("", 42).As(out info.levelText))
                        .At(Anchor.TopLeft, 100, -6),
                    Kit.Bar(Theme.Purple).Do(bar => info.expProgress = bar.Fill).Sized(270, 38).At(Anchor.BottomLeft, 96, 16),
                    Kit.Picture("Icon/Item/CurrencyExperience", 60).At(Anchor.BottomRight, -10, 6))
                    .Stretch(new Edges(44, 8, 0, 8)),
                Kit.Picture("Profile", 136).At(Anchor.Left, -4).Holding(badge)).Sized(456, 128),
            info.OpenViewProfile));
    }

    public void LoadUI()
    {
        var (gained, needed) = Player.Experience;
        // The stored level counts from 0, so level 0 is shown as 1.
        levelText.Text = $"{Player.Profile.Level + 1}";
        // The cast keeps the fraction: 30 of 120 fills 0.25 of the bar, where whole-number
        // division would give 0.
        expProgress.FillAmount = (float)gained / needed;
    }

    public void OpenViewProfile() => UIManager.Instance.OnOpenUIView?.Invoke(nameof(ViewProfile), true);

    protected override void OnCreated() => this.Hook(() => ref UIManager.Instance.OnCloseUIView, OnCloseView);

    void OnCloseView(string view)
    {
        if (view != nameof(ViewMainPageSpawnCollectedItem))
            return;
        // The level-up check comes first, so that LoadUI reads the level and experience as they
        // stand after it.
        UIManager.Instance.OnLevelUpChecking?.Invoke();
        LoadUI();
    }
}
