/*
 * Checks the daily challenge from its entry fee to its reward: the deck, the rising difficulty,
 * replays, resumes, rerolls and the waves it generates. EnterChallenge opens the mode and waits
 * for the shop, which takes the player past the deck choice; the reroll test enters by itself in
 * order to stop at that choice. Today reads the stored progress, whose win and play counts carry
 * over from one attempt to the next. The last test uses the open battle's board and level designer
 * to generate waves without fighting them.
 */
namespace Brindlecap.Tests;

public class DailyChallengeTests : BattleFixture
{
    const int EntryEnergy = 20;

    static DailyChallengeModeData Today => Progress.dailyChallengeModeData;

    [Fact]
    public void A_won_challenge_pays_and_makes_the_next_one_harder_with_the_same_deck()
    {
        game.SetBalance(CurrencyId.Energy, 100);
        var (energy, gold) = (Balance(CurrencyId.Energy), Balance(CurrencyId.Gold));
        EnterChallenge();
        // Only the ids are kept, since the second attempt is compared with them after the game has
        // been reopened.
        var deck = Today.itemDecks.ConvertAll(card => card.itemId);
        Assert.Equal(6, deck.Distinct().Count());
        Assert.Equal((energy - EntryEnergy, 5u), (Balance(CurrencyId.Energy), Run.meat));

        WinWaves(DailyChallengeMode.WaveCount);
        Assert.Equal([2, 8], Mode.combatBuffManager.playerCombatBuff.cachedWaveDisplayBuff);
        player.Finish();
        BattleHelper.GetEndDailyChallengeReward(
            0, 15, DataCenter.Instance.GetData<ChapterData>(0).StageDatas[0].reward, out var plain);
        // The run's own gold and the claim for 15 waves are added up before claiming, so the
        // balance afterwards must match both together.
        gold += Run.GetCurrencyReward(CurrencyId.Gold) + plain;
        player.Claim();
        game.Reopen();
        Assert.Equal((gold, 1, 1), (Balance(CurrencyId.Gold), Today.WinCount, Today.PlayTime));

        EnterChallenge();
        // The pool holds several copies of a card, so it is reduced to distinct ids and sorted
        // before it is compared with the first attempt's deck.
        Assert.Equal(deck.Order(), Mode.cardPool.Select(card => card.itemId).Distinct().Order());
        Assert.Contains("+25%", Mode.GetBuffMode());
        player.GiveUp();
        // Giving up counts as a play but not as a win.
        Assert.Equal((1, 2, 2), (Today.WinCount, Today.PlayTime, Events("start_daily_challenge").Count));
    }

    [Fact]
    public void A_challenge_is_fought_to_its_end()
    {
        EnterChallenge();
        // The fight may go either way; whichever result comes back must agree with the win count.
        var isWon = player.PlayToEnd();
        Assert.Equal((1, isWon ? 1 : 0), (Today.PlayTime, Today.WinCount));
        Assert.False(HasSavedRun(GameMode.DailyChallenge));
    }

    [Fact]
    public void A_replay_and_a_resume_meet_the_same_enemies_and_pay_no_second_entry()
    {
        EnterChallenge();
        WinWaves(1);
        // Taken on the second wave, after the entry fee was paid, so an unchanged energy balance
        // later on means that neither the replay nor the resume charged again.
        var (enemies, energy) = (Enemies(), Balance(CurrencyId.Energy));
        Defeat(Mode.Heroes);
        player.Revive(byAdvert: true);
        player.AwaitShop();
        Assert.Equal(enemies, Enemies());

        Resume(GameMode.DailyChallenge);
        Assert.Equal(enemies, Enemies());
        Assert.Equal(energy, Balance(CurrencyId.Energy));

        List<(int, Int2)> Enemies() => Mode.Enemies.units.ConvertAll(unit => (unit.CardId, unit.currentCell.AxialPos));
    }

    [Fact]
    public void A_reroll_in_the_deck_choice_saves_its_ticket_and_no_run()
    {
        game.SetBalance(CurrencyId.RerollTicket, 1);
        var tickets = Balance(CurrencyId.RerollTicket);
        player = game.EnterBattle(GameMode.DailyChallenge);
        // This short wait stops at the deck choice, where the reroll is a buff reroll and no run
        // has been saved yet.
        game.Wait(0.5);
        Reroll(RerollType.Buff);
        game.Reopen();
        Assert.Equal(tickets - 1, Balance(CurrencyId.RerollTicket));
        Assert.False(HasSavedRun(GameMode.DailyChallenge));
    }

    [Fact]
    public void A_rerolled_slot_gets_an_unseen_card_or_keeps_its_own_when_there_is_none()
    {
        EnterChallenge();
        var dealer = ((DailyChallengeMode)Mode).dailyChallengeDeckManager;
        var unseen = Array.FindAll(DataCenter.Instance.GetDatas<Card>(), card => !dealer.CheckDisplayCard(card.Id));
        var last = unseen.First(card => card.IsUseRankingMode);
        // Leaves one unseen card eligible, so the dealer has a single possible answer for the
        // slot. The flag is changed on the shared card data.
        Array.ForEach(unseen, card => card.IsUseRankingMode = card == last);
        Assert.Equal((last.Id, DailyChallengeMode.CardLevel), (dealer.GetCard(2)!.itemId, dealer.GetCard(2)!.level));

        last.IsUseRankingMode = false;
        // With no eligible card left, the slot must hand back the very same object and not a copy.
        Assert.Same(dealer.Decks[2], dealer.GetCard(2));
    }

    [Fact]
    public void Every_day_of_a_year_has_fifteen_waves_that_fit_the_board_and_the_budget()
    {
        EnterChallenge();
        for (var day = 0; day < 365; day++)
        {
            var run = new DailyChallengePlayerBattleData();
            // A new opponent list and boss are drawn for each of the 365 runs, which makes 365 *
            // 15 = 5475 waves loaded on the one open board.
            run.SetBattleData(0, day % 2, 15, [.. DailyChallengeMode.GetListOpponent()], DailyChallengeMode.GetBoss());
            for (; run.CurrentWave < 15; run.CurrentWave++)
            {
                player.Battle.gridController.SetCellEndBattle();
                var units = Mode.levelDesignManager.LoadLevel(run, player.Battle).unitDatas;
                Assert.InRange(units.Length, 1, LevelDesignManager.MostEnemies);
                // Fails both for a shared cell and for a unit left of column 4: three enemies of
                // which two stand on the same cell give 2 distinct positions, not 3.
                Assert.Equal(units.Length, units.DistinctBy(unit => unit.position).Count(unit => unit.position.x >= 4));
                // The last wave must lead with the boss and is left out of the budget check.
                if (run.CurrentWave == 14)
                {
                    Assert.Equal(run.BossId, units[0].unitId);
                    continue;
                }

                var power = units.Sum(unit => CardOf(unit.unitId).GetPowerStack(DailyChallengeMode.CardLevel));
                // A wave may cost between half of its budget and 35% more than it.
                Assert.InRange(power / LevelDesignManager.Budget(run.CurrentWave, run.HardMode), 0.5, 1.35);
            }
        }
    }

    void EnterChallenge()
    {
        player = game.EnterBattle(GameMode.DailyChallenge);
        player.AwaitShop();
    }
}
