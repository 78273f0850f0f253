namespace Brindlecap.Workbench;

/// <summary>
/// What the player owns, has claimed and has reached, by name. It leaves out what the game works out anew or saves at leisure:
/// recharged energy, badges and the counters of quests.
/// </summary>
public sealed class Ledger : Dictionary<string, string>
{
    const string ClaimKey = "claim waiting";

    static ISaveStore Saves => App.Get<ISaveStore>();

    /// <summary>As the running game has it.</summary>
    public static Ledger Held() => Of(
        Player.Inventory, Player.Profile, Player.Deck, Player.Quests, Player.Battle, ShopOffers.Purchases,
        GameManager.Instance.GetPlayerData<PlayerAFKReward>());

    /// <summary>Adds the unfinished battles, which live in the save store alone, and the energy as it was last saved.</summary>
    public Ledger WithRuns()
    {
        this["energy"] = $"{Load<PlayerInventory>().GetCurrencyValue(CurrencyId.Energy)}";
        foreach (var mode in Modes)
        {
            this[$"{mode} run"] = Json.Write(Saves.Load<PlayerBattleData>(BattleHelper.playerBattleData + mode));
            this[$"{mode} pool"] = $"{Saves.Load<List<ItemDeck>>(BattleHelper.cardPoolList + mode)?.Count}";
        }

        return this;
    }

    /// <summary>The energy as it was last saved. Only after <see cref="WithRuns"/>.</summary>
    public int Energy => int.Parse(this["energy"]);

    /// <summary>Whether an unfinished battle is saved. Only after <see cref="WithRuns"/>.</summary>
    public bool HoldsRun => Modes.Any(mode => this[$"{mode} run"] != "null");

    /// <summary>Whether the claim of a finished battle waits to be handed over.</summary>
    public bool HoldsClaim => this[ClaimKey] != ClaimOf(new PlayerBattle());

    /// <summary>What a later ledger was paid short of the claim that this one holds, once that claim has gone.</summary>
    public string ShortOfClaimIn(Ledger later)
    {
        if (!HoldsClaim || later[ClaimKey] == this[ClaimKey])
            return "";
        var claim = Json.Read<List<ItemPackData>>(this[ClaimKey][..this[ClaimKey].LastIndexOf(" and ")])!;
        return string.Join("; ",
            from line in claim
            where line.itemClass == ItemClass.Currency && line.itemId != CurrencyId.Energy
            let paid = Balance(later, line.itemId) - Balance(this, line.itemId)
            where paid < line.number
            select $"a claim of {line.number} of currency {line.itemId} paid {paid}");

        static int Balance(Ledger ledger, int currency) => int.Parse(ledger.GetValueOrDefault($"currency {currency}", "0"));
    }

    static GameMode[] Modes => [GameMode.Campaign, GameMode.DailyChallenge];

    /// <summary>Empty when the two agree.</summary>
    public string ChangesTo(Ledger other) => string.Join("; ",
        from name in Keys.Union(other.Keys)
        let values = (Before: this.GetValueOrDefault(name), After: other.GetValueOrDefault(name))
        where values.Before != values.After
        select $"{name}: {values.Before ?? "none"} -> {values.After ?? "none"}");

    static string ClaimOf(PlayerBattle battle) =>
        $"{Json.Write(battle.unclaimedRewards)} and {battle.unclaimedPassPoints} pass points";

    static T Load<T>() where T : new() => Saves.Load(typeof(T).Name, new T())!;

    static Ledger Of(
        PlayerInventory inventory, PlayerProfile profile, PlayerDeck deck, PlayerQuest quests, PlayerBattle battle,
        PlayerShop shop, PlayerAFKReward idle)
    {
        var (campaign, daily, pass) = (battle.campaignModeData, battle.dailyChallengeModeData, profile.battlePassData);
        var ledger = new Ledger
        {
            ["level"] = $"{profile.Level}",
            ["tutorial"] = string.Join(' ', profile.tutorial),
            ["deck"] = string.Join(' ', deck.Deck.itemIds.Select(slot => (slot.itemId, slot.level))),
            ["stages"] = string.Join(' ', campaign.stageInfos.Select(stage => stage.HardMode)),
            ["challenge"] = $"{(daily.PlayTime, daily.WinCount)}",
            ["rewards waiting"] = $"{(campaign.GetReward, daily.GetReward)}",
            [ClaimKey] = ClaimOf(battle),
            ["pass"] = $"{(pass.battlePassMine, pass.isVip, pass.normalIds.Count, pass.battlePassIds.Count)}",
            ["idle"] = $"{(idle.lastCollect, idle.countWatchAd)}",
        };
        foreach (var currency in inventory.CurrencyDatas.Where(currency => currency.currencyId != CurrencyId.Energy))
            ledger[$"currency {currency.currencyId}"] = $"{currency.value}";
        foreach (var item in inventory.PlayerCards.Concat(inventory.PlayerItems).Concat(inventory.PlayerArtifacts))
            ledger[item.ItemID] = $"{item.ItemCount} of level {item.ItemLevel}";
        foreach (var row in quests.PlayerQuestDatas.Where(row => row.levelRewardReceived > 0))
            ledger[$"{row.QuestType} {row.QuestId}"] = $"{row.levelRewardReceived} claimed";
        foreach (var row in shop.playerShopDatas.Where(row => row.totalBought + row.gotFreeCount + row.gotAdCount > 0))
            ledger[$"{row.shopType} {row.itemId}"] = $"{(row.number, row.totalBought, row.gotFreeCount, row.gotAdCount)}";
        return ledger;
    }
}
