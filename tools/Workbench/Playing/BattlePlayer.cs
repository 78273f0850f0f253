namespace Brindlecap.Workbench;

/// <summary>
/// Plays the battle that is on screen by the player's rules, raising the events that the interface raises. Left to itself it
/// buys towards merges, takes the strongest buff and never replays a wave.
/// </summary>
public sealed class BattlePlayer
{
    const double LongestFight = 90;

    /// <summary>The time that a view needs to load and draw its offer.</summary>
    const double ViewDelay = 0.2;

    readonly GameDriver game;

    /// <summary>Waits for the battle's mode to be loaded.</summary>
    public BattlePlayer(GameDriver game)
    {
        this.game = game;
        game.WaitUntil(() => Scenes.FindFirst<WaveBattleController>()?.gamePlay is not null);
        Battle = Scenes.FindFirst<WaveBattleController>()!;
        Mode = (WaveMode)Battle.gamePlay!;
    }

    public WaveBattleController Battle { get; }

    public WaveMode Mode { get; }

    public PlayerBattleData Run => Mode.playerBattleData;

    public BattleState? State => Battle.battleStateController.currentState;

    /// <summary>Picks one of the buffs on offer.</summary>
    public Func<List<CombatBuff>, CombatBuff> ChooseBuff { get; set; } = offer => offer.MaxBy(buff => buff.buffPowerBase)!;

    string OfferKey => BattleHelper.buffPoolList + Mode.gameMode;

    /// <summary>Plays on to the battle's result; true when every wave was won.</summary>
    public bool PlayToEnd()
    {
        while (PlayWave() && !Mode.IsEndBattle())
            continue;
        Finish();
        return Mode.CurrentWave == Mode.TotalWaves;
    }

    /// <summary>Shops and fights; false when the wave is lost and no extra life replays it.</summary>
    public bool PlayWave()
    {
        AwaitShop();
        Shop();
        return Fight() || State is ReStartWaveState;
    }

    /// <summary>Waits for the card row, accepting the daily deck and choosing a buff on the way.</summary>
    public void AwaitShop()
    {
        if (Mode is DailyChallengeMode && State is null)
            AcceptDeck();
        game.WaitUntil(() => Mode.IsFulllyLoadWave || Mode.combatBuffManager.IsWaitingForChoice);
        if (!Mode.IsFulllyLoadWave)
            TakeBuff(ChooseBuff(BuffsOnOffer()).Id);
        Settle();
    }

    /// <summary>The three cards that a newly dealt row shows.</summary>
    public List<CardInfo> Row() =>
    [
        .. Mode.GetCardGroup().Select((card, slot) =>
            Run.HaveFreeCard && slot == GamePlay.RowSize - 1 ? Mode.GetFreeCardInfo() : FactoryController.GetCardInfo(card)),
    ];

    /// <summary>Buys what it can from one row: the free card, then copies of what it has, then the cheapest.</summary>
    public void Shop()
    {
        var row = Row();
        while (row.Where(CanBuy).OrderByDescending(Appeal).ToList() is [var best, ..])
        {
            row.Remove(best);
            Buy(best);
        }
    }

    public bool CanBuy(CardInfo card) =>
        (card.MeatCost == 0 || Run.GetSellPriceUnit(card.CardId) <= Run.meat)
        && (!Mode.IsMaxUnit || Mode.mergeManager!.CanMergable(card.CardId));

    public void Buy(CardInfo card)
    {
        BattleEventManager.BuyUnit?.Invoke(card);
        Settle();
    }

    /// <summary>Fights the wave to its end; true when it was won.</summary>
    public bool Fight()
    {
        var wave = Mode.CurrentWave;
        StartFight();
        game.WaitUntil(() => State is not FightingState, LongestFight);
        return Mode.CurrentWave > wave;
    }

    public void StartFight()
    {
        Enter(BattleStateController.fightingState);
        game.WaitUntil(() => Battle.BattleState == BattleStateType.Fight);
    }

    /// <summary>Leaves the last wave's result for the battle's.</summary>
    public void Finish()
    {
        BattleViews.Close(BattleViews.WaveResult);
        Enter(BattleStateController.endBattleState);
    }

    public void Revive(bool byAdvert)
    {
        BattleViews.Close(BattleViews.WaveResult);
        Enter(byAdvert ? BattleStateController.freeReStartWaveState : BattleStateController.reStartWaveState);
    }

    public void GiveUp()
    {
        Mode.QuitBattle();
        Enter(BattleStateController.surrenderBattleState);
    }

    public void Claim(bool withAdvert = false) => BattleEventManager.OnReceivedEndBattleReward?.Invoke(withAdvert);

    /// <summary>Waits until every purchase, merge and buff has reached the board.</summary>
    public void Settle() => game.WaitUntil(() => Mode.IsSettled);

    static void Enter(BattleState state) => BattleEventManager.ChangeStateBattle?.Invoke(state);

    (bool IsFree, int Copies, int Cheapness) Appeal(CardInfo card) =>
        (card.MeatCost == 0, Mode.Heroes.units.Count(unit => unit.CardId == card.CardId), -card.MeatCost);

    List<CombatBuff> BuffsOnOffer()
    {
        game.Wait(ViewDelay);
        return [.. Mode.combatBuffManager.ListBuff.Select(id => DataCenter.Instance.combatBuffData.combatBuffs[id])];
    }

    void TakeBuff(int id)
    {
        App.Get<ISaveStore>().DeleteKey(OfferKey);
        BattleViews.Close(BattleViews.BuffChoice);
        BattleEventManager.OnSelectBuff?.Invoke(id);
    }

    void AcceptDeck()
    {
        game.Wait(ViewDelay);
        BattleViews.Close(BattleViews.DeckChoice);
        BattleEventManager.OnSelectDailyChallengeDeck?.Invoke();
    }
}
