/*
 * Sends claimed rewards to icon copies at positions that the caller passes to Create. The base
 * class runs the flights, finds each end point through GetTarget and calls NotifyCounter per
 * landed icon. The menus have no battle to notify, so that call goes to GameManager instead of the
 * view's GamePlay.
 */
using Brindlecap.Data;
using Brindlecap.Game;

namespace Brindlecap.UI;

/// <summary>Flies rewards to the counters of the menus' top bar.</summary>
public sealed class UIIMainPageSpawnCollectedItem : UISpawnCollectedItem
{
    Node diamondTransform = null!;
    Node goldTransform = null!;
    Node ticketTransform = null!;
    Node expTransform = null!;
    Node energyTransform = null!;

    /// <summary>Takes the canvas positions and the size of the counters' icons.</summary>
    public static UIIMainPageSpawnCollectedItem Create(
        Vector2 diamond, Vector2 gold, Vector2 ticket, Vector2 energy, Vector2 exp, float iconSize)
    {
        var flight = new UIIMainPageSpawnCollectedItem();
        return flight.On(flight.Layer(
            Counter("Diamond", diamond, iconSize).As(out flight.diamondTransform),
            Counter("Gold", gold, iconSize).As(out flight.goldTransform),
            Counter("Reroll", ticket, iconSize).As(out flight.ticketTransform),
            Counter("Energy", energy, iconSize).As(out flight.energyTransform),
            Counter("Experience", exp, iconSize).As(out flight.expTransform)));
    }

    /// <summary>
    /// Gold is the fallback: an id without a node here, such as meat, flies to the gold icon.
    /// </summary>
    public override Node GetTarget(int currencyId) => currencyId switch
    {
        CurrencyId.Diamond => diamondTransform,
        CurrencyId.RerollTicket => ticketTransform,
        CurrencyId.Energy => energyTransform,
        CurrencyId.Experience => expTransform,
        _ => goldTransform,
    };

    /// <summary>
    /// The number is the whole pack's, not one icon's share: a pack of 30 flies ten icons, and each
    /// landing passes 30.
    /// </summary>
    protected override void NotifyCounter(ItemPackData pack) =>
        GameManager.Instance.UpdateCurrencyReactiveValue(pack.itemId, pack.number);
}
