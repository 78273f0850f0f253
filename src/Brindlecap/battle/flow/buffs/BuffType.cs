namespace Brindlecap.Battle;

/// <summary>One effect of a combat buff or an artifact.</summary>
public abstract class BuffType;
