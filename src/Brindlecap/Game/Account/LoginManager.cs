/*
 * Turns a chosen AuthType into a credential and a backend login, and brings an existing player
 * over to a Google Play Games account. Login starts the ordinary sign-ins, and the success
 * handlers publish the outcome through the static callbacks and save the type as the last login.
 * OnLogin returns before the backend answers, so callbacks must be set beforehand; an unset one is
 * skipped. The paths share AuthType, so when it is written relative to requests and callbacks
 * matters.
 */
using System.Runtime.CompilerServices;
using Brindlecap.Core;
using Brindlecap.Platform;

namespace Brindlecap.Game;

/// <summary>Logs in to the backend, links accounts, and reports how that went.</summary>
public static class LoginManager
{
    const string LinkDeviceKey = "LinkDevice";
    const LoginPayload InfoRequestParams =
        LoginPayload.UserData | LoginPayload.PlayerProfile | LoginPayload.TitleData | LoginPayload.AccountInfo;

    /// <summary>Decides, at every lookup and save, where the player's records live.</summary>
    public static AuthType AuthType;

    /// <summary>The player's records are loaded.</summary>
    public static bool isLoginCompleted;

    /// <summary>Carries no result for an anonymous login.</summary>
    public static Action<LoginResult?>? OnCompletedLogin;

    /// <summary>Carries a message for the player.</summary>
    public static Action<string>? OnError;

    /// <summary>An anonymous player has logged in to the account that the records are to move into.</summary>
    public static Action<LoginResult>? OnCompletedLinkAccount;

    /// <summary>An account link is over, for better or worse.</summary>
    public static Action<bool>? OnLinkAccountCompleted;

    static IBackend Backend => App.Get<IBackend>();
    static ISaveStore Saves => App.Get<ISaveStore>();
    static PlatformSettings Settings => App.Get<PlatformSettings>();
    /// <summary>
    /// Built at each use, so it carries the server code held at that moment; platform access must
    /// have been granted first.
    /// </summary>
    static Credential GoogleAccount => new(CredentialKind.GooglePlayGames, GameManager.Instance.ServerGoogleAuthCode);

    /// <summary>
    /// Types without a case, such as None or AndroidDevice, start no login and raise no callback.
    /// </summary>
    public static void OnLogin(AuthType authType)
    {
        Backend.TitleId = Settings.TitleId;
        switch (authType)
        {
            case AuthType.Anonymous:
                AnonymousLogin();
                break;
            case AuthType.GooglePlayGameService:
                GoogleGamePlayServiceLogin();
                break;
            case AuthType.AppleGameCenter:
                AppleGameCenterLogin();
                break;
        }
    }

    public static void AnonymousLogin() => Login(AuthType.Anonymous, new(CredentialKind.CustomId, Settings.AnonymousCustomId));

    public static void GoogleGamePlayServiceLogin() => Login(AuthType.GooglePlayGameService, GoogleAccount);

    public static void AppleGameCenterLogin()
    {
        var player = GameManager.Instance.AppleLocalPlayer;
        string[] proof = [player.PublicKeyUrl, player.Salt, player.Signature, player.Timestamp];
        Login(AuthType.AppleGameCenter, new(CredentialKind.GameCenter, player.PlayerId, proof));
    }

    public static void AndroidDeviceLogin() => Login(AuthType.AndroidDevice, ThisDevice(CredentialKind.AndroidDevice));

    public static void IOSDeviceLogin() => Login(AuthType.IOSDevice, ThisDevice(CredentialKind.IOSDevice));

    public static void EditorLogin() => Login(AuthType.AndroidDevice, new(CredentialKind.CustomId, Settings.DeveloperCustomId));

    /// <summary>Answers also when there is nothing to link, since the screen is blocked until it does.</summary>
    public static void LinkGooglePlayGamesServices()
    {
        // An anonymous player logs in to the Google account, whereas an Android device player
        // keeps the current account and has Google attached to it. Other types are answered at
        // once: true if already Google, false for IOSDevice.
        if (AuthType == AuthType.Anonymous)
            LinkGooglePlayGamesServicesAnonymous();
        else if (AuthType == AuthType.AndroidDevice)
            LinkGooglePlayGamesServicesLinkDevice().Forget();
        else
            OnLinkAccountCompleted?.Invoke(AuthType == AuthType.GooglePlayGameService);
    }

