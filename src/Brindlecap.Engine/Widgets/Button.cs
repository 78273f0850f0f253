namespace Brindlecap.Engine;

/// <summary>Raises an event when it is pressed and released.</summary>
public sealed class Button : Control
{
    public Button() { }

    public Button(Action? onClick) => Clicked = onClick;

    public event Action? Clicked;

    protected override void OnTapped() => Clicked?.Invoke();
}
