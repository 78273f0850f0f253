namespace Brindlecap.Data;

/// <summary>What a card widget shows of a card.</summary>
public record struct CardInfo
{
    public int CardId { get; set; }
    public string Name { get; set; }
    public int CardLevelUpgraded { get; set; }

    /// <summary>The merge tier.</summary>
    public int CardLevel { get; set; }
    public Rarity CardRarity { get; set; }
    public bool IsFreeze { get; set; }
    public UnitClass UnitClass { get; set; }

    /// <summary>The price in meat; 0 for a free card.</summary>
    public int MeatCost { get; set; }

    /// <summary>The copies that the player owns.</summary>
    public int CardRemain { get; set; }
    public string CardIcon { get; set; }

    /// <summary>The deck or inventory card that the entry came from; a free card may show its merged form instead.</summary>
    public int OriginalCardId { get; set; }
}
