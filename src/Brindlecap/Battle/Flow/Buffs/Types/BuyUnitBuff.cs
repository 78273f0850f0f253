using Brindlecap.Data;

namespace Brindlecap.Battle;

/// <summary>Changes prices in the card row for the rest of the run.</summary>
public sealed class BuyUnitBuff : BuffType<BuyUnitBuffData>
{
    protected override void Apply(BuyUnitBuffData data, GamePlay gamePlay)
    {
        var prices = gamePlay.playerBattleData.CardPrices;
        foreach (var band in data.meatType.Take(prices.Length).Where(band => band >= 0 && band < prices.Length))
            prices[band] = data.buyCost;
        BattleViews.Reload(BattleViews.Cards);
    }
}
