namespace Brindlecap.Data;

/// <summary>How rare a card, item, chest or buff is.</summary>
public enum Rarity
{
    Common,
    Epic,
    Legendary,
    Titan,
}
