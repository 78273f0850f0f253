/*
 * Tests the running game against rules that must hold between two actions, and throws a
 * WorkbenchFailure at the first one broken. Check finds the battle or the menus, counts how long
 * the game has stayed in one place and, after login, runs the other checks, with a full audit at
 * intervals. Rules that may fail briefly go through RequireWithin, which notes in wrongSince when
 * each fault was first seen. Forget must follow a restart so that no old times or referee carry
 * over.
 */
namespace Brindlecap.Workbench;

/// <summary>Looks at the game between two actions for what must never be, whatever the player does.</summary>
sealed class Watchdog
{
    const int ActionsToSuspect = 150;
    const int ActionsToDeadEnd = 1200;
    const int ActionsBetweenAudits = 8;
    const int MostOfAnything = 100_000_000;
    /// <summary>
    /// Also the key in wrongSince, so that CheckRun can clear it by name.
    /// </summary>
    const string UnmergedFault = "Heroes that should merge do not.";

    readonly Dictionary<string, double> wrongSince = [];
    WaveBattleController? battle;
    Referee? referee;
    object? lastPlace;
    int actionsInPlace;
    int checks;

    public bool IsFighting => referee is not null;

    /// <summary>The game has not moved on for some time.</summary>
    public bool IsSuspicious => actionsInPlace > ActionsToSuspect;

    /// <summary>For after a restart.</summary>
    public void Forget()
    {
        referee = null;
        wrongSince.Clear();
    }

    public void Check()
    {
        if (!battle.Exists())
            battle = SceneController.IsOnBattle ? Scenes.FindFirst<WaveBattleController>() : null;
        var (mode, menus) = (battle?.gamePlay as WaveMode, SceneController.IsOnBattle ? null : Scenes.FindFirst<UIFrontEnd>());
        // TimeLimit is part of the place, so a long fight counts as progress for as long as that
        // value changes.
        CheckProgress(mode is null
            ? (menus?.IsOpenView, UIManager.Instance?.CurrentPage)
            : (battle!.battleStateController.currentState, mode.CurrentWave, battle.TimeLimit.Value));
        if (!LoginManager.isLoginCompleted)
            return;

        CheckOverlays();
        // One referee serves a whole fight: it is made at the first check in Fight and dropped at
        // the first check outside it.
        referee = mode is not null && battle!.BattleState == BattleStateType.Fight ? referee ?? new Referee(battle) : null;
        referee?.Watch();
        if (mode is not null)
            CheckRun(mode);
        RequireWithin(2, menus is not { NoneWaitingView: true } || ShowsBalances(menus), "The top bar shows a wrong balance.");
        if (++checks % ActionsBetweenAudits == 0)
            Audit();
    }

    static void Require(bool holds, string fault)
    {
        if (!holds)
            throw new WorkbenchFailure(fault);
    }

    static void Audit()
    {
        var (inventory, pass) = (Player.Inventory, Player.Profile.battlePassData);
        foreach (var currency in inventory.CurrencyDatas)
            Require(currency.value is >= 0 and < MostOfAnything, $"Currency {currency.currencyId} stands at {currency.value}.");
        List<PlayerItem> goods = [.. inventory.PlayerCards, .. inventory.PlayerItems, .. inventory.PlayerArtifacts];
        foreach (var item in goods)
        {
            Require(item.ItemCount is >= 0 and < MostOfAnything, $"The player has {item.ItemCount} of {item.ItemID}.");
            Require(item.ItemLevel <= DataCenter.Instance.gameConfig.maxLevelUpCard, $"{item.ItemID} is past the top level.");
        }

        // Empty slots share one id and would otherwise count as a card held twice.
        var deck = Player.Deck.Deck.itemIds.FindAll(slot => slot.itemId != ItemDeck.Empty);
        Require(AreDistinct(goods.Select(item => item.ItemID)), "The inventory lists something twice.");
        Require(AreDistinct(deck.Select(slot => slot.itemId)), "The deck holds a card twice.");
        Require(deck.TrueForAll(slot => inventory.CardHave(slot.itemId)), "The deck holds a card that is not owned.");
        Require(deck.TrueForAll(slot => inventory.GetCard(slot.itemId).ItemLevel == slot.level), "The deck has a wrong level.");
        Require(AreDistinct(pass.normalIds) && AreDistinct(pass.battlePassIds), "A tier of the pass was claimed twice.");
        foreach (var row in ShopOffers.Purchases.playerShopDatas)
        {
            // A limit of 3 allows a third purchase and fails a fourth; offers without a positive
            // limit are passed over.
            if (GameHelpers.FindOffer(row.shopType, row.itemId) is { limit: > 0 } offer)
                Require(row.number <= offer.limit, $"{row.itemId} was bought past its limit.");
        }
    }

