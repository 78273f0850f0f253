namespace Brindlecap.Platform;

/// <summary>What a login should bring back with it.</summary>
[Flags]
public enum LoginPayload { None = 0, UserData = 1, PlayerProfile = 2, TitleData = 4, AccountInfo = 8 }

/// <summary>The answer to a login. What the request did not ask for is empty.</summary>
public sealed record LoginResult(
    string PlayerId,
    bool NewlyCreated,
    DateTime AccountCreated,
    IReadOnlyDictionary<string, string> TitleData,
    IReadOnlyDictionary<string, string> UserData);
