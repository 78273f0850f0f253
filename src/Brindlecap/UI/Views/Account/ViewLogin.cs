/*
 * Offers the platform sign-in. OnGoogleLogin latches the button, raises the waiting panel and
 * starts authentication. The result comes back through LoginManager.OnLinkAccountCompleted to
 * OnLinkAccount, which shows a hint, lowers the panel and closes the view.
 */
using Brindlecap.Game;
using static Brindlecap.UI.Shortcuts;

namespace Brindlecap.UI;

/// <summary>Invites an anonymous player to sign in with the platform's account.</summary>
public sealed class ViewLogin : PopupView
{
    Button googleLogin = null!;
    bool isClicked;

    public void OnGoogleLogin()
    {
        if (isClicked)
            return;
        isClicked = true;
        googleLogin.Interactable = false;
        Hub.ActivateWaitingPanel(true);
        Game.OnManuallyAuthenticate();
    }

    /// <summary>Answers every link result, whichever screen asked for it.</summary>
    public void OnLinkAccount(bool completed)
    {
        // Success leaves the button latched and disabled, while failure frees it for the next time
        // the view opens.
        isClicked = completed;
        googleLogin.Interactable = !completed;
        Hub.OpenHintPanel(completed ? "Login success" : "Login error, try again later.");
        Hub.ActivateWaitingPanel(false);
        Close();
    }

    protected override void OnCreated() => this.Hook(() => ref LoginManager.OnLinkAccountCompleted, OnLinkAccount);

    /// <summary>
    /// The class name ends the template path, and UISetting opens the view by that same name.
    /// </summary>
    [Template(UIFrontEnd.ViewFolder + nameof(ViewLogin))]
    internal static Node Build(ViewLogin view) => new(nameof(ViewLogin),
        Kit.Popup("Sign In", out view.m_ButtonClose,
            Vignette.Of("Glade", 340,
                Kit.Sunburst(600),
                Vignette.Hero("Tuck_2", 270).At(-250, -20),
                Vignette.Hero("Thistle_2", 270).At(250, -20).Flipped(),
                Kit.Picture("Profile", 220).Bobbing(6, 2.4f)),
            Kit.Paragraph("Sign in, and your heroes and treasure\nare kept safe with your account."),
            Kit.Button("Sign in", Theme.Confirm, view.OnGoogleLogin, icon: "Link").Sized(440, 128).As(out view.googleLogin)));
}
