/*
 * Builds the settings popup and binds its controls to the handlers and fields of UISetting. Create
 * makes the delete confirmation first, because a button's handler opens it, and then nests it in
 * the popup. Row, Switch and Small are helpers that give the controls a common look.
 */
namespace Brindlecap.UI;

public partial class UISetting
{
    /// <summary>A hidden popup that fills its parent.</summary>
    public static UISetting Create()
    {
        // SwitchFor reads these by position: on at 0, off at 1.
        var view = new UISetting
        {
            switchs = [Resources.Sprite("SpriteAsset/Menu/SwitchOn")!, Resources.Sprite("SpriteAsset/Menu/SwitchOff")!],
        };
        var confirmation = UIDeleteAccountConfirmation.Create();
        var popup = Kit.Popup("Settings", out var close,
            Kit.Column(16,
                Row("SoundOn", "Sound", Switch("Sound", view.OnSoundChange, out view.soundSwitch)),
                Row("Music", "Music", Switch("Music", view.OnMusicChange, out view.musicSwitch)),
                Row("Language", "Language", Kit.Dropdown("Language").Sized(320, Theme.TapSize).As(out view.languageDropdown)),
                Row("Link", "Account", Small("Link", Theme.Confirm, view.OnLinkGoogleAccount, 320).As(out view.linkAccount)),
                Row("Link", "Account", Small("Sign in", Theme.Confirm, view.OnSignInAccount, 320).As(out view.signInAccount))),
            Kit.Grid(2, 16,
                Small("Terms of Service", Theme.Plain, view.OnOpenServiceTerm),
                Small("Privacy Policy", Theme.Plain, view.OnOpenPrivatePolicy),
                Small("Rate us", Theme.Main, view.OnClickRateUs),
                Small("Delete account", Theme.Danger, () => confirmation.SetActive(true))),
            Kit.Note().As(out view.version));
        close.Clicked += view.OrrinCallback_Close;
        return view.On(popup.Named("Settings").Holding(confirmation).Hidden());
    }

    /// <summary>
    /// PlatformIcon hides the two account rows through the parent of their buttons, so an extra
    /// node around the control would leave the row's frame visible.
    /// </summary>
    static Image Row(string icon, string caption, SceneObject control) => Kit.Well(
        Kit.Picture(icon, 76).Named("Icon").At(Anchor.Left, 28),
        Kit.Ink(caption, 42).At(Anchor.Left, 128),
        control.At(Anchor.Right, -20)).Sized(Theme.PopupRoom, 132);

    /// <summary>
    /// The picture starts as on; LoadSoundIcon or LoadMusicIcon replaces it when the settings are
    /// enabled.
    /// </summary>
    static Button Switch(string name, Action onClick, out Image picture) =>
        Kit.Tappable(Kit.Picture("Menu/SwitchOn").Named(name).As(out picture), onClick);

    static Button Small(string caption, Accent accent, Action onClick, float width = 398) =>
        Kit.Button(Kit.Text(caption), accent, onClick).Sized(width, 108);
}
