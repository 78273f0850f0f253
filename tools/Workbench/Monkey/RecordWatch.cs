namespace Brindlecap.Workbench;

/// <summary>
/// Holds the player's records to the save file after every frame: each field of each record is saved in the frame that
/// changed it, a claim hands over at least what it says, and a start on the same moment grants nothing, from the login up to
/// the player's first action.
/// </summary>
public sealed class RecordWatch(SaveFile file)
{
    Dictionary<string, string>? beforeRestart;
    bool wasAnonymous;
    bool wasAnonymousBeforeRestart;
    string lastBattle = "";
    string lastInventory = "";
    Dictionary<string, string>? lastSaved;
    Dictionary<int, int>? shown;

    /// <summary>Tells of each claim made, as <see cref="Claims"/> names it.</summary>
    public event Action<string>? Claimed;

    /// <param name="atOnce">The game starts again at the moment it stopped: unless a new day is due, nothing may change.</param>
    public void Restarting(bool atOnce)
    {
        var saved = file.Records;
        var lastDay = saved.TryGetValue(nameof(PlayerShop), out var shop) ? Json.Read<PlayerShop>(shop)!.lastDailyUpdate : 0;
        var isDayDue = new DateTime(lastDay).Date != StartsAt().Date;
        beforeRestart = atOnce && !isDayDue && LoginManager.isLoginCompleted ? new(saved) : null;
        wasAnonymousBeforeRestart = wasAnonymous || LoginManager.AuthType == AuthType.Anonymous;
        wasAnonymous = false;
        lastBattle = "";
        lastSaved = null;
    }

    /// <summary>
    /// Notes the currencies that the view of a control about to be tapped shows: those of the item tiles nearest to it, as
    /// a quest's row or the idle reward's view shows what its claim is to pay.
    /// </summary>
    public void Tapping(Node? control)
    {
        for (var node = control; node is not null; node = node.Parent)
        {
            if (node.GetAllInChildren<UIItemPack>() is { Count: > 0 } tiles)
            {
                shown = tiles.Select(tile => tile.itemPack).Where(line => line.itemClass == ItemClass.Currency)
                    .GroupBy(line => line.itemId).ToDictionary(lines => lines.Key, lines => lines.Sum(line => line.number));
                return;
            }
        }

        shown = null;
    }

    /// <summary>
    /// What the game clock of a start at this moment will say: never behind the latest time that a save has seen, which may be
    /// a day that the host's clock, put back since, has not reached.
    /// </summary>
    static DateTime StartsAt() =>
        new(Math.Max(Clock.UtcNow.Ticks, App.Get<ISaveStore>().Load<long>(SaveKeys.LatestTime)), DateTimeKind.Utc);

    /// <summary>The host's clock has moved: a start still on its way may then run the resets that fall due.</summary>
    public void ClockMoved() => beforeRestart = null;

    /// <summary>Whether a restart's records are still held, as they are until the player's first action.</summary>
    public bool IsHoldingStart => beforeRestart is not null;

    /// <summary>
    /// The player is about to act, which may change the records once the start is over or something can be tapped, as a
    /// dialog over the loading screen can. Until then, taps land on the loading screen, and the start is still held to the
    /// records that the restart found.
    /// </summary>
    public void Acting(bool canTap)
    {
        if (canTap || (LoginManager.isLoginCompleted && Scenes.Find(nameof(SceneType.LoadingScene)) is null))
            beforeRestart = null;
    }

    public void AfterFrame()
    {
        if (!LoginManager.isLoginCompleted)
            return;
        wasAnonymous |= LoginManager.AuthType == AuthType.Anonymous;
        var saved = file.Records;
        if (beforeRestart is not null)
            CheckStart(beforeRestart, saved);

        var unsaved = SaveFile.ChangesBetween(saved, SaveFile.Held(), SavedAtLeisure);
        Require(unsaved == "", $"The player's records have changed without being saved: {unsaved}");
        CheckClaim(saved);
    }

    /// <summary>
    /// What the game works out from the clock when it is read, and saves with the next change: the energy that has recharged
    /// and the idle rewards that have accrued. A start finds the same from the file.
    /// </summary>
    static string ClockDriven => @"^PlayerAFKReward\.(itemPackDatas.*|lastUpdate)$"
        + $@"|^PlayerInventory\.CurrencyDatas\[{EnergyIndex}\]\.(value|rechargeTime)$";

    /// <summary>Besides the clock's work, a start may mark a step of the tutorial that it reaches.</summary>
    static string StartMayChange => $@"{ClockDriven}|^PlayerProfile\.tutorial$";

    /// <summary>
    /// A start that signs in where the run before began anonymous, as after a link made just before the restart or one that
    /// the backend never answered while the platform kept the sign-in, moves the device's progress into the account: the
    /// profile takes the account's id, its creation and the platform's name in place of a default one. Everything that the
    /// player owns must stay.
    /// </summary>
    static string AccountIdentity => @"^PlayerProfile\.(Id|Name|Create|downloadVersion)$";

