namespace Brindlecap.UI;

/// <summary>Keeps the face of a button in its accent, or in grey while the button cannot be used.</summary>
/// <param name="art">The path of the faces, less the name of the accent.</param>
public sealed class ButtonSkin(Button button, Image face, string art) : Component
{
    Accent? shown;

    public Accent Accent { get; set; }

    protected override void OnEnabled() => OnLateFrame();

    protected override void OnLateFrame()
    {
        var wanted = button.Interactable ? Accent : Accent.Grey;
        if (wanted != shown)
        {
            shown = wanted;
            face.Sprite = Resources.Sprite(art + wanted);
        }
    }
}
