/*
 * Sends battle drops to icon copies laid over the top bar's counters. The base class runs each
 * burst: it asks GetTarget where to fly, shows that node if it is hidden, and calls NotifyCounter
 * as each icon lands. Gold flies to a purse whose text is written at take-off and again at each
 * landing.
 */
using Brindlecap.Core;
using Brindlecap.Data;

namespace Brindlecap.UI;

/// <summary>Flies drops to the battle's top bar, and the claimed gold to a purse that appears for it.</summary>
public sealed class UIBattleSpawnCollectedItem : UISpawnCollectedItem
{
    Node meatTransform = null!;
    Node diamondTransform = null!;
    Node goldTransform = null!;
    Node ticketTransform = null!;
    Label goldText = null!;

    public static UIBattleSpawnCollectedItem Create()
    {
        const float size = UIBattleTopHUD.CounterIconSize;
        var flight = new UIBattleSpawnCollectedItem();
        // The purse takes the diamond counter's spot. Its out argument fills the field during the
        // build, so ShowGold has a label to write to once Create returns.
        return flight.On(flight.Layer(
            Counter("Meat", UIBattleTopHUD.MeatIconPosition, size).As(out flight.meatTransform),
            Counter("Diamond", UIBattleTopHUD.DiamondIconPosition, size).As(out flight.diamondTransform),
            Counter("Reroll", UIBattleTopHUD.TicketIconPosition, size).As(out flight.ticketTransform),
            UIBattleTopHUD.Counter(
                "Purse", "Icon/Item/CurrencyGold", UIBattleTopHUD.DiamondIconPosition, 260, out flight.goldText)
                .Hidden().As(out flight.goldTransform)));
    }

    public override Node GetTarget(int currencyId) => currencyId switch
    {
        CurrencyId.Diamond => diamondTransform,
        CurrencyId.Gold => goldTransform,
        CurrencyId.RerollTicket => ticketTransform,
        _ => meatTransform,
    };

    protected override Task DoMove(ItemPackData pack, SceneObject source, bool isUI, Ease ease)
    {
        // Claimed gold is in the inventory before it flies; the purse shows it only when it lands.
        ShowGold(less: pack.number);
        return base.DoMove(pack, source, isUI, ease);
    }

    protected override void NotifyCounter(ItemPackData pack)
    {
        base.NotifyCounter(pack);
        ShowGold(less: 0);
    }

    /// <summary>
    /// With a balance of 120 after claiming 20, take-off shows 100 and the first landing shows 120.
    /// The floor of 0 keeps a larger pack from showing a negative amount.
    /// </summary>
    void ShowGold(int less) =>
        goldText.Text = OrrinUtils.ConvertIntToString(Math.Max(0, Player.Balance(CurrencyId.Gold) - less));
}
