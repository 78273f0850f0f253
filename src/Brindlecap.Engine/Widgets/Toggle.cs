namespace Brindlecap.Engine;

/// <summary>A control that a tap switches on or off.</summary>
public sealed class Toggle : Control
{
    bool isOn;

    /// <summary>Raised only by a change, whether a tap or the code made it.</summary>
    public event Action<bool>? Changed;

    public bool IsOn
    {
        get => isOn;
        set => Switch(value, notify: true);
    }

    public ToggleGroup? Group
    {
        get;
        set
        {
            field?.Members.Remove(this);
            field = value;
            field?.Members.Add(this);
        }
    }

    /// <summary>A node that is shown only while the toggle is on.</summary>
    public Node? Mark
    {
        get;
        set
        {
            field = value;
            field?.SetActive(isOn);
        }
    }

    public void SetWithoutNotify(bool value) => Switch(value, notify: false);

    protected override void OnTapped() => IsOn = !IsOn || Group is { AllowsNone: false };

    protected override void OnDestroyed() => Group = null;

    void Switch(bool value, bool notify)
    {
        if (value == isOn)
            return;
        isOn = value;
        Mark?.SetActive(value);
        if (value)
            Group?.Members.FindAll(other => other != this).ForEach(other => other.Switch(false, notify));
        if (notify)
            Changed?.Invoke(value);
    }
}
