using Brindlecap.Core;

namespace Brindlecap.Data;

/// <summary>The game's global settings.</summary>
public class GameConfiguration : BaseModel
{
    public string bundleName = "quor.brindlecap.";
    public int maxDeckNumber = 3;
    public int maxCardInDeck = 6;
    public int maxLevelUpCard = 20;
    public int clearWaveExtraMeat = 1;
    public int reviveWaveExtraMeat = 1;
    public int reviveDiamondCost = 5;
    public int dropItemChance = 15;
    public int levelUnlockDeck2 = 5;
    public int levelUnlockDeck3 = 15;
    public float buffPowerLevelUpRate = 0.1f;
    public int[] newUserCard = [0, 1, 3, 12, 8, 19];
    public DailyStores dailyStore = new();

    /// <summary>The upgrade level at which a newly owned card starts.</summary>
    public int GetCardLevel(Rarity rarity) => rarity switch
    {
        Rarity.Legendary => 4,
        Rarity.Epic => 2,
        _ => 0,
    };

    /// <summary>The text id of a record, such as "quor.brindlecap.card.12".</summary>
    public string MakeId(string typeName, int position) => $"{bundleName}{typeName}.{position}".ToLowerInvariant();
}
