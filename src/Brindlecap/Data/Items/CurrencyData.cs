namespace Brindlecap.Data;

/// <summary>An amount of a currency: a balance of the player's, or a price.</summary>
public class CurrencyData
{
    public int value;
    public int currencyId;

    /// <summary>UTC ticks of the next recharge; 0 for none.</summary>
    public long rechargeTime;
    public int rechargeRate = 1;
}
