using Brindlecap.Core;
using Brindlecap.Data;
using Brindlecap.Platform;

namespace Brindlecap.Game;

// The one door through which menus and battles change the player's records: balances, cards, the profile and battles.
public sealed partial class GameManager
{
    public const string ErrorText = "Something has occurred. Please try later.";
    const string UnplayableStageText = "This stage is not in the game, so it cannot be played. Nothing was taken for it.";

    /// <summary>What the last start paid, until its battle begins.</summary>
    (GameMode Mode, List<ItemPackData> Lines)? startPayment;

    PlayerProfile Profile => GetPlayerData<PlayerProfile>();

    PlayerInventory Inventory => GetPlayerData<PlayerInventory>();

    PlayerDeck Deck => GetPlayerData<PlayerDeck>();

    PlayerQuest Quests => GetPlayerData<PlayerQuest>();

    PlayerBattle Battles => GetPlayerData<PlayerBattle>();

    PlayerShop Purchases => GetPlayerData<PlayerShop>();

    public void GetBalancing(int resourceId, out int result) => result = Inventory.GetCurrencyValue(resourceId);

    public void VerifyBalancing(int resourceId, int veryfiedValue, out bool result) =>
        result = GameHelpers.HaveAffordCurrency(veryfiedValue, Inventory.GetCurrencyValue(resourceId));

    /// <summary>Adds to a currency, or spends it. The caller saves, and refreshes the counters on screen.</summary>
    public void UpdatePlayerCurrency(int resourceId, int value, string source) =>
        GameHelpers.UpdatePlayerCurrency(GetCurrentUTC(), Inventory, Quests, resourceId, value, source);

    /// <summary>Tells the counters on screen of a balance, even an unchanged one.</summary>
    public void UpdateCurrencyReactiveValue(int resourceId, int value)
    {
        var counter = resourceId switch
        {
            CurrencyId.Diamond => diamondReactive,
            CurrencyId.Gold => goldReactive,
            CurrencyId.RerollTicket => rerollReactive,
            _ => null,
        };
        counter?.OnNext((uint)value);
    }

    /// <summary>Adds the energy that has fallen due. The next save of the inventory carries it.</summary>
    public void UpdateRechargeEnergy() => GameHelpers.RechargeEnergy(GetCurrentUTC(), Inventory);

    public PlayerStageData GetLastStageInfo() => Battles.campaignModeData.stageInfos[^1];

    public void ChangePlayerName(string name)
    {
        Profile.Name = PlayerName.Clean(name);
        SavePlayerData(nameof(PlayerProfile));
    }

    public void ChangePlayerLanguage(int id)
    {
        GetUserLanguageId = Profile.LanguageId = id;
        SavePlayerData(nameof(PlayerProfile));
    }

    /// <summary>
    /// Pays for entering a battle, as the last step of its start: a stage that cannot be played costs nothing, and is
    /// refused through <paramref name="errorCallback"/>. The caller has tested the balances.
    /// </summary>
    public void OnBattle(
        GameMode gameMode, int selectId, List<int>? artifactIds, Action? complete, Action<string>? errorCallback = null)
    {
        CampaignPlayerBattleData? run = null;
        if (gameMode == GameMode.Campaign && (run = NewCampaignRun(selectId)) is null)
        {
            errorCallback?.Invoke(UnplayableStageText);
            return;
        }

        var paid = GameHelpers.OnBattle(GetCurrentUTC(), Battles, Inventory, Quests, gameMode, selectId, artifactIds);
        startPayment = (gameMode, paid);
        SavePlayerData(nameof(PlayerInventory), nameof(PlayerBattle), nameof(PlayerQuest));
        if (run is not null)
            SaveNewCampaignRun(run);
        complete?.Invoke();
    }

    /// <summary>The battle that was paid for last has begun: its payment is spent.</summary>
    public void OnBattleBegun() => startPayment = null;

