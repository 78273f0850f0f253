/*
 * Applies effects to one hero in a running fight and checks its stats, locks and target as time
 * passes. The constructor registers the visual and places the hero before it begins the fight, and
 * most tests then hand effects over through Apply. Game.Wait counts seconds that Clock.Scale does
 * not touch, while effects run on the scaled clock, so a test that changes the scale has to allow
 * for it.
 */
namespace Brindlecap.Tests;

public class StatusEffectTests : FieldFixture
{
    const string Visual = "Test/Status";

    readonly UnitEntity unit;

    public StatusEffectTests()
    {
        Resources.AddTemplate(Visual, () => new DurableEffectView().OnNode("Status"));
        unit = Hero(0, 3, (StatType.AbsordDamage, 20));
        Fight.Begin();
    }

    List<BaseEffect> Effects => ((UnitEffect)unit.UnitEffect).NormalEffects;

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void A_burn_ticks_twice_a_second_and_grows_with_absorption(float scale)
    {
        Clock.Scale = scale;
        // Absorption of 20 raises each tick from 10 to 12, although the label shows -10. The first
        // tick falls at once, 1000 - 12 = 988, and 3 seconds at two ticks a second make 6 ticks,
        // or 72 in all.
        Apply(unit, Status(EffectType.Burn, 3, 10));
        Assert.Equal(988, unit.UnitStat.Health);
        Assert.True(Game.Shows("-10"));
        Game.Wait(3.6 / scale);
        Assert.Equal(1000 - 6 * 12, unit.UnitStat.Health);
        Assert.Empty(Effects);
    }

    /// <summary>
    /// A shorter second burn is added on, 5 + 3 = 8, while a longer one sets the time itself, so 3
    /// and then 5 gives 5.
    /// </summary>
    [Theory]
    [InlineData(5, 3, 8)]
    [InlineData(3, 5, 5)]
    public void A_second_burn_prolongs_the_first_and_keeps_its_one_visual(float first, float second, float expected)
    {
        Apply(unit, Burn(first), Burn(second));
        Game.Step(2);
        Assert.Equal(expected, Assert.Single(Effects).Duration);
        Assert.Single(Shown<DurableEffectView>());
        Game.Wait(expected + 0.6);
        Assert.Empty(Shown<DurableEffectView>());

        static EffectData Burn(float seconds)
        {
            var burn = Status(EffectType.Burn, seconds, 1);
            burn.assetEffectReference = Visual;
            return burn;
        }
    }

    [Fact]
    public void Effects_stand_still_in_a_pause()
    {
        Apply(unit, Status(EffectType.Shield, 2, 50));
        Clock.Scale = 0;
        Game.Wait(5);
        Clock.Scale = 1;
        Game.Wait(1.5);
        Assert.Equal(50, unit.UnitStat.Armour);
        Game.Wait(1.2);
        Assert.Equal(0, unit.UnitStat.Armour);
    }

    [Theory]
    [InlineData(1, 3, 1.8f)]
    [InlineData(3, 1, 0.75f)]
    public void Chill_and_haste_end_in_either_order_and_leave_no_trace(float chill, float haste, float between)
    {
        Apply(unit, Status(EffectType.AttackSpeed, haste, 0.8f), Status(EffectType.Chill, chill));
        // The changes add up rather than multiply: 1 + 0.8 - 0.25 = 1.55. Two seconds later just
        // the longer effect is left, which gives 1.8 or 0.75.
        Assert.Equal(1.55f, unit.UnitStat[StatType.AttackSpeed], 3);
        Game.Wait(2);
        Assert.Equal(between, unit.UnitStat[StatType.AttackSpeed], 3);
        Game.Wait(2);
        Assert.Equal((1, 1), (unit.UnitStat[StatType.AttackSpeed], unit.UnitStat[StatType.MoveSpeed]));
    }

