namespace Brindlecap.Platform;

public enum CredentialKind { CustomId, GooglePlayGames, GameCenter, AndroidDevice, IOSDevice }

/// <summary>A way into a backend account.</summary>
/// <param name="Details">What else this kind sends: a device's model and system, or Game Center's proof of identity.</param>
public sealed record Credential(CredentialKind Kind, string Id, params string[] Details);
