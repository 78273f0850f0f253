/*
 * Plays short battles around one caster and checks the special cases of its abilities. Fire stages
 * the units and runs to the frame in which the ability goes off; tests that must change health,
 * cards or targets before that call Stage, Begin and WindUp themselves. Lower-case letters in the
 * setup are allies, which start at half health, and capitals are opponents. Some tests call OnFire
 * directly, to control exactly how often an ability is used.
 */
namespace Brindlecap.Tests;

/// <summary>The conditions, limits and odd corners of single abilities.</summary>
public sealed class AbilityRuleTests : AbilityFixture
{
    [Fact]
    public void A_thrown_unit_fights_on_once_nothing_else_holds_it()
    {
        var stage = Fire("Bruin_1", "A33");
        stage.Unleash();
        // The stun of 1.5 outlasts the Play(1) below, so the unit has landed by then but still may
        // not attack. It must attack later without further help.
        stage['A'].UnitEffect.SetEffectData(Status(EffectType.Stun, 1.5f), stage.Caster);
        stage.Play(1);
        Assert.Equal((new Int2(7, 3), false), (stage['A'].currentCell.AxialPos, stage['A'].unitInfo.CanAttack));
        Game.WaitUntil(() => stage['A'].attackCount > 0);
    }

    [Fact]
    public void A_unit_that_walks_between_two_cells_of_a_zone_is_hit_once()
    {
        var stage = Fire("Fern_1", "A53");
        // Sends the unit on to another cell while the zone is at work.
        stage['A'].destination = Cell(4, 3).CellUI;
        stage.Play(1);
        var damage = stage.Caster.Card.SkillDatas[1].GetCalculatedAttackValue(stage.Caster.UnitStat);
        // Exactly one hit is taken off; a second one for the second cell would double the loss.
        Assert.Equal(Health - damage, stage['A'].UnitStat.Health, 0.1);
    }

    /// <summary>
    /// The prey dies once while the mark still holds and once after it has run out, when the mana
    /// stays at 0.
    /// </summary>
    [Theory]
    [InlineData(1, true)]
    [InlineData(6, false)]
    public void The_death_of_marked_prey_refills_the_reapers_mana(double after, bool refills)
    {
        var stage = Fire("Corvin_2", "A33 B73");
        stage.Play(after);
        stage['B'].ForceDead();
        Assert.Equal(refills ? stage.Caster.UnitStat.MaxMana : 0, stage.Caster.UnitStat.Mana);
    }

    /// <summary>
    /// The limit is strict: 24 percent of health is finished off, exactly 25 percent is not. The
    /// boss survives even at 10 percent.
    /// </summary>
    [Theory]
    [InlineData("Skulk_1", 0.24, true)]
    [InlineData("Skulk_1", 0.25, false)]
    [InlineData("Tusker_3", 0.1, false)]
    public void The_daggers_finish_off_the_badly_wounded_but_no_boss(string victim, double healthShare, bool dies)
    {
        var stage = Stage("Nettle_1", "A33:" + victim);
        // Health is set before the skill begins, which is why this test does not use Fire.
        stage['A'].UnitStat.Health = healthShare * Health;
        stage['A'].UnitStat.Armour = 4000;
        stage.Begin(withSkill: true);
        stage.WindUp();
        Game.Step(2);
        Assert.Equal((dies, dies), (stage['A'].unitInfo.IsDead, Game.Shows("Instant Kill!")));
    }

    [Theory]
    [InlineData("Sorrel_2", 1.15)]
    [InlineData("Sorrel_3", 1.25)]
    public void A_kill_with_the_lance_quickens_the_lancer(string lancer, double factor)
    {
        var stage = Fire(lancer, "A73");
        // Read before the kill, so the factor is measured against the lancer's own pace.
        var pace = stage.Caster.UnitStat[StatType.AttackSpeed];
        stage['A'].UnitStat.Health = 1;
        stage.Play(1);
        Assert.Equal(factor * pace, stage.Caster.UnitStat[StatType.AttackSpeed], 0.001);
    }

    [Fact]
    public void The_forced_critical_survives_shots_that_land_together()
    {
        var stage = Stage("Flick_1", "A43");
        // No turns are played, so the only shots are those fired by hand below.
        stage.Begin(withSkill: false, turns: 0);
        var sling = stage.Caster.UnitAttack.UnitAbilities[0];
        sling.SetTarget(stage['A']);
        // Three shots leave with no time between them and land during the Play(1), so their
        // landings must not use up the critical due to the next shot.
        for (var shot = 0; shot < 3; shot++)
            sling.OnFire();
        stage.Play(1);
        sling.OnFire();
        Assert.True(sling.OnChangeCritDamage);
    }

