namespace Brindlecap.Workbench;

/// <summary>
/// What the player's records must hold to each other and to a day's limits once the game has read them, however their saves
/// were spoilt: a deck of cards that the inventory holds, at its levels; a day of no more wins than two nor than its plays;
/// and no count of things had below nothing, nor past what a day allows.
/// </summary>
static class RecordHolds
{
    /// <param name="deckHeld">
    /// The inventory was read, whole or mended, so the deck is held to it. One that was set aside and made anew holds the
    /// deck to nothing, so that nothing is taken from the player.
    /// </param>
    /// <returns>The first thing that does not hold, or null.</returns>
    public static string? FindBreach(bool deckHeld) => Breaches(deckHeld).FirstOrDefault();

    static IEnumerable<string> Breaches(bool deckHeld)
    {
        var inventory = Player.Inventory;
        foreach (var slot in Player.Deck.Deck.itemIds.Where(slot => deckHeld && slot.itemId != ItemDeck.Empty))
        {
            var level = inventory.GetCard(slot.itemId).ItemLevel;
            if (!inventory.CardUnlocked(slot.itemId))
                yield return $"a deck card, {slot.itemId}, that the inventory lacks";
            else if (slot.level != level)
                yield return $"deck card {slot.itemId} at level {slot.level}, where the inventory has it at {level}";
        }

        var day = Player.Battle.dailyChallengeModeData;
        if (day.PlayTime < 0 || day.WinCount < 0 || day.WinCount > Math.Min(DailyChallengeModeData.WinsADay, day.PlayTime))
            yield return $"{day.WinCount} daily wins of {day.PlayTime} plays";
        if (day.resultPlay.Item1 is < -1 or > 1 || day.resultPlay.Item2 is < -1 or > 1)
            yield return $"the daily results {day.resultPlay}";

        var idle = GameManager.Instance.GetPlayerData<PlayerAFKReward>();
        if (idle.countWatchAd is < 0 or > PlayerAFKReward.QuickClaimsPerDay)
            yield return $"{idle.countWatchAd} quick claims of the idle reward today";
        foreach (var row in GameManager.Instance.GetPlayerData<PlayerShop>().playerShopDatas)
        {
            if (Math.Min(Math.Min(row.number, row.totalBought), Math.Min(row.gotFreeCount, row.gotAdCount)) < 0)
            {
                yield return $"offer {row.itemId} had {row.number} times today, {row.totalBought} in all, "
                    + $"{row.gotFreeCount} free and {row.gotAdCount} by advert";
            }
        }

        foreach (var row in Player.Quests.PlayerQuestDatas.Where(row => row.QuestValue < 0 || row.levelRewardReceived < 0))
            yield return $"quest {row.QuestId} at {row.QuestValue}, with {row.levelRewardReceived} levels received";
        List<PlayerItem> goods = [.. inventory.PlayerCards, .. inventory.PlayerItems, .. inventory.PlayerArtifacts];
        foreach (var item in goods.Where(item => item.ItemCount < 0))
            yield return $"{item.ItemCount} of {item.ItemID}";
        foreach (var currency in inventory.CurrencyDatas.Where(currency => currency.value < 0))
            yield return $"{currency.value} of currency {currency.currencyId}";

        if ((Scenes.FindFirst<WaveBattleController>()?.gamePlay as WaveMode)?.playerBattleData is { } run)
        {
            var (difficulty, top) = run switch
            {
                // A daily run begins at the day's wins, before its second, and no more than its plays before.
                DailyChallengePlayerBattleData daily =>
                    (daily.HardMode, Math.Min(DailyChallengeModeData.WinsADay - 1, daily.PlayTime)),
                CampaignPlayerBattleData campaign => (campaign.HardMode, Mend.TopHardMode),
                _ => (0, 0),
            };
            if (difficulty < 0 || difficulty > top)
                yield return $"a run at difficulty {difficulty}, past {top}";
        }
    }
}
