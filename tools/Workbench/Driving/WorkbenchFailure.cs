namespace Brindlecap.Workbench;

/// <summary>The game did not do what a script, a bot or a test expected of it, or logged an error.</summary>
public sealed class WorkbenchFailure(string message) : Exception(message);