    static bool ShowsBalances(UIFrontEnd menus)
    {
        string[] balances =
        [
            OrrinUtils.ConvertIntToString(Player.Balance(CurrencyId.Gold)), $"{Player.Balance(CurrencyId.Diamond)}",
            $"{Player.Balance(CurrencyId.RerollTicket)}",
            $"{Player.Balance(CurrencyId.Energy)}/{GameHelpers.EnergyRechargeLimit}",
        ];
        // Each expected text must stand on some label of the bar, whichever it is; without a bar
        // there is nothing to compare.
        return menus.Node.GetInChildren<UIMainPageTopHUD>() is not { } bar
            || !balances.Except(bar.Node.GetAllInChildren<Label>().Select(label => label.Text)).Any();
    }

    static bool AreDistinct<T>(IEnumerable<T> items) => items.Distinct().Count() == items.Count();

    void CheckProgress(object place)
    {
        // Places are boxed tuples, so Equals compares their values; the first check finds null and
        // starts at 0.
        actionsInPlace = place.Equals(lastPlace) ? actionsInPlace + 1 : 0;
        lastPlace = place;
        Require(actionsInPlace < ActionsToDeadEnd, $"Dead end: no way on from {place}.");
    }

    void CheckOverlays()
    {
        var isAsked = ((PlatformPanels)App.Get<IPlatformPanels>()).Node.Children.Length > 0;
        var isWaiting = UIManager.Instance.Node.Find("Waiting/WaitingPanel")!.IsActive;
        RequireWithin(10, !isWaiting || isAsked, "The waiting panel is stuck.");

        var isHeld = Scenes.FindFirst<ViewPauseGame>() is not null || Scenes.FindFirst<ViewDialog>() is not null;
        // A pause view or dialog must stop the clock, and otherwise only a platform panel excuses
        // a stop; each change has a second to take effect.
        RequireWithin(1, Clock.Scale > 0 || isAsked || isHeld, "Time stands still for no reason.");
        RequireWithin(1, Clock.Scale == 0 || !isHeld, "Time runs on under the pause or a dialog.");
        RequireWithin(1, Clock.Scale <= 1 || SceneController.IsOnBattle, "The menus run at the battle's speed.");
    }

    void CheckRun(WaveMode mode)
    {
        var (run, state) = (mode.playerBattleData, battle!.battleStateController.currentState);
        Require(run.meat < 1000, $"The run has {run.meat} meat.");
        Require(state is not EndBattleState || !GameManager.Instance.CanResumeBattle(mode.gameMode).canResume,
            "A battle that has ended can be resumed.");
        if (!mode.IsFulllyLoadWave || !mode.IsSettled || battle.BattleState != BattleStateType.Prepare)
        {
            // Merges may be under way outside a settled shop, so the grace period starts afresh at
            // the next one.
            wrongSince.Remove(UnmergedFault);
            return;
        }

        var heroes = mode.Heroes.units;
        Require(heroes.Count <= run.MaxUnit, "The team is larger than its limit.");
        Require(AreDistinct(heroes.Select(hero => hero.currentCell)), "Two heroes share a cell.");
        Require(heroes.TrueForAll(hero => hero.currentCell.CellBase.IsOccupied), "A hero stands on a free cell.");
        // Heroes at the top level are left out, as they have nothing to merge into. With a
        // MergeLimit of 3, two copies below it are fine and a third must be gone within three
        // seconds.
        var copies = heroes.Where(hero => hero.Card.Level < BattleHelper.TopLevel).CountBy(hero => hero.CardId);
        RequireWithin(3, copies.All(count => count.Value < run.MergeLimit), UnmergedFault);
    }

    /// <summary>For what may be wrong for a moment.</summary>
    void RequireWithin(double seconds, bool holds, string fault)
    {
        // The first failing check only notes the time. With 2 seconds allowed, a fault first seen
        // at 10 passes at 11.5 and throws at 12, unless a check in between held and cleared it.
        // Unscaled time is used because Clock.Scale may be 0.
        if (holds)
            wrongSince.Remove(fault);
        else if (!wrongSince.TryAdd(fault, Clock.UnscaledTime))
            Require(Clock.UnscaledTime - wrongSince[fault] < seconds, fault);
    }
}