    [Theory]
    [InlineData("Belle_1")]
    [InlineData("Lobb_1")]
    public void A_shooter_whose_target_is_dropped_in_mid_attack_skips_the_rest(string shooter)
    {
        var stage = Fire(shooter, "A53", skill: false);
        // Fire has just let the first moment of the attack go off; what is left of it now finds no
        // target.
        stage.Caster.UnitAttack.Ability!.SetInternalTarget(null);
        stage.Caster.Lock(this);
        stage.Play(1.5);
        // Belle_1 has already landed one hit of 1000, while Lobb_1 has landed none.
        Assert.Equal(shooter == "Belle_1" ? Health - Attack : Health, stage['A'].UnitStat.Health);
    }

    [Fact]
    public void A_puffball_bursts_even_when_its_target_fell_during_the_wind_up()
    {
        var stage = Stage("Puffball_1", "A33 B43");
        stage.Begin(withSkill: false);
        // The target has to die after the attack has begun; killed earlier, it would never have
        // been attacked.
        Game.WaitUntil(() => stage.Caster.unitInfo.IsAttacking);
        stage['A'].ForceDead();
        stage.Play(1.5);
        Assert.False(stage.Caster.IsLiving());
    }

    [Theory]
    [InlineData("Fizz_1", 3)]
    [InlineData("Fizz_3", 9)]
    public void Potions_help_allies_and_harm_opponents(string weaver, int potions)
    {
        var thrown = new List<ProjectileData>();
        // Subscribed before Fire, so that the first throw is recorded too.
        BattleEventManager.OnRangeAttack += (shot, _) => thrown.Add(shot);
        Fire(weaver, "a00 b01 c02 d03 e04 A70 B71 C72 D73 E74").Play(1);
        // Equal counts mean that no unit is thrown at twice.
        Assert.Equal((potions, potions), (thrown.Count, thrown.DistinctBy(shot => shot.ToId).Count()));
        Assert.All(thrown, shot =>
            Assert.Matches(shot.ToTeamId == BattleTeam.Player ? "Green|Yellow" : "Blue|Purple|Red", shot.Name));
    }

    [Theory]
    [InlineData("Rime_1", 0, new EffectType[0])]
    [InlineData("Rime_1", 1, new EffectType[0])]
    [InlineData("Rime_1", 2, new[] { EffectType.Chill })]
    [InlineData("Fizz_3", 0, new EffectType[0])]
    public void A_failed_roll_falls_back_and_a_missing_effect_is_skipped(string caster, int effects, EffectType[] expected)
    {
        var skill = Fight.CardOf(caster).SkillDatas[1];
        // Trims the card before staging, so the skill runs with none, one or two of its effects.
        skill.EffectDatas = skill.EffectDatas[..effects];
        var stage = Fire(caster, "A53");
        // Must follow Fire, because staging sets every chance to 100. Only the first effect fails
        // now; Rime_1 then falls back on its second, Chill, if it has one.
        skill.EffectDatas.FirstOrDefault()?.impactRatio = 0;
        stage.Play(1.2);
        Assert.Equal(expected, StatusesOf(stage['A']));
    }

    [Theory]
    [InlineData("Elder_3", 0, SummonedCard.Mushroom, 12)]
    [InlineData("Umbra_3", 1, SummonedCard.ShadowClone, 6)]
    public void Summoning_stops_at_its_limit(string summoner, int ability, int card, int limit)
    {
        var stage = Stage(summoner, "A63");
        // With no turns played, the casts below are the only source of summoned units.
        stage.Begin(withSkill: false, turns: 0);
        for (var cast = 0; cast < 6; cast++)
        {
            stage.Caster.UnitAttack.UnitAbilities[ability].OnFire();
            stage.Play(0.1);
        }

        // Count takes in living units only, so the limit is on how many stand at once.
        Assert.Equal(limit, Count(card));
    }

    [Fact]
    public void A_mushroom_grows_at_its_own_level_unless_it_has_died_meanwhile()
    {
        var stage = Stage("Elder_3", "A73 a44:Sporeling_1");
        // A second mushroom at level 2 makes it possible to tell which one grew.
        Fight.AddHero("Sporeling_1", 0, 0, level: 2);
        stage.Begin(withSkill: true);
        stage.WindUp();
        // Dies after the skill has fired but before the growth, so it must not come back as a
        // grown one.
        stage['a'].ForceDead();
        stage.Play(2);
        var grown = Assert.Single(Fight.Heroes, unit => unit != stage.Caster);
        Assert.Equal((SummonedCard.GrownMushroom, 2), (grown.CardId, grown.unitInfo.UpgradedLevelCard));
    }

