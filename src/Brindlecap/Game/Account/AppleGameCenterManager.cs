using System.Runtime.CompilerServices;
using Brindlecap.Core;
using Brindlecap.Platform;

namespace Brindlecap.Game;

/// <summary>The Game Center player, with the proof of identity that the backend asks for.</summary>
public sealed class AppleLocalPlayer
{
    public string PlayerId = "";
    public string DisplayName = "";
    public string PublicKeyUrl = "";
    public string Salt = "";
    public string Signature = "";
    public string Timestamp = "";
}

/// <summary>Authenticates the player with Game Center. Start-up does not use it.</summary>
public sealed class AppleGameCenterManager : Component
{
    public AppleLocalPlayer appleLocalPlayer = new();

    public string UserDisplayName => appleLocalPlayer.DisplayName;

    [AsyncMethodBuilder(typeof(LeanTaskBuilder))]
    public async Task Initialize()
    {
        appleLocalPlayer = new AppleLocalPlayer();
        var signIn = App.Get<ISignIn>();
        if (await signIn.SignInSilently() && await signIn.RequestServerAccess(forceFreshToken: false) is { } playerId)
            appleLocalPlayer = new AppleLocalPlayer { PlayerId = playerId, DisplayName = signIn.DisplayName };
    }

    public string GetUserDisplayName() => UserDisplayName;
}
