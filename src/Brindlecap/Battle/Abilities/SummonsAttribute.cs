namespace Brindlecap.Battle;

/// <summary>
/// A card that an ability class puts on the board, when the card using it has a merge level in the range. The workbench
/// follows these to every card that can come into play.
/// </summary>
[AttributeUsage(AttributeTargets.Class, AllowMultiple = true)]
public sealed class SummonsAttribute(int card) : Attribute
{
    public int Card { get; } = card;

    public int FromLevel { get; init; }

    public int BelowLevel { get; init; } = int.MaxValue;

    public bool Fits(int level) => level >= FromLevel && level < BelowLevel;
}
