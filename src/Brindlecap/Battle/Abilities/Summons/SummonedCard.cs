namespace Brindlecap.Battle;

/// <summary>The ids of the cards that abilities put on the board.</summary>
public static class SummonedCard
{
    public const int Wolf = 30;
    public const int SmallSlime = 50;
    public const int BigSlime = 51;
    public const int Mushroom = 56;
    public const int GrownMushroom = 57;
    public const int ShadowClone = 68;
}
