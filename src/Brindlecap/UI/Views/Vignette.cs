namespace Brindlecap.UI;

/// <summary>The illustration at the head of a popup: figures in a framed glimpse of one of the lands.</summary>
public static class Vignette
{
    const float FrameWidth = 8;

    public static Node Of(string land, float height, params IEnumerable<SceneObject?> figures) => new Node("Vignette",
        new Node("View", [Kit.Picture($"Battleground/{land}").Sized(840, 1512).At(0, -330), .. figures])
            .Stretch(FrameWidth).With(new Mask()),
        Kit.Sliced("Reward/Frame").Stretch()).Sized(Theme.PopupRoom, height);

    /// <param name="prefabName">A unit with its stars, such as "Pip_1".</param>
    public static Image Hero(string prefabName, float size) => Kit.Picture($"AvatarCard/Full/{prefabName}", size);
}
