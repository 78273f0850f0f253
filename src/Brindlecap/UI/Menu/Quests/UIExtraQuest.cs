namespace Brindlecap.UI;

/// <summary>Marks a quest row that carries no claim of its own.</summary>
public sealed class UIExtraQuest : Component;
