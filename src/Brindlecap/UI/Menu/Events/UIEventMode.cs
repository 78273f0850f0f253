/*
 * Wires the two buttons of an event card to virtual hooks and passes the component's lifecycle on
 * to subclasses.
 */
namespace Brindlecap.UI;

/// <summary>The base of the events page's cards, each with a play button and an info button.</summary>
public class UIEventMode : Component
{
    protected Button clickButton = null!;
    protected Button infoButton = null!;
    protected Greyscale uIEffect = null!;

    public void SetActiveButton(bool active)
    {
        clickButton.Interactable = active;
        uIEffect.Enabled = !active;
    }

    protected virtual void OnAwake_Internal() { }

    protected virtual void OnEnable_Internal() { }

    protected virtual void OnDisable_Internal() { }

    protected virtual void OnDestroy_Internal() { }

    protected virtual void OnClick() { }

    protected virtual void OnClickInfo() { }

    /// <summary>
    /// Both buttons must be assigned before this runs. It is sealed so that a subclass cannot skip
    /// the wiring; subclasses use OnAwake_Internal, which runs once both clicks are connected.
    /// </summary>
    protected sealed override void OnCreated()
    {
        clickButton.Clicked += OnClick;
        infoButton.Clicked += OnClickInfo;
        OnAwake_Internal();
    }

    protected sealed override void OnEnabled() => OnEnable_Internal();

    protected sealed override void OnDisabled() => OnDisable_Internal();

    protected sealed override void OnDestroyed() => OnDestroy_Internal();
}
