namespace Brindlecap.Data;

/// <summary>A currency; see <see cref="CurrencyId"/>.</summary>
public class Currency : BaseData
{
    public string Code = "";
    public int rechargeMax;
    public int rechargeRate;
}
