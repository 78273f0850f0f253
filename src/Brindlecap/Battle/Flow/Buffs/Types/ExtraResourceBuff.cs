using Brindlecap.Data;

namespace Brindlecap.Battle;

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
