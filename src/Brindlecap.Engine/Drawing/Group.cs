namespace Brindlecap.Engine;

/// <summary>Fades a branch as a whole, and can let the pointer through it.</summary>
public sealed class Group : Component
{
    public float Alpha { get; set; } = 1;
    public bool BlocksPointer { get; set; } = true;
}

/// <summary>While enabled, drains the colour from a branch.</summary>
public sealed class Greyscale : Component;

/// <summary>Cuts a branch, for both the eye and the pointer, to the rectangle of its node.</summary>
public sealed class Mask : Component;
