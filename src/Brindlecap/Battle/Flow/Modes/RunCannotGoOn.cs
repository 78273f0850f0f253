namespace Brindlecap.Battle;

/// <summary>A saved run that the game cannot go on with. It has ended, and the message tells the player why.</summary>
public sealed class RunCannotGoOn(string message) : Exception(message);
