using Brindlecap.Core;

namespace Brindlecap.Data;

/// <summary>Everything that the player owns. Asking for a thing that is not owned gives a detached entry of no copies.</summary>
public class PlayerInventory : BasePlayerData
{
    public const int EnergyRechargeMinutes = 6;
    const int DailyAllowance = 2;

    public List<PlayerItem> PlayerCards = [];
    public List<CurrencyData> CurrencyDatas = [];
    public List<PlayerItem> PlayerItems = [];
    public List<PlayerItem> PlayerArtifacts = [];

    static GameConfiguration Config => DataCenter.Instance.gameConfig;

    public override void SetNew(DateTime currentTime)
    {
        CurrencyDatas.Clear();
        PlayerCards.Clear();
        PlayerItems.Clear();
        PlayerArtifacts.Clear();
        Repair();
        foreach (var id in Config.newUserCard.Take(Config.maxCardInDeck).Where(id => id >= 0))
        {
            PlayerCards.Add(new PlayerItem
            {
                ItemID = GetCardId(id),
                ItemCount = 1,
                ItemLevel = GetCardLevel(id),
                PurchaseDate = currentTime.Ticks,
            });
        }

        CheckPlayerEnergy(currentTime);
    }

    public void SetPlayerInventory(PlayerInventory inventory) => SetData(inventory);

    /// <summary>The balance of a currency; 0 for one that the player cannot hold.</summary>
    public int GetCurrencyValue(int id) => GetCurrencyData(id, false)?.value ?? 0;

    /// <summary>Adds to a balance, which neither falls below 0 nor wraps.</summary>
    public void UpdatePlayerCurrency(int value, int id)
    {
        if (GetCurrencyData(id, false) is { } currency)
            currency.value = DataUtils.AddClamped(currency.value, value);
    }

    /// <summary>Starts the energy recharge clock unless it is running.</summary>
    public void CheckPlayerEnergy(DateTime currentTime)
    {
        if (GetCurrencyData(CurrencyId.Energy, false) is { rechargeTime: 0 } energy)
            energy.rechargeTime = currentTime.AddMinutes(EnergyRechargeMinutes).Ticks;
    }

    /// <summary>A currency's entry, added with its start amount when missing and <paramref name="isAd"/> is set.</summary>
    public CurrencyData? GetCurrencyData(int id, bool isAd)
    {
        if (id is CurrencyId.None or CurrencyId.Meat)
            return null;

        var currency = CurrencyDatas.Find(entry => entry.currencyId == id);
        if (currency is null && isAd)
        {
            currency = new CurrencyData { currencyId = id, value = GetUserCurrency(id) };
            CurrencyDatas.Add(currency);
        }

        return currency;
    }

    /// <summary>The amount of a currency that a player starts with.</summary>
    public int GetUserCurrency(int id) => id switch
    {
        CurrencyId.Diamond => 10,
        CurrencyId.Gold => 100,
        CurrencyId.RerollTicket => 5,
        CurrencyId.Energy => 50,
        CurrencyId.Meat => 3,
        _ => 0,
    };

    public void UpDateDailyInventory() => GetCurrencyData(CurrencyId.DailyAllowance, false)?.value = DailyAllowance;

    public bool CardUnlocked(int id) => Find(PlayerCards, id) is not null;

    /// <summary>Whether the player has had a copy of the card, and not merely unlocked it.</summary>
    public bool CardHave(int id) =>
        Find(PlayerCards, id) is { } card && (card.ItemCount > 0 || card.ItemLevel > GetCardLevel(id));

    public bool ArtifactHave() => PlayerArtifacts.Exists(artifact => artifact.ItemCount > 0);

    public bool ItemExisted(int id) => Find(PlayerItems, id) is not null;

    public bool ArtifactExisted(int id) => Find(PlayerArtifacts, id) is not null;

    public bool ArtifactExisted(string id) => PlayerArtifacts.Exists(artifact => artifact.ItemID == id);

    public PlayerItem GetCard(string id) =>
        PlayerCards.Find(card => card.ItemID == id) ?? new PlayerItem { ItemID = id, ItemLevel = GetCardLevel(id) };

    public PlayerItem GetCard(int id) =>
        Find(PlayerCards, id) ?? new PlayerItem { ItemID = GetCardId(id), ItemLevel = GetCardLevel(id) };

    public PlayerItem GetItem(int id) => Find(PlayerItems, id) ?? new PlayerItem { ItemID = GetItemId(id) };

    public PlayerItem GetArtifact(int id) => Find(PlayerArtifacts, id) ?? new PlayerItem { ItemID = GetArtifactId(id) };

    public PlayerItem GetWildCard(Rarity rarity) => GetItem(ItemIds.WildCard(rarity));

    public string GetCardId(int id) => Config.MakeId(nameof(ItemClass.Card), id);

    public string GetItemId(int id) => Config.MakeId(nameof(ItemClass.Item), id);

    public string GetArtifactId(int id) => Config.MakeId(nameof(ItemClass.Artifact), id);

    public int Id(string itemId) => DataUtils.ParseId(itemId) ?? 0;

    public int GetCardLevel(string itemId) => GetCardLevel(Id(itemId));

    public int GetCardLevel(int itemId) => DataCenter.Instance.GetCardStartLevel(itemId);

    /// <summary>
    /// Keeps one entry for each card, item, artifact and currency of the tables, each card at a level that it reaches and
    /// no count below nothing. A balance below nothing is merely absurd, and the repair clamps it.
    /// </summary>
    public override bool HoldToContent()
    {
        var mended = Mend.Drop(CurrencyDatas, entry =>
                !Mend.Has<Currency>(entry.currencyId) || entry.currencyId is CurrencyId.None or CurrencyId.Meat)
            | Mend.DropRepeats(CurrencyDatas, entry => entry.currencyId)
            | HoldEntries<Card>(PlayerCards) | HoldEntries<Item>(PlayerItems) | HoldEntries<Artifact>(PlayerArtifacts);
        foreach (var card in PlayerCards)
            mended |= Mend.Clamp(ref card.ItemLevel, GetCardLevel(card.ID()), Mend.TopCardLevel);
        return mended;

        static bool HoldEntries<T>(List<PlayerItem> entries) where T : BaseData
        {
            var mended = Mend.Drop(entries, entry => !Mend.Has<T>(entry.ID())) | Mend.DropRepeats(entries, entry => entry.ID());
            foreach (var entry in entries)
                mended |= Mend.Clamp(ref entry.ItemCount, 0, int.MaxValue);
            return mended;
        }
    }

    // Grants of a currency without an entry vanish, so every listed currency gets one. No balance is below nothing.
    protected override void Repair()
    {
        foreach (var currency in CurrencyDatas)
            currency.value = Math.Max(currency.value, 0);
        foreach (var currency in DataCenter.Instance.GetDatas<Currency>())
            GetCurrencyData(currency.Id, true);
    }

    static PlayerItem? Find(List<PlayerItem> entries, int id) => entries.Find(entry => entry.ID() == id);
}