    [Fact]
    public void The_revive_takes_the_nearest_room_and_waits_while_there_is_none()
    {
        var stage = Stage("Luna_1", "A63 x41:Fern_2");
        stage.Begin(withSkill: true, turns: 2);
        // The list is made first, because blocking a cell changes the very test that picks the
        // free ones.
        var free = Board.BoardCells.Where(cell => cell.IsFree).ToList();
        free.ForEach(cell => cell.CellUI.Block());
        stage.WindUp();
        Game.Step(2);
        // Only the caster stands, and the fallen ally stays among the dead to be revived later.
        Assert.Equal((1, 1), (Fight.Heroes.Count, Fight.GetDeadTeam(BattleTeam.Player)!.Count));

        Cell(5, 1).CellUI.Clear();
        Cell(0, 0).CellUI.Clear();
        // Fires the same revive again, now with two cells open; it must take (5, 1) over the
        // farther (0, 0).
        stage.Caster.UnitAttack.Ability!.OnFire();
        Game.Step(2);
        Assert.Equal(new Int2(5, 1), Fight.Heroes[1].currentCell.AxialPos);
        Assert.Empty(Fight.GetDeadTeam(BattleTeam.Player)!);
    }

    [Fact]
    public void The_fallen_of_one_wave_are_not_revived_in_the_next()
    {
        var stage = Stage("Luna_1", "A63 x41:Fern_2");
        stage.Begin(withSkill: true);
        var revive = stage.Caster.UnitAttack.UnitAbilities[1];
        // Waits until the ability sees someone to revive, so that the false below is a real
        // change.
        Game.WaitUntil(() => revive.CheckInRangeAttack(null));

        // Staging again in the same fight starts the next wave and keeps the caster, so the
        // ability held above is still the one in use.
        Assert.Same(stage.Caster, Stage("Luna_1", "A63").Caster);
        Assert.False(revive.CheckInRangeAttack(null));
    }

    [Fact]
    public void The_healing_patch_lights_the_cells_that_it_heals()
    {
        var stage = Stage("Clover_2", "a13 b43 c53 A77");
        stage.Begin(withSkill: true);
        Game.WaitUntil(() => stage.Caster.unitInfo.IsAttacking);
        // Fixes the patch on ally a, so which neighbours it reaches does not depend on the
        // caster's own choice.
        stage.Caster.UnitAttack.Ability!.SetInternalTarget(stage['a']);
        Game.WaitUntil(() => stage['a'].UnitStat.Health > Health / 2);

        var patch = Assert.Single(Shown<CoveredCells>());
        // Allies begin at exactly half health, so anything above it is healing. The lit cells must
        // give the same answer for the three allies.
        Assert.Equal([true, true, false], "abc".Select(ally => stage[ally].UnitStat.Health > Health / 2));
        Assert.Equal([true, true, false], "abc".Select(ally => patch.Covers(stage[ally].currentCell.CellBase)));
    }

    [Theory]
    [InlineData("")]
    [InlineData("Prefabs/1.Skill/Missing")]
    public void A_shadow_leaves_even_without_its_smoke(string smoke)
    {
        // Changed on the shared card data before staging, so the shadow summoned later dies with
        // this reference.
        DataCenter.Instance.GetData<Card>(SummonedCard.ShadowClone).DeathSkill.assetSkillReference = smoke;
        var stage = Fire("Umbra_2", "A73");
        stage.Play(6);
        // By now the shadow must have left the field; a failed smoke must not keep it there.
        Assert.Equal([stage.Caster], Fight.Heroes);
    }

    [Theory]
    [InlineData(EffectType.Stun, true)]
    [InlineData(EffectType.Freeze, false)]
    public void The_step_into_a_shadow_frees_the_hunter_from_all_but_ice(EffectType hold, bool isFreed)
    {
        var stage = Fire("Umbra_2", "A73");
        var start = stage.Caster.currentCell;
        // A hold of 20 is far longer than the step should take, so a freed hunter was freed by the
        // step and not by time.
        stage.Caster.UnitEffect.SetEffectData(Status(hold, 20), stage['A']);
        // Either hold must let the step happen; the two differ only in whether the hunter can
        // attack afterwards.
        Game.WaitUntil(() => stage.Caster.currentCell != start);
        Assert.Equal(isFreed, stage.Caster.unitInfo.CanAttack);
    }

    [Fact]
    public void A_card_that_names_no_death_dies_the_plain_one()
    {
        // An empty skill instead of null, since staging reads the effects of the death skill.
        Fight.CardOf("Pip_1").DeathSkill = new SkillData();
        var stage = Stage("Pip_1", "A73");
        stage.Begin(withSkill: false);
        stage.Caster.ForceDead();
        stage.Play(2);
        Assert.Empty(Fight.Heroes);
    }
}
