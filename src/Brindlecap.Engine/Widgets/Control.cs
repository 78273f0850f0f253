namespace Brindlecap.Engine;

/// <summary>A widget that answers taps on its node's rectangle. Its look is left to other components.</summary>
public abstract class Control : Component, IPressHandler, IClickHandler
{
    bool held;

    /// <summary>After a tap has had its effect.</summary>
    public event Action? Tapped;

    /// <summary>When false, taps still stop here but do nothing.</summary>
    public bool Interactable { get; set; } = true;

    public bool IsPressed => held && Interactable;

    void IPressHandler.OnPointerDown() => held = true;

    void IPressHandler.OnPointerUp() => held = false;

    void IClickHandler.OnPointerClick()
    {
        if (!Interactable)
            return;
        OnTapped();
        Tapped?.Invoke();
    }

    protected abstract void OnTapped();

    protected override void OnCreated() => HitArea.Ensure(Node);

    protected override void OnDisabled() => held = false;
}
