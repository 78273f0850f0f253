using System.Runtime.CompilerServices;
using Brindlecap.Core;
using Brindlecap.Data;

namespace Brindlecap.UI;

/// <summary>
/// Flies a handful of loot from each enemy that falls in the idle battle into the idle chest. It is only for show.
/// </summary>
public sealed class UIIdleBattleSpawnCollectedItem : UISpawnCollectedItem
{
    /// <summary>Where the loot goes. A page that shows the chest points this at it.</summary>
    public Node chestTransform = null!;

    Sprite?[] dropItems = [];

    protected override bool ReportsDelivery => false;

    public static UIIdleBattleSpawnCollectedItem Create()
    {
        var flight = new UIIdleBattleSpawnCollectedItem
        {
            punchScale = new Vector2(0.15f),
            dropItems = [Loot("Gold"), Loot("Experience"), Loot("Diamond")],
        };
        return flight.On(flight.Layer(new Node("Chest").At(Anchor.BottomLeft, 160, 480).As(out flight.chestTransform)));

        static Sprite? Loot(string currencyName) => Resources.Sprite($"SpriteAsset/Icon/Item/Currency{currencyName}");
    }

    public override Node GetTarget(int currencyId) => chestTransform;

    [AsyncMethodBuilder(typeof(LeanTaskBuilder))]
    protected override async Task DoMove(ItemPackData pack, SceneObject source, bool isUI, Ease ease)
    {
        Node.SetActive(true);
        var count = Rng.Cosmetic.Next(4, 10);
        for (var i = 0; i < count && source.Exists(); i++)
        {
            var icon = TakeIcon(ScreenPointOf(source), scatter: 40).Sized(44);
            icon.Sprite = dropItems[i == 6 ? 2 : i % 3 == 0 ? 1 : 0];
            await Wait.Seconds(IconInterval, Lifetime);
            DoMoveTask(icon, pack, isUI, ease).Forget();
        }
    }

    [AsyncMethodBuilder(typeof(LeanTaskBuilder))]
    protected override async Task DoMoveTask(Image icon, ItemPackData pack, bool isUI, Ease ease)
    {
        await icon.Node.PunchScale(new Vector2(1.3f), 0.3f, vibrato: 3).Eased(ease);
        await Wait.Seconds(0.2, Lifetime);
        await Land(icon, chestTransform, isUI ? 1 : 0.3f, ease);
    }
}
