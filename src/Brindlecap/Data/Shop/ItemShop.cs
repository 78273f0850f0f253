using Brindlecap.Core;

namespace Brindlecap.Data;

/// <summary>An offer of the shop.</summary>
public class ItemShop : BaseModel
{
    public string id = "";
    public string prefabName = "";

    /// <summary>The number of unlocked stages from which the offer is shown.</summary>
    public int unlockLevel;
    public int limit = 10;

    /// <summary>Whether the bought count starts again each day.</summary>
    public bool resetLimit = true;
    public int saleOffRate;

    /// <summary>The ways to obtain the offer; the shop uses the first. Left out, they are one that gives nothing.</summary>
    public ShopBundle[] shopPrices = [new()];
}
