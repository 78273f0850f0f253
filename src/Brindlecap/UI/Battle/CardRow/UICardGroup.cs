/*
 * Runs the shop row from the opening of the preparation view until the fight. Init wires the slots
 * and subscribes to meat, unit count and rerolls, but those notifications change nothing until
 * LoadUI has marked the row as loaded. Both ways of filling the slots, for a new wave and after a
 * reroll, go through FillRow, which resets the freeze toggle and the click lock. Reroll,
 * advertisement and fight share that lock, so one of them started keeps the others out. Changes of
 * meat or of the board end in LoadFightButton, which decides whether the player may leave.
 */
using Brindlecap.Battle;
using Brindlecap.Data;
using Brindlecap.Game;
using R3;

namespace Brindlecap.UI;

/// <summary>
/// The shop between two waves: three cards on offer, the player's meat, and the reroll, freeze and fight buttons.
/// </summary>
public partial class UICardGroup : Component, ICardGroup
{
    /// <summary>
    /// Counted from zero, so this is the last of the three slots.
    /// </summary>
    const int FreeCardSlot = 2;
    const int FreezeSound = 29;
    const int UnfreezeSound = 30;

    readonly CompositeDisposable disposables = [];
    Node cardGroup = null!;
    UIBattleDeckCardInfo[] uIBattleDeckCardInfos = [];
    Label currentMeatText = null!;
    Node reRollText = null!;
    Label freezeButtonText = null!;
    Button fightButton = null!;
    Greyscale uIEffect = null!;
    BattleRerollButton battleRerollButton = null!;

    ViewBattleCard uIView = null!;
    ICardPool cardPool = null!;
    /// <summary>
    /// Null until the first reading, which therefore sets the baseline without a popup.
    /// </summary>
    int? lastMeat;
    int? lastReroll;
    /// <summary>
    /// Gates the popups. It is separate from the node's own state, since filling the row can hide
    /// the cards without changing it.
    /// </summary>
    bool isActive;
    bool Initialized;
    /// <summary>
    /// The lock shared by reroll, advertisement and fight.
    /// </summary>
    bool isClicked;
    bool isFreeze;

    GamePlay GamePlay => uIView.BattleView.GamePlay;

    PlayerBattleData Run => GamePlay.playerBattleData;

    bool IsLoaded => uIView.IsOpen && Initialized;

    /// <summary>The slots that hold a card: neither bought nor left empty by a small pool.</summary>
    IEnumerable<UIBattleDeckCardInfo> OfferedSlots => uIBattleDeckCardInfos.Where(slot => slot.Node.ActiveSelf);

    static int Tickets => Player.Balance(CurrencyId.RerollTicket);

    /// <summary>
    /// The view is stored first because GamePlay and IsLoaded are read through it, and Initialized
    /// is cleared before subscribing so that a value delivered at once is ignored.
    /// </summary>
    public virtual void Init(ViewBattleCard view)
    {
        uIView = view;
        Initialized = false;
        isClicked = false;
        foreach (var slot in uIBattleDeckCardInfos)
            slot.Init(this, GamePlay);

        var battle = view.BattleView.battleController;
        battle.meatReactive.Subscribe(_ => LoadPlayerMeat()).AddTo(disposables);
        battle.playerUnitCountReact.Subscribe(_ => ReLoadBattleCardDeck()).AddTo(disposables);
        GameManager.Instance.rerollReactive.Subscribe(_ => LoadRerollButton()).AddTo(disposables);
        cardPool = GamePlay.Node.GetInChildren<ICardPool>(includeInactive: true)!;
        freezeButtonText.Node.Parent!.SetActive(UIManager.Instance.SelectedGameMode != GameMode.Tutorial);
    }

    public virtual void DeInit()
    {
        disposables.Dispose();
        foreach (var slot in uIBattleDeckCardInfos)
            slot.Deinit();
    }

