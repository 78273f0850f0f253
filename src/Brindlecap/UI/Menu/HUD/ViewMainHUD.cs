namespace Brindlecap.UI;

/// <summary>The view of the menus' top bar.</summary>
public sealed class ViewMainHUD : ViewHUD
{
    public static ViewMainHUD Create() =>
        new ViewMainHUD().On(new Node(nameof(ViewHUD), UIMainPageTopHUD.Create()).Stretch().Hidden());
}