    [Theory]
    [InlineData(EffectType.Stun, EffectType.Tie)]
    [InlineData(EffectType.Freeze, EffectType.Tie)]
    [InlineData(EffectType.Freeze, EffectType.Stun)]
    [InlineData(EffectType.KnockUp, EffectType.Stun)]
    [InlineData(EffectType.KnockUp, EffectType.Freeze)]
    public void A_unit_is_freed_only_when_its_last_lock_ends(EffectType brief, EffectType lasting)
    {
        EffectData[] both = [Status(brief, 1), Status(lasting, 3)];
        // Freeze wards off stuns that come after it, so a brief freeze goes last; put first, it
        // would keep the lasting stun from landing.
        Apply(unit, brief == EffectType.Freeze ? [both[1], both[0]] : both);
        Game.Wait(2);
        Assert.False(unit.unitInfo.CanMove || unit.unitInfo.CanAttack);
        Game.Wait(2);
        Assert.True(unit.unitInfo.CanMove && unit.unitInfo.CanAttack);
        Assert.Equal(1, unit.AnimationSpeed);
    }

    [Fact]
    public void Ice_ends_a_chill_and_wards_off_stuns_while_it_lasts()
    {
        Apply(unit, Status(EffectType.Chill, 9), Status(EffectType.Freeze, 2), Status(EffectType.Stun, 9));
        Game.Wait(1);
        Assert.IsType<FreezeEffect>(Assert.Single(Effects));
        Assert.Equal((1, 0), (unit.UnitStat[StatType.MoveSpeed], unit.AnimationSpeed));
        Game.Wait(2);
        Apply(unit, Status(EffectType.Stun, 9));
        Assert.IsType<StunEffect>(Assert.Single(Effects));
    }

    [Fact]
    public void A_card_shrugs_off_the_kinds_of_effect_that_it_ignores_and_no_others()
    {
        var card = Fight.CardOf("Grub_1");
        // In C# a long shifted by 64 + n gives the same bit as one shifted by n, so a 64-bit mask
        // would mistake the last id for Chill. It is a different id, and the chill must still
        // land.
        card.IgnoreEffects = [(int)EffectType.Stun, (int)EffectType.Burn, 64 + (int)EffectType.Chill];
        var immune = Fight.Add(card, BattleTeam.Player, new Int2(1, 1));
        Apply(immune, Status(EffectType.Stun, 3), Status(EffectType.Burn, 3, 10), Status(EffectType.Chill, 3));
        Assert.IsType<ChillEffect>(Assert.Single(((UnitEffect)immune.UnitEffect).NormalEffects));
    }

    [Fact]
    public void A_stunned_walker_gives_up_the_cell_it_was_heading_for()
    {
        Post(7, 3);
        Game.WaitUntil(() => unit.destination is not null);
        Game.Step(5);
        // The stun strikes on the way, so the reserved (1, 3) must be given up; once it ends, the
        // hero walks on to (6, 3), next to the post.
        Apply(unit, Status(EffectType.Stun, 1));
        Assert.True(Cell(1, 3).IsFree);
        Fight.PlayOut(6);
        Assert.Same(Cell(6, 3).CellUI, unit.currentCell);
    }

    [Fact]
    public void A_taunt_pins_the_target_until_the_taunter_falls()
    {
        var (taunter, nearer) = (Post(7, 3), Post(2, 5));
        unit.Target = taunter;
        // The taunter has to be the source here, so Apply, which passes the unit itself, will not
        // do.
        unit.UnitEffect.SetEffectData(Status(EffectType.Taunt, 30), taunter);
        Game.Wait(1.5);
        Assert.Same(taunter, unit.Target);
        taunter.ForceDead();
        Game.Wait(1);
        Assert.Empty(Effects);
        Assert.Same(nearer, unit.Target);
    }

    [Fact]
    public void A_delayed_effect_acts_once_and_spares_the_next_user_of_a_pooled_unit()
    {
        var gain = Status(EffectType.Health, 0, 50);
        gain.effectImpactType = EffectImpactType.OneTime;
        gain.delay = 1;
        Apply(unit, gain);
        Game.Wait(2);
        Assert.Equal((1050, 1050), (unit.UnitStat.Health, unit.UnitStat.MaxHealth));

        // The sale falls within the delay of 1 second, so a gain still pending would find the
        // reused object and lift its maximum to 1050.
        Apply(unit, gain);
        BattleEventManager.SellUnit!(unit, 0);
        Assert.Same(unit, Hero(1, 1));
        Game.Wait(2);
        Assert.Equal(1000, unit.UnitStat.MaxHealth);
    }
}