    /// <summary>The player stays anonymous, with the records where they are, until the login has succeeded.</summary>
    public static void LinkGooglePlayGamesServicesAnonymous()
    {
        Backend.ForgetCredentials();
        Backend.Login(GoogleAccount, createAccount: true, InfoRequestParams)
            .Answer(OnLinkAccountSuccess, OnLinkAccountFailure).Forget();
    }

    [AsyncMethodBuilder(typeof(LeanTaskBuilder))]
    public static async Task LinkGooglePlayGamesServicesLinkDevice()
    {
        // On refusal OnLinkAccountFailure has already reported false, so returning here avoids a
        // second answer.
        if (!await Backend.ForceLink(GoogleAccount).Succeeds(OnLinkAccountFailure))
            return;
        // The assignment also supplies the saved value; both precede the callback, so listeners
        // see the new type.
        Saves.Save(SaveKeys.LastLogin, AuthType = AuthType.GooglePlayGameService);
        OnLinkAccountCompleted?.Invoke(true);
    }

    /// <summary>
    /// A refusal is only logged by Succeeds; no callback reports it.
    /// </summary>
    public static void LinkAndroidDeviceId() => Backend.ForceLink(ThisDevice(CredentialKind.AndroidDevice)).Succeeds().Forget();

    /// <summary>Does nothing: iOS devices are not linked.</summary>
    public static void LinkIOSDeviceId() { }

    public static AuthType GetLastLoginAuthType() => Saves.Load(SaveKeys.LastLogin, AuthType.Anonymous);

    public static void OnLoginFailure(BackendException error) =>
        OnError?.Invoke(error.Error == BackendError.ConnectionError ? "Connecting Error. Please try again!" : error.Message);

    static Credential ThisDevice(CredentialKind kind)
    {
        var device = App.Get<IDevice>();
        return new Credential(kind, device.Id, device.Model, device.OperatingSystem);
    }

    static void Login(AuthType authType, Credential credential)
    {
        // Set before the request, because OnLoginSuccess is given no type and reads this field.
        AuthType = authType;
        // The anonymous id comes from the settings and its account must already exist; the other
        // types may create theirs at first login.
        var createAccount = authType != AuthType.Anonymous;
        Backend.Login(credential, createAccount, InfoRequestParams).Answer(OnLoginSuccess, OnLoginFailure).Forget();
    }

    static void OnLoginSuccess(LoginResult result)
    {
        OnCompletedLogin?.Invoke(AuthType == AuthType.Anonymous ? null : result);
        // Runs once per save: the first successful login of any type writes the key, and the
        // device is linked only if that login was Google's.
        if (!Saves.KeyExists(LinkDeviceKey))
        {
            Saves.Save(LinkDeviceKey, true);
            if (AuthType == AuthType.GooglePlayGameService)
                LinkAndroidDeviceId();
        }
        Saves.Save(SaveKeys.LastLogin, AuthType);
    }

    static void OnLinkAccountSuccess(LoginResult result)
    {
        // Set before the callback, so that listeners who look up records already use the new type.
        // Success is announced by OnCompletedLinkAccount here, not by OnLinkAccountCompleted.
        AuthType = AuthType.GooglePlayGameService;
        OnCompletedLinkAccount?.Invoke(result);
        Saves.DeleteKey(SaveKeys.LastCampaignLevelRemider);
        Saves.Save(SaveKeys.LastLogin, AuthType);
    }

    static void OnLinkAccountFailure(BackendException error)
    {
        // Neither link path changes AuthType before it succeeds, so this saves the type the player
        // still has.
        Saves.Save(SaveKeys.LastLogin, AuthType);
        OnLinkAccountCompleted?.Invoke(false);
    }
}
