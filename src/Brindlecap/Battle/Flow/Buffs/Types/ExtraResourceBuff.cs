using Brindlecap.Data;

namespace Brindlecap.Battle;

/// <summary>An amount of a currency: fixed, or from a range that leaves out its upper end.</summary>
public class ExtraResourceBuffData : BuffTypeData
{
    public int resourceId;
    public int extraValue;
    public bool randomValue;
    public int minValue;
    public int maxValue;
}

/// <summary>Gives meat at once, or another currency with the battle's reward.</summary>
public sealed class ExtraResourceBuff : BuffType<ExtraResourceBuffData>
{
    protected override void Apply(ExtraResourceBuffData data, GamePlay gamePlay)
    {
        var amount = data.randomValue ? Rng.Range(data.minValue, data.maxValue) : data.extraValue;
        gamePlay.OnCollectedItem(ItemPackData.OfCurrency(data.resourceId, amount));
        gamePlay.UpdateCurrencyReactive(data.resourceId, amount);
    }
}
