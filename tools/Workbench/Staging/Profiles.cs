namespace Brindlecap.Workbench;

/// <summary>How far a prepared player has come.</summary>
public enum Progress
{
    /// <summary>Nothing but the starting deck.</summary>
    New,

    /// <summary>Twelve stages in, with every feature open and something to claim or upgrade everywhere.</summary>
    Mid,

    /// <summary>On the last stage, with a long name, huge balances, maxed cards and the VIP pass.</summary>
    Late,
}

/// <summary>Prepared players for tests and pictures. All of them are past the tutorial.</summary>
public static class Profiles
{
    extension(GameDriver game)
    {
        /// <summary>A player on the main page. After a restart, call <see cref="StartUp.ReturnToMenus"/>.</summary>
        /// <param name="prepare">Changes the records further, before they are saved and the menus open.</param>
        public static GameDriver InMenus(Progress progress, DriverOptions? options = null, Action? prepare = null)
        {
            var driver = GameDriver.LoggedIn(options);
            Prepare(driver, progress, prepare);
            driver.ReturnToMenus();
            return driver;
        }

        /// <summary>A player outside the menus who has reached a number of stages, with a full deck of level 5.</summary>
        public static GameDriver Seasoned(int stages, DriverOptions? options = null)
        {
            var driver = GameDriver.LoggedIn(options);
            Prepare(driver, Progress.New, () =>
            {
                ReachStages(stages);
                driver.UseDeck(5, 0, 1, 3, 4, 10, 13);
            });
            return driver;
        }

        /// <summary>
        /// Fills the deck with cards of one level, and gives the player those that they lack, at it, as a deck holds only
        /// cards of the inventory at its levels.
        /// </summary>
        public void UseDeck(int level, params int[] cardIds)
        {
            GameManager.Instance.GetPlayerData<PlayerDeck>().Deck.itemIds = [.. cardIds.Select(id => new ItemDeck(id, level))];
            foreach (var id in cardIds)
                OwnCard(id, level, Math.Max(1, Player.Inventory.GetCard(id).ItemCount));
            GameManager.Instance.SavePlayerData(nameof(PlayerDeck), nameof(PlayerInventory));
        }

        public void SetBalance(int currencyId, int balance)
        {
            GameManager.Instance.GetBalancing(currencyId, out var before);
            GameManager.Instance.UpdatePlayerCurrency(currencyId, balance - before, "");
            GameManager.Instance.UpdateCurrencyReactiveValue(currencyId, balance);
            GameManager.Instance.SavePlayerData(nameof(PlayerInventory));
        }
    }

    /// <summary>Turns the player who is logged in into a prepared one, and saves.</summary>
    public static void Prepare(GameDriver game, Progress progress, Action? prepare = null)
    {
        foreach (var step in Enum.GetValues<TutorialCheckType>())
            GameManager.Instance.SetCompleteTutorial(step);
        if (progress != Progress.New)
            Advance(game, isLate: progress == Progress.Late);
        prepare?.Invoke();
        GameManager.Instance.SavePlayerData();
        UIManager.Instance.SetData();
    }

    /// <summary>Opens so many stages, all but the last of them cleared once.</summary>
    public static void ReachStages(int count)
    {
        var campaign = Player.Battle.campaignModeData;
        var stages = DataCenter.Instance.GetDatas<ChapterData>()
            .SelectMany(chapter => chapter.StageDatas.Select((_, stage) =>
                new PlayerStageData(chapter.Id, stage) { HardMode = 1 }));
        campaign.stageInfos = [.. stages.Take(count)];
        campaign.stageInfos[^1].HardMode = 0;
        campaign.SelectStage = campaign.stageInfos.Count - 1;
        ShopOffers.Purchases.dailyShops = [.. GameHelpers.GetDailyShop(campaign.stageInfos[^1], campaign.SelectStage)];
    }

    public static void OwnCard(int id, int level, int copies, ItemState state = ItemState.UnNew)
    {
        Own(Player.Inventory.PlayerCards, Player.Inventory.GetCard(id), copies);
        Player.Inventory.GetCard(id).ItemLevel = level;
        Player.Inventory.GetCard(id).ItemState = state;
        Player.Deck.Deck.itemIds.Find(slot => slot.itemId == id)?.level = level;
    }

