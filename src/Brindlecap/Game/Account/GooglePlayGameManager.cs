using System.Runtime.CompilerServices;
using Brindlecap.Core;
using Brindlecap.Platform;

namespace Brindlecap.Game;

/// <summary>Signs the player in with the platform, and hands the outcome on to <see cref="LoginManager"/>.</summary>
public sealed class GooglePlayGameManager : Component
{
    /// <summary>Empty until the platform has granted server-side access.</summary>
    public string ServerAuthCode { get; private set; } = "";

    public string UserDisplayName => ServerAuthCode == "" ? "" : SignIn.DisplayName;

    static ISignIn SignIn => App.Get<ISignIn>();

    /// <summary>Starts the login: with the platform's account if the silent sign-in works, else anonymously.</summary>
    public void Initialize() => LogIn().Forget();

    /// <summary>Asks the player to sign in, and links that account.</summary>
    public void OnManuallyAuthenticate() => Link().Forget();

    public string GetUserDisplayName() => UserDisplayName;

    [AsyncMethodBuilder(typeof(LeanTaskBuilder))]
    async Task LogIn()
    {
        var isSignedIn = await SignIn.SignInSilently() && await RequestAccess(forceFreshToken: false);
        LoginManager.OnLogin(isSignedIn ? AuthType.GooglePlayGameService : AuthType.Anonymous);
    }

    [AsyncMethodBuilder(typeof(LeanTaskBuilder))]
    async Task Link()
    {
        if (await SignIn.SignInInteractively() && await RequestAccess(forceFreshToken: true))
            LoginManager.LinkGooglePlayGamesServices();
        else
            LoginManager.OnLinkAccountCompleted?.Invoke(false);
    }

    [AsyncMethodBuilder(typeof(LeanTaskBuilder<>))]
    async Task<bool> RequestAccess(bool forceFreshToken)
    {
        ServerAuthCode = await SignIn.RequestServerAccess(forceFreshToken) ?? "";
        return ServerAuthCode != "";
    }
}
