namespace Brindlecap.Platform;

/// <summary>The save folder cannot be used at all; the message tells the player why.</summary>
public sealed class SaveStoreException(string message, Exception? cause = null) : Exception(message, cause);
