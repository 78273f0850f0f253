namespace Brindlecap.UI;

/// <summary>Marks the place where avatars are chosen.</summary>
public sealed class UIAvatarSelecting : Component;