    /// <summary>
    /// Gives back what the last start paid, when its battle could not begin, and tells the player. The run that it saved
    /// goes with it, so that it is not offered again.
    /// </summary>
    public void ReturnStartPayment()
    {
        if (startPayment is not var (mode, lines))
            return;
        startPayment = null;
        SaveKeys.ClearCachedPlayerBattleData(mode);
        _ = GameHelpers.GetRewards(GetCurrentUTC(), Inventory, Deck, Quests, lines, "return_start_battle").ToList();
        SaveHoldings(nameof(PlayerBattle));
        foreach (var currency in lines.Where(line => line.itemClass == ItemClass.Currency))
            UpdateCurrencyReactiveValue(currency.itemId, Inventory.GetCurrencyValue(currency.itemId));
        var paid = string.Join(", ", lines.Select(line =>
            $"{line.number} {OrrinUtils.GetItemName(line.itemClass, line.itemId)}"));
        var text = $"The battle could not begin. What it took was given back: {paid}.";
        App.Get<IPlatformPanels>().Show(new("Your battle", text, "OK")).Forget();
    }

    /// <summary>The start of a run of an unlocked stage that the chapter table has; null for any other.</summary>
    CampaignPlayerBattleData? NewCampaignRun(int selectId)
    {
        if (Battles.campaignModeData.stageInfos.ElementAtOrDefault(selectId) is not { } stage
            || Mend.Stage(stage.ChapterId, stage.StageId) is null)
            return null;
        var run = new CampaignPlayerBattleData();
        run.SetPlayerBattleData();
        run.SetBattleData(stage.ChapterId, stage.StageId, stage.HardMode, stage.maxWave);
        return run;
    }

    /// <summary>
    /// Saves the start of the stage just paid for, in the same frame as the payment. The battle scene takes a while to load
    /// and saves its run only then: a game closed meanwhile must still have a paid stage to come back to.
    /// </summary>
    void SaveNewCampaignRun(CampaignPlayerBattleData run)
    {
        if (!saveLocalData)
            return;
        SaveKeys.ClearCachedPlayerBattleData(GameMode.Campaign);
        Saves.Save(SaveKeys.PlayerBattleData + GameMode.Campaign, run);
    }

    public void UpgradeCard(int cardId, Action<bool>? complete, Action<string>? errorCallback = null)
    {
        var isUpgraded = GameHelpers.UpgradeCard(GetCurrentUTC(), Profile, Battles, Inventory, Deck, Quests, cardId);
        if (isUpgraded)
            SaveHoldings(nameof(PlayerProfile));
        complete?.Invoke(isUpgraded);
    }

    public void ChangeDeck(int itemId, int itemLevel, int removeId, Action? complete)
    {
        Deck.Deck.Replace(removeId, new ItemDeck(itemId, itemLevel));
        SavePlayerData(nameof(PlayerDeck));
        complete?.Invoke();
    }

    /// <summary>Exchanges a chest's card line for an unlocked card of its rarity that is not among the given ids.</summary>
    public void RerollChangeCard(
        ItemPackData cardPackData, List<int> cardIds, Action<ItemPackData>? complete, Action<string>? errorCallback)
    {
        VerifyBalancing(CurrencyId.RerollTicket, GameHelpers.GetRerollCostChangeCard(cardPackData), out var canPay);
        if (!canPay)
        {
            errorCallback?.Invoke("Not enough Reroll. Please buy reroll and try again!");
            return;
        }

        var stage = GetLastStageInfo();
        var newCard = GameHelpers.GetPlayerUnlockCards(stage.ChapterId, stage.StageId, Inventory.PlayerCards)
            .Where(card => card.Rarity == cardPackData.itemRarity && !cardIds.Contains(card.Id))
            .Shuffle()
            .FirstOrDefault();
        if (newCard is null)
        {
            errorCallback?.Invoke("Not avaibale card now. Please try later!");
            return;
        }

        var result = GameHelpers.GetCardReroll(GetCurrentUTC(), Inventory, Deck, Quests, cardPackData, newCard);
        SaveHoldings();
        complete?.Invoke(result);
    }

    /// <summary>Saves the three records that any grant may touch, and some more.</summary>
    void SaveHoldings(params string[] moreKeys) =>
        SavePlayerData([nameof(PlayerInventory), nameof(PlayerQuest), nameof(PlayerDeck), .. moreKeys]);
}
