namespace Brindlecap.Platform;

/// <summary>The player's account with the platform.</summary>
public interface ISignIn
{
    string DisplayName { get; }

    /// <summary>Succeeds, without asking, for a player who has signed in before.</summary>
    Task<bool> SignInSilently();

    Task<bool> SignInInteractively();

    /// <summary>The code with which the backend identifies the signed-in player; null when it is refused.</summary>
    Task<string?> RequestServerAccess(bool forceFreshToken);
}
