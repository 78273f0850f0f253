using Brindlecap.Core;
using Brindlecap.Data;

namespace Brindlecap.Game;

/// <summary>
/// The rules of the economy. They change the records that they are handed, and the caller saves them. A rule that grants
/// through a sequence does so while it is walked, so walk it exactly once.
/// </summary>
public static partial class GameHelpers
{
    /// <summary>Energy recharges up to here; only grants take it higher.</summary>
    public const int EnergyRechargeLimit = 50;
    public const int EnergyLimit = 100;

    static DataCenter GameData => DataCenter.Instance;

    /// <summary>Adds to a currency, or spends it when the value is negative.</summary>
    public static void UpdatePlayerCurrency(
        DateTime currentTime, PlayerInventory inventory, PlayerQuest quest, int id, int value, string source)
    {
        if (inventory.GetCurrencyData(id, false) is not { } currency)
            return;

        if (id == CurrencyId.Energy)
        {
            // A spend from a full tank starts the recharge at the spend: the time spent full earned nothing.
            var wasFull = currency.value >= EnergyRechargeLimit;
            inventory.UpdatePlayerCurrency(value > 0 ? Math.Min(value, EnergyRoom(inventory)) : value, id);
            if (wasFull || currency.value >= EnergyRechargeLimit)
                currency.rechargeTime = 0;
            inventory.CheckPlayerEnergy(currentTime);
        }
        else
        {
            inventory.UpdatePlayerCurrency(value, id);
        }

        if (value < 0)
            UpdateQuestValue(quest, QuestValueType.SpendCurrency, -value, id);
    }

    /// <summary>How much energy a grant may still add before the tank is at <see cref="EnergyLimit"/>.</summary>
    public static int EnergyRoom(PlayerInventory inventory) =>
        Math.Max(0, EnergyLimit - inventory.GetCurrencyValue(CurrencyId.Energy));

    /// <summary>How much of a line a grant would add: energy only as far as the tank has room.</summary>
    public static int FittingPart(PlayerInventory inventory, ItemPackData pack) =>
        pack.IsCurrency(CurrencyId.Energy) ? Math.Min(pack.number, EnergyRoom(inventory)) : pack.number;

    /// <summary>Adds the energy that has fallen due. Minutes short of a whole step are dropped.</summary>
    public static void RechargeEnergy(DateTime currentTime, PlayerInventory inventory)
    {
        if (inventory.GetCurrencyData(CurrencyId.Energy, false) is not { value: < EnergyRechargeLimit } energy
            || currentTime.Ticks < energy.rechargeTime)
        {
            return;
        }

        var overdue = new TimeSpan(currentTime.Ticks - energy.rechargeTime);
        var extraSteps = (long)overdue.TotalMinutes / PlayerInventory.EnergyRechargeMinutes;
        energy.value = (int)Math.Min(energy.value + energy.rechargeRate + extraSteps, EnergyRechargeLimit);
        energy.rechargeTime = 0;
        if (energy.value < EnergyRechargeLimit)
            inventory.CheckPlayerEnergy(currentTime);
    }

    /// <summary>Applies one line; a negative number takes away. Chests are opened, never held, so they change nothing.</summary>
    public static void AddPlayerInventory(
        DateTime currentTime, PlayerInventory inventory, PlayerDeck? deck, PlayerQuest quest, ItemPackData pack, string source)
    {
        if (pack.itemClass == ItemClass.Currency)
            UpdatePlayerCurrency(currentTime, inventory, quest, pack.itemId, pack.number, source);

        if (GetEntry(inventory, pack) is not { } entry || (entry.ItemState == ItemState.None && pack.number < 0))
            return;
        var isFirstCopy = entry is { ItemState: ItemState.None, ItemCount: <= 0 };
        AddCopies(currentTime, inventory, deck, quest, entry, pack, isFirstCopy);
    }

    /// <summary>Merges and grants the lines, yielding for each what was held before and what was granted.</summary>
    public static IEnumerable<(ItemPackData, ItemPackData)> UpdatePlayerInventory(
        DateTime currentTime, PlayerInventory inventory, PlayerDeck deck, PlayerQuest quest, IEnumerable<ItemPackData>? packs,
        string source)
    {
        foreach (var pack in Merge(packs ?? []))
        {
            if (pack.itemClass == ItemClass.Currency)
            {
                var before = ItemPackData.OfCurrency(pack.itemId, inventory.GetCurrencyValue(pack.itemId));
                UpdatePlayerCurrency(currentTime, inventory, quest, pack.itemId, pack.number, source);
                yield return (before, pack);
            }
            else if (GetEntry(inventory, pack) is { } entry)
            {
                var isCard = pack.itemClass == ItemClass.Card;
                var rarity = isCard ? GameData.GetData<Card>(pack.itemId).Rarity : pack.itemRarity;
                var before = pack with { itemRarity = rarity, number = entry.ItemCount };
                var isNew = isCard ? entry.ItemState == ItemState.None : entry.ItemCount <= 0;
                AddCopies(currentTime, inventory, deck, quest, entry, pack, isNew);
                yield return (before, pack);
            }
        }
    }

