namespace Brindlecap.Engine;

/// <summary>
/// How one bone moves through a clip. Distances are pixels of the drawing, y up; turns are degrees, anticlockwise.
/// </summary>
/// <param name="Stretch">Growth in height, with the width giving way: 0.1 is a tenth taller.</param>
public sealed record Track(string Bone, Curve? Turn = null, Curve? X = null, Curve? Y = null, Curve? Stretch = null);

/// <summary>A keyframed clip for a <see cref="Rig"/>. Tracks for bones that a figure lacks are ignored.</summary>
public sealed record Motion(string Name, float Length, bool Loops, params Track[] Tracks) : Clip(Name, Length, null, Loops)
{
    /// <summary>The whole figure's opacity.</summary>
    public Curve? Opacity { get; init; }
}
