namespace Brindlecap.Engine;

/// <summary>A value from 0 to 1 shown as a filled bar. A <see cref="SliderGrip"/> lets the player set it.</summary>
public sealed class Slider : Component
{
    /// <summary>Raised only by a change, whether a drag or the code made it.</summary>
    public event Action<float>? Changed;

    public required Image Fill { get; init; }

    /// <summary>Rides along the width of its parent.</summary>
    public Node? Handle { get; init; }

    public float Value
    {
        get => Fill.FillAmount;
        set
        {
            var before = Value;
            SetWithoutNotify(value);
            if (Value != before)
                Changed?.Invoke(Value);
        }
    }

    public void SetWithoutNotify(float value)
    {
        Fill.FillAmount = value;
        Handle?.Anchored(new Vector2(Value, 0.5f));
    }

    protected override void OnCreated() => SetWithoutNotify(Value);
}
