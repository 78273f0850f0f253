namespace Brindlecap.Platform;

public enum SaveProblemKind { DamagedFile, DamagedRecord, WriteFailed }

/// <summary>Something that went wrong with the saves, with a message for the player.</summary>
public sealed record SaveProblem(SaveProblemKind Kind, string Message);
