/*
 * Cuts battles off at many moments and checks that resuming brings back the right state. Each test
 * but the last writes the battle down as text with Describe, calls Resume and compares the two
 * texts. What counts as right depends on the moment: a wave cut off goes back to its start, while
 * a save made during shopping keeps the purchases.
 */
namespace Brindlecap.Tests;

public class ResumeTests : BattleFixture
{
    /// <summary>
    /// These numbers are positions in the combatBuffs list, from which the tests pick a given buff.
    /// </summary>
    const int MoreAttack = 0;
    const int FreeReroll = 12;
    const int FreeHero = 25;
    const int StarsForAll = 36;

    [Theory]
    [InlineData("shopping")]
    [InlineData("fighting")]
    [InlineData("lost")]
    [InlineData("between waves")]
    public void A_battle_that_is_cut_off_goes_on_from_the_start_of_its_wave(string moment)
    {
        const int whetstone = 1, luckyAcorn = 4;
        game.UseDeck(0, Pip, 2, 12, Fern);
        player = game.EnterStage(2, 0, HardMode.Hard, whetstone, luckyAcorn);
        player.ChooseBuff = _ => DataCenter.Instance.combatBuffData.combatBuffs[MoreAttack];
        player.AwaitShop();
        Recruit(Pip, Pip, Pip, Fern, Fern);
        WinWaves(2);
        // Taken at the start of the third wave. The Pip recruited below comes later and must be
        // gone after the resume, whatever happened in between.
        var saved = Describe();
        // Guards the comparison: without a deck bonus in play, losing it on resume would go
        // unnoticed.
        Assert.True(Mode.Heroes.units[0].UnitStat.UnitStats[(int)StatType.Critical].ModifierValue > 0, "No deck bonus.");

        Recruit(Pip);
        if (moment == "fighting")
            player.StartFight();
        else if (moment == "lost")
            Defeat(Mode.Heroes);
        else if (moment == "between waves")
            WinWave();
        Resume();

        Assert.Equal(saved, Describe());
    }

    [Theory]
    [InlineData("ticket")]
    [InlineData("advert")]
    [InlineData("freeze")]
    [InlineData("third star")]
    public void A_save_in_the_middle_of_shopping_holds_the_team_that_was_paid_for(string cause)
    {
        game.SetBalance(CurrencyId.RerollTicket, 1);
        Enter();
        Recruit(Fern, Tuck);
        WinWaves(1);
        BattleEventManager.SellUnit!(Mode.Heroes.units[0], 1);
        // Three copies merge, so two here and the one below make a second star. Eight and one make
        // nine: three second stars, which merge into a third.
        Recruit([.. Enumerable.Repeat(Pip, cause == "third star" ? 8 : 2)]);

        // The save is asked for while this purchase is still merging.
        BattleEventManager.BuyUnit!(FactoryController.GetCardInfo(Pip));
        if (cause == "ticket")
            Reroll();
        else if (cause == "advert")
            BattleEventManager.RerollWatchAd!(RerollType.Battle, null);
        else if (cause == "freeze")
            Mode.ShuffleCardGroup(isFreeze: true);
        game.Wait(1);
        // Described once the merges have settled, although the save was asked for before that; the
        // resumed team must match the settled one.
        var saved = Describe();
        Resume();

        Assert.Equal(saved, Describe());
    }

    [Theory]
    [InlineData(FreeHero)]
    [InlineData(StarsForAll)]
    [InlineData(FreeReroll)]
    public void An_offer_waits_for_its_choice_and_the_choice_is_kept_with_its_effect(int buff)
    {
        Enter();
        Recruit(Pip, Fern);
        WinWaves(1);
        Recruit(Tuck);
        WinWave();
        // WinWave leaves the offer open, so the battle can be cut off before a choice is made.
        game.WaitUntil(() => Mode.combatBuffManager.IsWaitingForChoice);
        var offered = Describe();
        Resume();
        Assert.Equal(offered, Describe());

        player.ChooseBuff = _ => DataCenter.Instance.combatBuffData.combatBuffs[buff];
        player.AwaitShop();
        game.Step();
        var chosen = Describe();
        Resume();

        // Makes sure that the buff changed something, or the comparison after it would prove
        // little.
        Assert.NotEqual(offered, chosen);
        Assert.Equal(chosen, Describe());
        Assert.True(Mode.IsFulllyLoadWave);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Start_artifacts_act_once_however_the_first_wave_was_saved(bool savedAfterThem)
    {
        const int picnicBasket = 0, phoenixEgg = 10;
        Enter(artifacts: [picnicBasket, phoenixEgg]);
        game.Wait(2);
        // One case resumes from the save made on entry, the other from a save made after the
        // artifacts have acted. Both must end with the same meat and one extra life, not two.
        if (savedAfterThem)
            Mode.SaveShop();
        Resume();
        game.Wait(2);
        Assert.Equal((4u, 1), (Run.meat, Mode.ExtraLife));
    }

    /// <summary>
    /// Writes down what a resume has to restore. The pool keeps its order, so a reshuffle counts as
    /// a difference, while the units are sorted because their order in the list does not matter. It
    /// needs a mode that has artifacts and merging.
    /// </summary>
    string Describe() => Json.Write(new Dictionary<string, object?>
    {
        ["wave"] = Mode.CurrentWave,
        ["meat"] = Run.meat,
        ["energy"] = Balance(CurrencyId.Energy),
        ["rewards"] = Run.rewards,
        ["free reroll"] = Mode.FreeAdvanceReroll,
        ["pool"] = string.Join(' ', Mode.cardPool.Select(card => card.itemId)),
        ["buffs"] = Mode.combatBuffManager.playerCombatBuff.cachedSelectedCombatBuff,
        ["artifacts"] = Mode.artifactBuffManager!.artifactBuffsBySelected,
        ["units"] = Mode.Heroes.units.Concat(Mode.Enemies.units).Select(unit =>
            $"{unit.CardId} at {unit.currentCell.AxialPos} {Mode.mergeManager!.CanMergable(unit.CardId)}: "
            + string.Join(' ', unit.UnitStat.UnitStats.Select(stat => stat.ModifierValue))).Order(),
    });
}
