namespace Brindlecap.Data;

/// <summary>What it takes to raise a card from one level to the next, and the experience that it earns.</summary>
public class LevelCardData
{
    public Rarity rareType;
    public CurrencyData currencyData = new();
    public int upgradeCardNumberRequire;
    public int upgradeCardExpReceived;
}

/// <summary>The upgrade costs of one rarity, by the card's current level.</summary>
public class LevelUpgradedCard : BaseData
{
    public LevelCardData[] levelCardData = [];

    public LevelUpgradedCard() => SetDefaultName(((Rarity)Id).ToString());
}
