namespace Brindlecap.Platform;

/// <summary>One local account, which the player has to confirm once.</summary>
/// <param name="accounts">Not the game's saves: the account must outlast their loss, or linking would protect nothing.</param>
public sealed class LocalSignIn(ISaveStore accounts, IPlatformPanels panels) : StandIn, ISignIn
{
    const string SignedInKey = "Platform.SignedIn";

    public string DisplayName => "Woodlander";

    public async Task<bool> SignInSilently() => await Reach() && accounts.KeyExists(SignedInKey);

    public async Task<bool> SignInInteractively()
    {
        var question = new PlatformPanel("Sign in", $"Keep your progress in the account \"{DisplayName}\"?", "Sign in", "Cancel")
        {
            Note = "Local account: nothing leaves this computer",
        };
        if (!await Reach() || !await panels.Show(question))
            return false;
        accounts.Save(SignedInKey, true);
        return true;
    }

    public async Task<string?> RequestServerAccess(bool forceFreshToken) => await SignInSilently() ? DisplayName : null;
}
