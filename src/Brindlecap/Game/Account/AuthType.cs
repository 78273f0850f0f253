namespace Brindlecap.Game;

/// <summary>How the player is signed in to the backend.</summary>
public enum AuthType { None, Anonymous, GooglePlayGameService, AppleGameCenter, Others, AndroidDevice, IOSDevice }
