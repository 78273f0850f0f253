namespace Brindlecap.Workbench;

/// <summary>
/// The bot in battle. It buys towards merges, rerolls a row that leaves it with meat to spare, and holds a card that it can
/// afford next wave. It leaves its heroes where they appear and never pays for a replay.
/// </summary>
/// <param name="stopsBuying">Buys for the first wave only.</param>
public sealed class Captain(GameDriver game, BattlePlayer player, BattleRecord record, bool stopsBuying)
{
    const double LongestFight = 90;
    const int FramesPerInspection = 20;
    const int SpareMeat = 2;
    const int MostRerolls = 2;

    /// <summary>After a fight won by this margin, the team can do without a purchase for a wave.</summary>
    const double SafeMargin = 0.45;

    /// <summary>How much whim there is in the choice of a buff, in points of its power.</summary>
    const float BuffWhim = 80;

    WaveMode Mode => player.Mode;

    List<UnitEntity> Heroes => Mode.Heroes.units;

    /// <summary>Plays to the result, and fills in the record.</summary>
    public void Play()
    {
        player.ChooseBuff = offer => offer.MaxBy(buff => buff.buffPowerBase + Rng.Range(0, BuffWhim))!;
        do
        {
            player.AwaitShop();
            if (Mode.CurrentWave == 0 || !stopsBuying)
                Shop();
            Fight();
        }
        while (player.State is ReStartWaveState || !Mode.IsEndBattle());

        player.Finish();
        record.Won = Mode.CurrentWave == Mode.TotalWaves;
    }

    void Shop()
    {
        for (var rerolls = 0; BuyFromRow() && player.Run.meat >= SpareMeat && rerolls < MostRerolls; rerolls++)
        {
            if (!Mode.FreeAdvanceReroll && !Player.CanPay(CurrencyId.RerollTicket, 1))
                return;
            BattleEventManager.Reroll?.Invoke(RerollType.Battle, null);
            player.Settle();
        }
    }

    /// <summary>False when the row is held for the next wave.</summary>
    bool BuyFromRow()
    {
        var row = player.Row();
        while (row.Count > 0)
        {
            var card = row.MaxBy(Appeal);
            if (IsWorthWaitingFor(card))
            {
                Mode.ShuffleCardGroup(isFreeze: true);
                foreach (var (slot, held) in row.Index())
                    Mode.SetFreeze(slot, held.CardId);
                return false;
            }

            row.Remove(card);
            if (Price(card) <= player.Run.meat && !player.CanBuy(card))
                MakeRoomFor(card);
            if (player.CanBuy(card))
                player.Buy(card);
        }

        return true;
    }

    bool IsWorthWaitingFor(CardInfo card) => Mode is not TutorialMode
        && Price(card) == player.Run.meat + 1
        && record.Fights is [.., { Margin: > SafeMargin }]
        && player.Run.meat > 0
        && Mode.CurrentWave + 1 < Mode.TotalWaves;

    /// <summary>Sells the cheapest lone hero, if the card is dearer or makes a pair.</summary>
    void MakeRoomFor(CardInfo card)
    {
        var lone = Heroes.Where(unit => unit.unitInfo.Level == 0 && unit.CardId != card.CardId && Copies(unit.CardId) == 1)
            .MinBy(unit => unit.unitInfo.CardMeat);
        if (lone is null || (card.MeatCost > 0 && Copies(card.CardId) == 0 && card.MeatCost <= (int)lone.unitInfo.CardMeat + 1))
            return;
        BattleEventManager.SellUnit?.Invoke(lone, player.Run.GetSellPriceUnit(lone.CardId));
        player.Settle();
    }

    (bool IsFree, int Copies, float Power) Appeal(CardInfo card) =>
        (card.MeatCost == 0, Copies(card.CardId), Steward.PowerPerMeat(card.OriginalCardId, card.CardLevelUpgraded));

    int Copies(int cardId) => Heroes.Count(unit => unit.CardId == cardId);

    int Price(CardInfo card) => card.MeatCost == 0 ? 0 : player.Run.GetSellPriceUnit(card.CardId);

    void Fight()
    {
        var wave = Mode.CurrentWave;
        player.StartFight();
        var fielded = Heroes.Select(unit => (unit.unitInfo.Id, unit.Card, unit.unitInfo.OriginalCardId)).ToList();
        var (watch, referee) = (new FightWatch(player.Battle), new Referee(player.Battle));
        game.WaitUntil(IsOver, LongestFight, $"wave {wave} of {record} to end");

        var timedOut = Mode.CurrentWave == wave && player.Battle.TimeLimit.Value <= 0;
        record.Fights.Add(new(wave, watch.Seconds, watch.Margin, watch.Skills, timedOut));
        foreach (var (id, card, baseId) in fielded)
        {
            var name = Roster.NameOf(baseId);
            var meat = GameHelpers.GetBaseCardPrice(baseId) * GamePlay.CopiesIn(card.Level);
            record.Heroes[name] = record.Heroes.GetValueOrDefault(name)
                + new HeroRecord(meat, Damage(Mode.damageDealts, id), Damage(Mode.damageTakens, id));
        }

        bool IsOver()
        {
            if (player.Battle.BattleState != BattleStateType.Fight)
                return player.State is not FightingState;
            watch.Watch();
            if (Clock.Frame % FramesPerInspection == 0)
                referee.Watch();
            return false;
        }

        static double Damage(List<DamageCollect> table, int id) => table.Find(row => row.Id == id)?.DamageValue ?? 0;
    }
}