    public static void OwnItem(int id, int count) => Own(Player.Inventory.PlayerItems, Player.Inventory.GetItem(id), count);

    public static void OwnArtifact(int id, int count) =>
        Own(Player.Inventory.PlayerArtifacts, Player.Inventory.GetArtifact(id), count);

    static void Own(List<PlayerItem> entries, PlayerItem entry, int count)
    {
        entry.ItemCount = count;
        entry.ItemState = ItemState.UnNew;
        if (!entries.Contains(entry))
            entries.Add(entry);
    }

    static void Advance(GameDriver game, bool isLate)
    {
        var (profile, scale) = (Player.Profile, isLate ? 1237 : 1);
        ReachStages(isLate ? int.MaxValue : 12);
        (profile.Level, profile.Name) = isLate ? (48, "Wilhelmina Mossworth") : (6, "Bramble");
        profile.levelRewarded = profile.Level;

        GameHelpers.GetNextRequiredLevel(profile.Level - 1, Player.StageCount - 1, out var low);
        GameHelpers.GetNextRequiredLevel(profile.Level, Player.StageCount - 1, out var high);
        Player.Inventory.GetCurrencyData(CurrencyId.Experience, true)!.value = (low + high) / 2;
        game.SetBalance(CurrencyId.Gold, 12_480 * scale);
        game.SetBalance(CurrencyId.Diamond, 640 * scale);
        game.SetBalance(CurrencyId.RerollTicket, isLate ? 12_345 : 35);
        game.SetBalance(CurrencyId.Energy, isLate ? 100 : 42);
        game.SetBalance(CurrencyId.SkipAdTicket, isLate ? 250 : 0);

        var campaignCards = UIPlayerCollection.ListableCards.Where(card => isLate || card.Id is < 13 or 19 or 17);
        var maxLevel = DataCenter.Instance.gameConfig.maxLevelUpCard;
        foreach (var card in campaignCards)
        {
            var level = isLate ? maxLevel - card.Id % 3 : GameHelpers.GetCardLevel(card.Id) + 3 - card.Id % 3;
            var copies = card.Id % 2 == 0 ? 60 * scale : card.Id;
            OwnCard(card.Id, level, copies, card.Id == 5 ? ItemState.New : ItemState.UnNew);
        }

        foreach (var item in DataCenter.Instance.GetDatas<Item>().Where(item => isLate || item.Id != ItemIds.BattlePass))
            OwnItem(item.Id, item.Id == ItemIds.BattlePass ? 1 : (item.Id % 3 + 1) * (isLate ? 412 : 1));
        foreach (var artifact in DataCenter.Instance.GetDatas<Artifact>().Where(artifact => isLate || artifact.Id % 3 == 0))
            OwnArtifact(artifact.Id, (artifact.Id % 4 + 1) * (isLate ? 37 : 1));

        foreach (var (i, row) in Player.Quests.PlayerQuestDatas.Index())
            row.QuestValue = GameHelpers.GetGoal(row.QuestId, row.QuestType).GetRequireNumber(0) * (isLate ? 9 : 3 - i % 4) / 2;

        var tiers = DataCenter.Instance.GetDatas<BattlePass>();
        profile.battlePassData.battlePassMine = tiers.Take(isLate ? tiers.Length : 3).Sum(tier => tier.requireNumber) + 2;
        profile.battlePassData.normalIds = [.. Enumerable.Range(0, isLate ? tiers.Length - 2 : 1)];
        profile.CheckVip(isLate);
        GameManager.Instance.GetPlayerData<PlayerAFKReward>().lastCollect =
            GameManager.Instance.GetCurrentUTC().AddHours(isLate ? -30 : -2).Ticks;
        var daily = Player.Battle.dailyChallengeModeData;
        if (isLate)
        {
            daily.resultPlay = (1, -1);
            daily.PlayTime = 2;
            daily.WinCount = 1;
        }
    }
}
