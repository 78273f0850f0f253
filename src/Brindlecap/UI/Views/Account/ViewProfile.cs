/*
 * Shows the player's profile and holds the settings popup. OnOpen fills the fields from Player and
 * pauses the idle battle, and OnClosed resumes it. The name field is locked until ActiveEditName
 * unlocks it; ending the edit leads to OnEndEditName, which passes on a usable name and locks the
 * field again through LoadName.
 */
using Brindlecap.Core;
using Brindlecap.Data;

namespace Brindlecap.UI;

/// <summary>The player's name, id, level and experience, and the way to the settings.</summary>
public sealed class ViewProfile : PopupView
{
    Label playerIdText = null!;
    TextInput playerNameText = null!;
    UISetting viewSetting = null!;
    Label levelText = null!;
    Label expText = null!;
    Slider expProgress = null!;

    public void ActiveEditName()
    {
        playerNameText.Interactable = true;
        playerNameText.Focus();
    }

    public void OnEndEditName(string typed)
    {
        // A name that is null or empty after cleaning is not passed on.
        if (PlayerName.Clean(typed) is not { Length: > 0 } name)
            return;
        Game.ChangePlayerName(name);
        // Reads the name back from the profile, so the field shows what is stored there.
        LoadName();
    }

    /// <summary>
    /// Works as a toggle, since UISetting keeps ActiveSettingView in step with its own enabled
    /// state.
    /// </summary>
    public void OnSettingButtonClick() => viewSetting.SetActive(!viewSetting.ActiveSettingView);

    protected override void OnOpen()
    {
        var (gained, needed) = Player.Experience;
        // 30 of 120 gives a bar of 0.25; the cast keeps the fraction.
        expProgress.Value = (float)gained / needed;
        expText.Text = $"{gained}/{needed}";
        OrrinUtils.SetLevelText(levelText, "Lv.", Player.Profile.Level);
        playerIdText.Text = Player.Profile.Id;
        LoadName();
        // Settings left open last time start closed.
        viewSetting.SetActive(false);
        PauseIdleBattle();
    }

    protected override void OnClosed()
    {
        ResumeIdleBattle();
        base.OnClosed();
    }

    void LoadName()
    {
        playerNameText.Text = Player.Profile.Name;
        playerNameText.Interactable = false;
    }

    /// <summary>
    /// The settings sit beside the popup under this view's node, where UISetting can find
    /// ViewProfile among its parents and close it.
    /// </summary>
    [Template(UIFrontEnd.ViewFolder + nameof(ViewProfile))]
    internal static Node Build(ViewProfile view) => new(nameof(ViewProfile),
        Kit.Popup("Profile", out view.m_ButtonClose,
            Vignette.Of("Glade", 340,
                Kit.Sunburst(640),
                Kit.Picture("Profile", 260).At(0, 14),
                Kit.Chip(Kit.Heading().As(out view.levelText), Theme.Purple).At(0, -116)),
            Kit.Row(16,
                Kit.TextField("Name", "Your name").Sized(Theme.PopupRoom - 128, 104).As(out view.playerNameText)
                    .Do(field =>
                    {
                        field.MaxLength = PlayerName.MaxLength;
                        field.EditEnded += view.OnEndEditName;
                    }),
                Kit.IconButton("Pencil", Theme.Plain, view.ActiveEditName)),
            Kit.Bar(Theme.Purple, Kit.Text().As(out view.expText)).Sized(Theme.PopupRoom - 30, 64).As(out view.expProgress)
                .Holding(Kit.Picture("Icon/Item/CurrencyExperience", 96).At(Anchor.Left, -24, 2)),
            Kit.Well(Kit.Note("Player ID"), Kit.Ink("", 32).As(out view.playerIdText)).Sized(Theme.PopupRoom, 84).Lined(20),
            Kit.Button("Settings", Theme.Plain, view.OnSettingButtonClick, icon: "Settings").Sized(440, 128)),
        view.viewSetting = UISetting.Create());
}
