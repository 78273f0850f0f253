using Brindlecap.Core;

namespace Brindlecap.Data;

/// <summary>The player's progress on the battle pass.</summary>
public class BattlePassData : BaseModel
{
    /// <summary>The tiers claimed on the VIP track.</summary>
    public List<int> battlePassIds = [];

    /// <summary>The tiers claimed on the free track.</summary>
    public List<int> normalIds = [];
    public string verifiedPurchase = "";
    public DateTime purchaseDate;

    /// <summary>Pass points: one for each wave cleared.</summary>
    public int battlePassMine;
    public bool isVip;

    public void CheckVip(bool _isVip) => isVip = _isVip;

    public void Reset()
    {
        battlePassIds.Clear();
        normalIds.Clear();
        battlePassMine = 0;
        isVip = false;
        verifiedPurchase = "";
        purchaseDate = DateTime.MinValue;
    }
}
