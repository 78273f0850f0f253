namespace Brindlecap.Platform;

/// <summary>One local account, which the player has to confirm once.</summary>
public sealed class LocalSignIn(ISaveStore saves, IPlatformPanels panels, IDevice device) : StandIn, ISignIn
{
    const string SignedInKey = "Platform.SignedIn";

    public string DisplayName => "Woodlander";

    public async Task<bool> SignInSilently() => await Reach() && saves.KeyExists(SignedInKey);

    public async Task<bool> SignInInteractively()
    {
        var question = new PlatformPanel("Sign in", $"Keep your progress in the account \"{DisplayName}\"?", "Sign in", "Cancel")
        {
            Note = "Local account: nothing leaves this computer",
        };
        if (!await Reach() || !await panels.Show(question))
            return false;
        saves.Save(SignedInKey, true);
        return true;
    }

    public async Task<string?> RequestServerAccess(bool forceFreshToken) => await SignInSilently() ? device.Id : null;
}