    /// <summary>
    /// Initialized must be set before the loaders run, as they return early without it. The fight
    /// button comes last because it reads whether the reroll buttons can be pressed, which
    /// LoadRerollButton has just settled.
    /// </summary>
    public void LoadUI()
    {
        SetActiveCardGroup(true);
        Initialized = true;
        isClicked = false;
        LoadCardGroup();
        LoadPlayerMeat();
        LoadRerollButton();
        LoadFightButton();
    }

    public void SetActiveCardGroup(bool active)
    {
        cardGroup.SetActive(active);
        isActive = active;
    }

    /// <summary>After a buff has changed prices or limits.</summary>
    public void ReLoadCardGroup()
    {
        foreach (var slot in OfferedSlots)
            slot.ReloadUI();
        LoadRerollButton();
    }

    /// <summary>
    /// The toggle flips before LoadFreeze, which picks its sound by the new state. Each slot flips
    /// its own flag and leaves a free card unfrozen.
    /// </summary>
    public void OrrinCallback_OnFreeze()
    {
        SetFreeze(!isFreeze);
        LoadFreeze();
    }

    /// <summary>
    /// Needs enough tickets for the next reroll unless a free one is at hand. The balance is noted
    /// beforehand so that the popup can show what was spent, and the lock holds until OnRerolled
    /// refills the row.
    /// </summary>
    public void OrrinCallback_OnReRoll()
    {
        var tickets = Tickets;
        if (isClicked || (tickets < BattleHelper.GetMinusReroll((int)Run.rerollCount) && !battleRerollButton.FreeAdvanceReroll))
            return;

        isClicked = cardPool.IsLoadCardGroup = true;
        BattleEventManager.Reroll?.Invoke(RerollType.Battle, () =>
        {
            CounterPopup.TicketsSpentSince(tickets, reRollText, this);
            OnRerolled();
        });
    }

    /// <summary>
    /// Asks for no tickets. The lock is released by the ended callback, and also by FillRow when
    /// the reward refills the row.
    /// </summary>
    public void OrrinCallback_OnWatchAdThenReRoll()
    {
        if (isClicked)
            return;
        isClicked = true;
        RewardAds.Show("watch_ad_then_reroll", Reroll, ended: () => isClicked = false);

        void Reroll()
        {
            cardPool.IsLoadCardGroup = true;
            BattleEventManager.RerollWatchAd?.Invoke(RerollType.Battle, OnRerolled);
        }
    }

    /// <summary>
    /// The lock stays on until the row is loaded again, so a second press cannot start another
    /// fight.
    /// </summary>
    public void OnFight()
    {
        if (isClicked)
            return;
        isClicked = true;
        SetFightButton(false);
        // Returns at its first wait, so the frozen cards below are pinned while the view is still
        // counting down its delay to the fight.
        uIView.OnStartFight();
        if (isFreeze)
        {
            // The pool is shuffled before the slots pin their cards. A slot whose card the pool
            // cannot pin thaws.
            cardPool.ShuffleCardGroup(true);
            foreach (var slot in OfferedSlots)
                slot.SentFreezeSlotInfo();
        }

        OnTutorialClick();
    }

    protected virtual void LoadCardGroup() => FillRow(() =>
    {
        // The pool's flag decides whether cards are shown at all. When it is off, the slots and
        // the tutorial are left alone.
        var cards = cardPool.GetCardGroup().ToArray();
        cardGroup.SetActive(cardPool.IsLoadCardGroup);
        if (!cardPool.IsLoadCardGroup)
            return;

        foreach (var (i, slot) in uIBattleDeckCardInfos.Index())
        {
            // The length check comes first: with two cards in the pool the third slot is hidden,
            // even if a free card is due.
            if (i >= cards.Length)
                slot.SetActive(false);
            else if (i == FreeCardSlot && Run.HaveFreeCard)
                slot.LoadUI(GamePlay.GetFreeCardInfo());
            else
                slot.LoadUI(FactoryController.GetCardInfo(cards[i]));
        }

        CheckTutorial();
    });

