using Brindlecap.Core;
using Brindlecap.Data;
using Brindlecap.Platform;
using Brindlecap.UI;

namespace Brindlecap.Battle;

/// <summary>Rolls for drops and shows them. It remembers the waves that have dropped, so a replayed one drops nothing.</summary>
public sealed class DropItemManager : Component
{
    public ViewDropItem viewDropItem = null!;

    readonly Random random = Rng.NewGenerator();
    List<int> DropItemCachedList = [];
    GameMode gameMode;

    /// <summary>In per cent. The campaign raises it with each wave, and a drop takes it back to nothing.</summary>
    public int DropChance { get; set; } = 10;

    /// <summary>The currency of the next random drop.</summary>
    public int DropItemId { get; set; }

    string SaveKey => BattleHelper.dropBossList + gameMode;

    public void Initialized(GameMode mode) => gameMode = mode;

    public bool IsRandomDropItem()
    {
        if (!CriticalDamgeHelper.IsOnChance(DropChance, random))
            return false;
        DropChance = 0;
        DropItemId = CurrencyId.Meat;
        return true;
    }

    public ItemPack GetRandomDropItemData() => ItemPack.From(ItemPackData.OfCurrency(DropItemId, 1));

    public DropItemData GetDropItemData(ItemPack itemPack) =>
        new(itemPack.ToData() with { itemRarity = Rarity.Common }, default, IsBoss: true);

    public bool CanDropItem(int level) => !DropItemCachedList.Contains(level);

    public void UpdateDropItemBossCachedList(int level) => DropItemCachedList.Add(level);

    public void OnDisplayDropItem(ItemPack itemPack, IDropData dropData) =>
        viewDropItem.DisplayDropItem(GetDropItemData(itemPack) with { Position = dropData.DropCell.Node.Position });

    public void SaveDropList() => App.Get<ISaveStore>().Save(SaveKey, DropItemCachedList);

    public void LoadDropList() => DropItemCachedList = App.Get<ISaveStore>().Load<List<int>>(SaveKey, []);

    public void Clear() => DropItemCachedList.Clear();
}
