namespace Brindlecap.Battle;

/// <summary>Drawing orders in the world. What stands on the board sorts from -1 down to about -22, by its cell.</summary>
public static class FieldLayer
{
    public const int Background = -1000;
    public const int Tiles = -900;

    /// <summary>Zones and other marks on the ground.</summary>
    public const int Ground = -100;
    public const int Shadows = -50;

    /// <summary>Shots and hits.</summary>
    public const int Air = 50;
    public const int Bars = 150;
}