    /// <summary>Merges and grants the lines, yielding each as it is granted.</summary>
    public static IEnumerable<ItemPackData> GetRewards(
        DateTime currentTime, PlayerInventory inventory, PlayerDeck? deck, PlayerQuest quest, IEnumerable<ItemPackData> itemPacks,
        string source) => Grant(currentTime, inventory, deck, quest, Merge(itemPacks), source);

    public static IEnumerable<ItemPackData> GetRewards(
        DateTime currentTime, PlayerInventory inventory, PlayerDeck? deck, PlayerQuest quest, IEnumerable<ItemPack> itemPacks,
        string source) => GetRewards(currentTime, inventory, deck, quest, GetItemPackDatas(itemPacks), source);

    /// <summary>Stores a card's entry. A card that is new to the collection moves the obtain quests.</summary>
    public static void UpdateCard(PlayerInventory inventory, PlayerQuest quest, PlayerItem record, Rarity rarity)
    {
        if (!StoreEntry(inventory.PlayerCards, record))
            return;

        var held = inventory.PlayerCards.Select(card => card.ID()).Where(inventory.CardHave).ToList();
        var heldOfRarity = held.Count(id => GameData.GetData<Card>(id).Rarity == rarity);
        UpdateQuestValue(quest, QuestValueType.ObtainUnit, held.Count);
        UpdateQuestValue(quest, QuestValueType.RarityObtainUnit, heldOfRarity, rarity);
    }

    public static void UpdateItem(PlayerInventory inventory, PlayerItem record) => StoreEntry(inventory.PlayerItems, record);

    public static void UpdateArtifact(PlayerInventory inventory, PlayerItem record) =>
        StoreEntry(inventory.PlayerArtifacts, record);

    public static ItemPackData GetItemPackData(ItemPack itemPack) => itemPack.ToData();

    public static IEnumerable<ItemPackData> GetItemPackDatas(IEnumerable<ItemPack> itemPacks) =>
        itemPacks.Select(GetItemPackData);

    public static bool HaveAfford(int requiredValue, uint balance) => requiredValue > 0 && balance >= requiredValue;

    public static bool HaveAffordMeat(int requiredValue, uint balance) => balance > 0 && balance >= requiredValue;

    public static bool HaveAffordCurrency(int requiredValue, int balance) => requiredValue > 0 && balance >= requiredValue;

    public static bool HaveAffordDefault(int cardId, int balance) => HaveAffordCurrency(GetBaseCardPrice(cardId), balance);

    static IEnumerable<ItemPackData> Grant(
        DateTime currentTime, PlayerInventory inventory, PlayerDeck? deck, PlayerQuest quest, IEnumerable<ItemPackData> packs,
        string source)
    {
        foreach (var pack in packs)
        {
            AddPlayerInventory(currentTime, inventory, deck, quest, pack, source);
            yield return pack;
        }
    }

    static IEnumerable<ItemPackData> Merge(IEnumerable<ItemPackData> packs) =>
        packs.GroupBy(pack => pack with { number = 0 }, (line, group) => line with { number = group.Sum(pack => pack.number) });

    static PlayerItem? GetEntry(PlayerInventory inventory, ItemPackData pack) => pack.itemClass switch
    {
        ItemClass.Card => inventory.GetCard(pack.itemId),
        ItemClass.Item => inventory.GetItem(pack.itemId),
        ItemClass.Artifact => inventory.GetArtifact(pack.itemId),
        _ => null,
    };

    static void AddCopies(
        DateTime currentTime, PlayerInventory inventory, PlayerDeck? deck, PlayerQuest quest, PlayerItem entry, ItemPackData pack,
        bool markAsNew)
    {
        if (markAsNew && pack.number > 0)
        {
            entry.PurchaseDate = currentTime.Ticks;
            entry.SetState(ItemState.New);
        }

        entry.ItemCount = DataUtils.AddClamped(entry.ItemCount, pack.number);
        switch (pack.itemClass)
        {
            case ItemClass.Card:
                UpdateCard(inventory, quest, entry, GameData.GetData<Card>(pack.itemId).Rarity);
                deck?.UpdateDeck(pack.itemId);
                break;
            case ItemClass.Item:
                UpdateItem(inventory, entry);
                break;
            case ItemClass.Artifact:
                UpdateArtifact(inventory, entry);
                break;
        }
    }

    /// <summary>Updates the list's entry of the same id, or appends the record. True when it was appended.</summary>
    static bool StoreEntry(List<PlayerItem> entries, PlayerItem record)
    {
        var stored = entries.Find(entry => entry.ID() == record.ID());
        if (stored is null)
            entries.Add(record);
        else
            stored.CloneItem(record);
        return stored is null;
    }
}