    /// <summary>
    /// The fields that the game changes in memory and leaves to the next save of their record: a card's badge once it has
    /// been seen, the deck tab, the artifacts chosen for today's challenge (saved when its battle is paid for). A kill may
    /// lose them, and with them nothing that the player owns.
    /// </summary>
    static string SavedAtLeisure => $@"{ClockDriven}|^PlayerInventory\.PlayerCards\[\d+\]\.ItemState$|^PlayerDeck\.CurrenDeck$"
        + @"|^PlayerBattle\.dailyChallengeModeData\.selectedArtifacts$";

    static int EnergyIndex => Player.Inventory.CurrencyDatas.FindIndex(currency => currency.currencyId == CurrencyId.Energy);

    static void Require(bool holds, string fault)
    {
        if (!holds)
            throw new WorkbenchFailure(fault);
    }

    /// <summary>
    /// Compared after every frame of the start, not only its first: a grant made some frames after the login went unseen. The
    /// start may hand over a battle's reward that was left waiting (a claim is held to what it says by <see cref="CheckClaim"/>)
    /// or hail a level reached before the restart; from then on, the start is held to the records that the hand-over left.
    /// </summary>
    void CheckStart(Dictionary<string, string> before, IReadOnlyDictionary<string, string> saved)
    {
        var waiting = WaitingIn(before);
        if (waiting is not null && WaitingIn(saved) != waiting)
        {
            beforeRestart = new(saved);
            return;
        }

        var signedIn = wasAnonymousBeforeRestart && LoginManager.AuthType != AuthType.Anonymous;
        var passed = signedIn ? $"{StartMayChange}|{AccountIdentity}" : StartMayChange;
        var granted = SaveFile.ChangesBetween(before, saved, passed);
        Require(granted == "", $"Starting again changed the saved records: {granted}");
    }

    /// <summary>What a start may hand over: a battle's reward left waiting, or a level's, reached and not yet hailed.</summary>
    static string? WaitingIn(IReadOnlyDictionary<string, string> records) =>
        (RewardsWaitingIn(records.GetValueOrDefault(nameof(PlayerBattle), "")),
            LevelWaitingIn(records.GetValueOrDefault(nameof(PlayerProfile), ""))) switch
        {
            (null, null) => null,
            var (battle, level) => $"{battle} {level}",
        };

    /// <summary>The level reached and the one last hailed, where a level's reward is still to come; null if none is.</summary>
    static string? LevelWaitingIn(string profile) =>
        profile != "" && Json.Read<PlayerProfile>(profile) is { } record && record.HailedLevel < record.Level
            ? $"{record.HailedLevel} of {record.Level}"
            : null;

    /// <summary>A battle's claim, and whether a campaign's or a daily challenge's reward is due; null if nothing waits.</summary>
    static string? RewardsWaitingIn(string battle)
    {
        if (battle == "")
            return null;
        var record = Json.Read<PlayerBattle>(battle)!;
        var (campaign, daily) = (record.campaignModeData.GetReward, record.dailyChallengeModeData.GetReward);
        return record.unclaimedRewards.Count > 0 || campaign || daily
            ? $"{Json.Write(record.unclaimedRewards)} {campaign} {daily}"
            : null;
    }

    /// <summary>
    /// The claim of a battle is handed over when it leaves the saved records, and no claim pays more than the rules give.
    /// </summary>
    void CheckClaim(IReadOnlyDictionary<string, string> saved)
    {
        var battle = saved.GetValueOrDefault(nameof(PlayerBattle), "");
        var inventory = saved.GetValueOrDefault(nameof(PlayerInventory), "");
        var state = Claims.WithBattle(saved);
        if (lastSaved is not null && saved.Any(record => lastSaved.GetValueOrDefault(record.Key) != record.Value)
            && Claims.Overpaid(lastSaved, state, shown, Claimed) is not "" and var overpaid)
        {
            throw new WorkbenchFailure(overpaid);
        }

        lastSaved = state;
        if (battle == lastBattle && inventory == lastInventory)
            return;
        if (lastBattle != "" && ClaimIn(lastBattle) is { Count: > 0 } claim && Json.Write(ClaimIn(battle)) != Json.Write(claim))
        {
            var (before, after) = (Json.Read<PlayerInventory>(lastInventory)!, Json.Read<PlayerInventory>(inventory)!);
            foreach (var line in claim.Where(line => line.itemClass == ItemClass.Currency && line.itemId != CurrencyId.Energy))
            {
                var paid = after.GetCurrencyValue(line.itemId) - before.GetCurrencyValue(line.itemId);
                Require(paid >= line.number, $"A claim of {line.number} of currency {line.itemId} paid {paid}.");
            }
        }

        lastBattle = battle;
        lastInventory = inventory;
    }

    static List<ItemPackData> ClaimIn(string battle) => battle == "" ? [] : Json.Read<PlayerBattle>(battle)!.unclaimedRewards;
}
