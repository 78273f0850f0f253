/*
 * Runs the idle battle by itself, outside the menus, and checks that it neither grows without
 * bound, nor stalls, nor leaves units behind. Enabling it brings the teams in; disabling, blocking
 * or entering a real battle must stop or clear it. The long test alternates a minute of fighting
 * with a switch away and back, and holds node and item counts to fixed limits.
 */
using System.Collections;
using System.Reflection;

namespace Brindlecap.Tests;

public class IdleBattleTests : BattleFixture
{
    readonly IdleBattleController idle = IdleBattleController.Create();

    /// <summary>
    /// Detached from its parent, so nothing above it can hide or move the battle during the test.
    /// </summary>
    public IdleBattleTests() => idle.Node.SetParent(null);

    List<UnitEntity> Heroes => idle.GetBattleTeam(BattleTeam.Player)!;

    List<UnitEntity> Enemies => idle.GetBattleTeam(BattleTeam.Enemy)!;

    [Fact]
    public void It_runs_for_ten_minutes_and_many_tab_changes_without_growing_or_stalling()
    {
        idle.OnEnableBattle();
        for (var minute = 0; minute < 10; minute++)
        {
            var attacks = Heroes.Sum(hero => hero.attackCount);
            game.Wait(60);
            // More than 30 new attacks a minute show that the fight has not stalled after the last
            // switch.
            Assert.True(Heroes.Sum(hero => hero.attackCount) > attacks + 30);
            Assert.InRange(Enemies.Count, 0, 15);
            Assert.InRange(idle.Node.Branch(includeInactive: true).Count(), 0, 800);
            Assert.InRange(
                ItemsHeldBy(idle.Node.GetInChildren<UnitEntityHelper>()!) + idle.GetDeadTeam(BattleTeam.Enemy)!.Count, 0, 100);
            Assert.Distinct(Heroes.Concat(Enemies).Select(unit => unit.unitInfo.Id));

            idle.OnDisableBattle();
            idle.SetActive(false);
            // The time spent hidden grows from 0 to 9 seconds, so both an instant return and a
            // longer absence are tried.
            game.Wait(minute);
            idle.SetActive(true);
            idle.OnEnableBattle();
        }

        Assert.Equal([2, 0, 0, 0, 0, 0], Heroes.Select(hero => hero.unitInfo.Level));

        // Adds up the sizes of the collection fields an object holds, going into the HandedOut
        // ones, so a list that is never emptied shows up whichever field it is in. Other fields
        // count as 0.
        static int ItemsHeldBy(object owner) => owner.GetType()
            .GetFields(BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public)
            .Sum(field => field.GetValue(owner) switch
            {
                ICollection items => items.Count,
                HandedOut<UnitEntity> or HandedOut<UnitProjectile> => ItemsHeldBy(field.GetValue(owner)!),
                _ => 0,
            });
    }

    [Fact]
    public void It_stays_empty_while_blocked_or_hidden_and_after_a_real_battle_has_begun()
    {
        idle.IsBlockBattle = true;
        idle.OnEnableBattle();
        // Lifting the block does not start the battle by itself; it has to be enabled again.
        idle.IsBlockBattle = false;
        game.Wait(1);
        Assert.Empty(Heroes);

        idle.OnEnableBattle();
        game.Wait(3);
        Assert.NotEmpty(Heroes);
        idle.OnEntranceBattle();
        game.Wait(3);
        // Inactive units are searched too, so hiding them would not be enough.
        Assert.Empty(Scenes.FindAll<UnitEntity>(includeInactive: true));
    }
}
