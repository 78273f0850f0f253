/*
 * Breaks abilities off in mid-course and checks that no unit or cell keeps a leftover state. For
 * one mishap the test goes through each cast and moment, starts a fresh stage, plays up to that
 * moment and then either harms a unit through Befall or starts a new stage in the same fight.
 * Either way, AssertSettled examines the board at the end.
 */
namespace Brindlecap.Tests;

/// <summary>Abilities that take time, cut short at several points of their course.</summary>
public sealed class InterruptionTests : AbilityFixture
{
    public enum Mishap { CasterDies, CasterIsSold, CasterIsStunned, TargetDies, TargetIsSold, WaveEnds }

    const string Near = "A33 a13:Sporeling_1 x00";
    const string Far = "A63 a13:Sporeling_1 x00";

    /// <summary>
    /// Seconds played before the mishap; 0 lets it strike as soon as Fire returns.
    /// </summary>
    static readonly double[] Moments = [0, 0.3, 0.7];

    static readonly (string Caster, string Extras, bool IsSkill)[] Casts =
    [
        ("Belle_1", Near, false), ("Luna_1", Far, false), ("Lobb_1", Far, false), ("Elder_3", Far, false),
        ("Fern_3", Far, true), ("Rime_1", Far, true), ("Clover_2", Far, true), ("Delve_3", Near, true), ("Belle_3", Far, true),
        ("Dewdrop_1", Far, true), ("Cinder_3", Near + " B43", true), ("Fizz_3", Far, true), ("Sorrel_2", Far, true),
        ("Corvin_1", Far, true), ("Corvin_2", Far, true), ("Tusker_3", Far, true), ("Bruin_1", Near, true),
        ("Elder_3", Far, true), ("Luna_1", Far, true), ("Umbra_3", Far, true),
    ];

    [Theory]
    [EveryValue]
    public void Nobody_is_left_stuck_and_no_cell_blocked(Mishap mishap)
    {
        foreach (var (caster, extras, isSkill) in Casts)
        {
            foreach (var moment in Moments)
            {
                var stage = Fire(caster, extras, isSkill);
                stage.Play(moment);
                if (mishap == Mishap.WaveEnds)
                    ReplayWithTheSameUnits(caster, extras);
                else
                    Befall(stage, mishap);
                AssertSettled($"{caster} after {moment} s");
            }
        }
    }

    void Befall(Rehearsal stage, Mishap mishap)
    {
        var victim = mishap is Mishap.TargetDies or Mishap.TargetIsSold ? stage['A'] : stage.Caster;
        if (mishap == Mishap.CasterIsStunned)
            victim.UnitEffect.SetEffectData(Status(EffectType.Stun, 0.2f), victim);
        else if (mishap is Mishap.CasterDies or Mishap.TargetDies)
            victim.ForceDead();
        else
            Sell(victim);
        // Two seconds let whatever was under way run out. A stun must have passed by then too,
        // because AssertSettled excuses only Freeze in a unit that cannot move.
        stage.Play(2);
        stage.Unleash();
    }

    // The pools hand the same objects out again at once; nothing of the last wave may reach them.
    void ReplayWithTheSameUnits(string caster, string extras)
    {
        var next = new Rehearsal(Game, Fight, caster, extras);
        // One second gives anything still running from the last wave time to disturb the new units
        // before they are checked.
        next.Play(1);
        Assert.Equal(next.Cast.Count, Fight.Units.Count());
        Assert.Equal(new Int2(2, 3), next.Caster.currentCell.AxialPos);
        Assert.All(Fight.Units, unit => Assert.True(unit.UnitStat.IsMaxHealth && StatusesOf(unit) is [], caster));
        next.Unleash();
    }

    void AssertSettled(string what)
    {
        var standing = Fight.Units.Select(unit => unit.currentCell.CellBase).ToHashSet();
        // Holds both ways: an occupied cell with nobody on it fails, and so does a unit whose cell
        // counts as free.
        Assert.True(Board.BoardCells.All(cell => cell.IsOccupied == standing.Contains(cell)), $"{what}: a cell is blocked");
        foreach (var unit in Fight.Units)
        {
            var isHeld = StatusesOf(unit).Contains(EffectType.Freeze);
            var isFree = unit.unitInfo is { IsDead: false, Untarget: false } && (unit.unitInfo.CanMove || isHeld);
            var isWaiting = unit.UnitAttack.UnitAbilities.Any(ability => ability.IsWaitForEndAttackState);
            // The ground point must be back at no offset, and the unit exactly at the position of
            // its cell unless it still has a destination.
            var isGrounded = unit.unitTransform.GroundPoint.LocalPosition == default
                && (unit.destination is not null || unit.Node.Position == unit.currentCell.Node.Position);
            Assert.True(isFree && !isWaiting && isGrounded, $"{what}: {unit.Card.PrefabName} is stuck");
        }
    }
}