    /// <summary>
    /// Puts pool cards over frozen and free ones alike and brings bought slots back. Zip stops at
    /// the shorter sequence, so a slot without a new card keeps its state.
    /// </summary>
    protected virtual void LoadReRollCardGroup() => FillRow(() =>
    {
        cardGroup.SetActive(true);
        foreach (var (slot, card) in uIBattleDeckCardInfos.Zip(cardPool.GetCardGroup()))
            slot.LoadUIReRoll(FactoryController.GetCardInfo(card));
    });

    // A card that cannot be shown costs the player the offer, not the battle.
    void FillRow(Action fill)
    {
        // Resets only the row's toggle and caption. The slots keep their own flags, which
        // slot.LoadUI still needs in order to hold a frozen card over to the new wave.
        SetFreeze(false);
        isClicked = false;
        try
        {
            fill();
        }
        catch (Exception error)
        {
            Log.Error(error);
            cardGroup.SetActive(false);
        }
    }

    void OnRerolled()
    {
        LoadReRollCardGroup();
        LoadRerollButton();
        LoadFightButton();
    }

    void SetFreeze(bool frozen)
    {
        isFreeze = frozen;
        freezeButtonText.Text = frozen ? "UNFREEZE" : "FREEZE";
    }

    void LoadFreeze()
    {
        foreach (var slot in OfferedSlots)
            slot.SetFreezeUI();
        AudioManager.Instance.PlaySound(isFreeze ? FreezeSound : UnfreezeSound);
    }

    /// <summary>
    /// Refreshes the slots as well, since the amount of meat decides which cards can be bought.
    /// </summary>
    void LoadPlayerMeat()
    {
        if (!IsLoaded)
            return;
        currentMeatText.Text = $"{Run.meat}";
        ReLoadBattleCardDeck();
        CheckMeatUpdate();
    }

    void ReLoadBattleCardDeck()
    {
        if (!IsLoaded)
            return;
        foreach (var slot in OfferedSlots)
            slot.ReLoadUI();
        LoadFightButton();
    }

    /// <summary>
    /// The button's fields are set before its LoadUI call, so that it draws from the current
    /// counts.
    /// </summary>
    void LoadRerollButton()
    {
        if (!IsLoaded)
            return;
        battleRerollButton.countWatchAd = (int)Run.watchAdCount;
        battleRerollButton.countReroll = (int)Run.rerollCount;
        battleRerollButton.remainReroll = Tickets;
        battleRerollButton.FreeAdvanceReroll = GamePlay.FreeAdvanceReroll;
        battleRerollButton.LoadUI();
        CheckRerollUpdate();
    }

    // A player who has sold every hero and can get no other must still be able to lose: the first chapter cannot be given up.
    void LoadFightButton()
    {
        var canReroll = battleRerollButton.rerollObject.Interactable || battleRerollButton.watchAdObject.Interactable;
        var canHire = OfferedSlots.Any(slot => slot.HaveAfford);
        // One unit on the board is enough. With none, a single affordable card or usable reroll
        // locks the button, and it opens again when neither is left.
        SetFightButton(GamePlay.battleData.playerUnitCount > 0 || !(canHire || canReroll));
    }

    void SetFightButton(bool on)
    {
        fightButton.Interactable = on;
        uIEffect.Enabled = !on;
    }

    /// <summary>
    /// Meat that changes while the row is inactive is not recorded, so it shows as one sum later:
    /// 10 at closing and 25 at the next opening pop up as 15.
    /// </summary>
    void CheckMeatUpdate()
    {
        if (!isActive)
            return;
        var meat = (int)Run.meat;
        if (lastMeat is { } last && meat != last)
            CounterPopup.Meat(meat - last, currentMeatText.Node, this);
        lastMeat = meat;
    }

    // Only gains pop up here: a reroll announces its own price.
    void CheckRerollUpdate()
    {
        if (!isActive)
            return;
        if (lastReroll is { } last && Tickets > last)
            CounterPopup.Tickets(Tickets - last, reRollText, this);
        // Recorded after a loss too, so that the next gain is measured from the lower balance.
        lastReroll = Tickets;
    }
}
