using Brindlecap.Game;

namespace Brindlecap.UI;

/// <summary>Makes the player type a word before an account can be deleted.</summary>
public sealed class UIDeleteAccountConfirmation : Component
{
    const string Word = "Delete";

    Button deleteAccount = null!;
    TextInput inputField = null!;
    Greyscale deleteAccountEffect = null!;

    public static UIDeleteAccountConfirmation Create()
    {
        var view = new UIDeleteAccountConfirmation();
        var popup = Kit.Popup("Delete account", out var close,
            Kit.Paragraph($"Type <color=#D9480F>{Word}</color> and press Enter to confirm."),
            Kit.TextField("Confirmation").As(out view.inputField),
            Kit.Button(Word, Theme.Danger, view.OnDeleteAccount)
                .Greyable(out view.deleteAccountEffect).As(out view.deleteAccount));
        close.Clicked += () => view.SetActive(false);
        view.inputField.Submitted += view.OnEndEditName;
        return view.On(popup.Named("DeleteConfirmation").Hidden());
    }

    public void OnEndEditName(string text) => ActiveDeleteButton(text == Word);

    public void ActiveDeleteButton(bool active)
    {
        deleteAccount.Interactable = active;
        deleteAccountEffect.Enabled = !active;
    }

    /// <summary>
    /// The game keeps no account on a server that could be deleted: a player who asks for it is told so, rather than left to
    /// think that it went.
    /// </summary>
    public const string NothingDeleted = "No account was deleted: this game keeps no account on a server, only the progress "
        + "saved on this device. To remove that, uninstall the game and delete its data folder.";

    public void OnDeleteAccount()
    {
        if (LoginManager.AuthType != AuthType.Anonymous)
            GameManager.Instance.DeleteAccount(null, null);
        this.SetActive(false);
        UIManager.Instance.OpenDialogPanel("Delete account", NothingDeleted, true, "OK", null);
    }

    protected override void OnCreated() => ActiveDeleteButton(false);

    protected override void OnEnabled() => inputField.Text = "";
}
