/*
 * Plays short runs with one buff or artifact at a time and compares what it does with tables of
 * expected results. Begin sets up the same small team for the table tests and brings in the buff
 * or artifact; the tests then win waves or hold a stand-off and read stats, health, conditions or
 * the run's balance. Four tables sort the effects by how they can be measured, and one test checks
 * that they cover all that is shipped. The remaining tests deal with merging, the card pool and
 * the offers of buffs.
 */
namespace Brindlecap.Tests;

/// <summary>Every shipped buff and artifact, held to the numbers in its text.</summary>
public class BuffTests : BattleFixture
{
    const string Buff = nameof(CombatBuff);
    const string Relic = nameof(Artifact);

    /// <summary>
    /// The text must equal the result of Bonuses to the letter, so classes and stats have to stand
    /// in the order in which that method writes them, with per cent signs up to MoveSpeed and plain
    /// numbers after it.
    /// </summary>
    public static readonly TheoryData<string, int, string> StatBonuses = new()
    {
        { Buff, 0, "heroes: AttackDamage 12%" },
        { Buff, 1, "heroes: HealthPoint 12%" },
        { Buff, 2, "heroes: AttackSpeed 10% MoveSpeed 25%" },
        { Buff, 3, "heroes: Critical 15" },
        { Buff, 4, "Fighter: AttackDamage 25%" },
        { Buff, 5, "Ranger: AttackSpeed 25%" },
        { Buff, 6, "Caster: AttackDamage 30%" },
        { Buff, 7, "Vanguar: HealthPoint 30%" },
        { Buff, 8, "heroes: SkillCooldown 10" },
        { Buff, 14, "heroes: AttackDamage 24%" },
        { Buff, 15, "heroes: HealthPoint 24%" },
        { Buff, 16, "Ranger Caster: AttackDamage 25% AttackRange 1" },
        { Buff, 17, "Vanguar Fighter: AbsordDamage 20" },
        { Buff, 18, "heroes: LifeSteal 20" },
        { Buff, 22, "foes: HealthPoint -18%" },
        { Buff, 23, "foes: AttackSpeed -18% MoveSpeed -30%" },
        { Buff, 28, "heroes: HealthPoint 22% AttackDamage 22%" },
        { Buff, 29, "heroes: AttackSpeed 40%" },
        { Buff, 30, "heroes: AttackDamage 15% SkillCooldown 20" },
        { Relic, 1, "heroes: AttackDamage 8%" },
        { Relic, 2, "Vanguar Fighter: AbsordDamage 10" },
        { Relic, 3, "Ranger Caster: AttackSpeed 12%" },
        { Relic, 6, "heroes: AttackSpeed 15%" },
        { Relic, 9, "Fighter: HealthPoint 25% AttackDamage 25%" },
    };

    /// <summary>The team, and the per cent of its health that it gains or loses in all.</summary>
    public static readonly TheoryData<string, int, int, int> HealthOverTime = new()
    {
        { Buff, 20, BattleTeam.Player, 40 },
        { Buff, 21, BattleTeam.Enemy, -18 },
        { Buff, 31, BattleTeam.Enemy, -30 },
        { Relic, 5, BattleTeam.Player, 20 },
        { Relic, 8, BattleTeam.Enemy, -12 },
    };

    /// <summary>What units go through, from and until which second of the fight.</summary>
    public static readonly TheoryData<string, int, string, int, int> Conditions = new()
    {
        { Buff, 9, "foes slowed", 0, 6 },
        { Buff, 19, "heroes shielded", 0, 10 },
        { Buff, 32, "foes held", 0, 4 },
        { Relic, 7, "foes held", 2, 4 },
    };

    /// <summary>What has changed in the run two waves on, beyond what the waves pay; a pattern.</summary>
    public static readonly TheoryData<string, int, string> RunChanges = new()
    {
        { Buff, 10, "meat 2" },
        { Buff, 11, "meat [1-4]" },
        { Buff, 12, "meat 1, free rerolls 1" },
        { Buff, 13, "gold 50" },
        { Buff, 24, "copies 2" },
        { Buff, 25, "meat 1, copies 1" },
        { Buff, 26, "meat 3, unit limit 2" },
        { Buff, 27, "diamonds 10" },
        { Buff, 33, "meat 4" },
        { Buff, 34, "price of 2 -1, price of 3 -1" },
        { Buff, 35, "meat 4, lives 1" },
        { Buff, 36, "copies 6" },
        { Buff, 37, "meat 1, copies 6" },
        { Relic, 0, "meat 1" },
        { Relic, 4, "gold 30" },
        { Relic, 10, "lives 1, extra offer 6" },
        { Relic, 11, "meat 1" },
    };

    static CombatBuff[] AllBuffs => DataCenter.Instance.combatBuffData.combatBuffs;

    List<UnitEntity> Heroes => Mode.Heroes.units;

    [Fact]
    public void The_tables_above_leave_nothing_out()
    {
        // The kinds are the type names themselves, so "CombatBuff 0" from a row meets the same
        // text built from the data, and a newly shipped buff fails here until it has a row.
        var tested = StatBonuses.Concat(HealthOverTime).Concat(Conditions).Concat(RunChanges).Select(row => $"{row[0]} {row[1]}");
        var shipped = AllBuffs.Concat<BaseData>(DataCenter.Instance.GetDatas<Artifact>())
            .Select(data => $"{data.GetType().Name} {data.Id}");
        Assert.Empty(shipped.Except(tested));
    }

    [Theory]
    [MemberData(nameof(StatBonuses))]
    public void Stat_bonuses_reach_those_they_name_in_every_fight(string kind, int id, string expected)
    {
        Begin(kind, id);
        // A won wave puts the check in the second fight, so a bonus that lasted for one fight only
        // would fail.
        WinWaves(1);
        StandOff();
        Assert.Equal(expected, Bonuses());
    }

    [Theory]
    [MemberData(nameof(HealthOverTime))]
    public void Healing_poison_and_fire_add_up(string kind, int id, int teamId, int percent)
    {
        Begin(kind, id);
        WinWaves(1);
        var units = Mode.battleData.GetBattleTeam(teamId).units;
        // Halving leaves room to heal and a base to count from: 50 + 40 = 90 per cent, give or
        // take 15 per cent of 40, which is 6.
        units.ForEach(unit => unit.UnitStat.Health /= 2);
        StandOff();
        game.WaitUntil(() => player.Battle.TimeLimit.Value < 36, 30);

        // Armour plate makes poison and fire bite deeper.
        Assert.All(units.Where(unit => percent > 0 || unit.UnitStat[StatType.AbsordDamage] == 0), unit =>
            Assert.Equal(50 + percent, unit.UnitStat.HealthPercent * 100, tolerance: Math.Abs(percent) * 0.15));
    }

    [Theory]
    [MemberData(nameof(Conditions))]
    public void Conditions_last_as_long_as_they_say(string kind, int id, string condition, int from, int until)
    {
        Begin(kind, id);
        WinWaves(1);
        game.Wait(5);
        // Deaths could end the fight before a condition has run its course.
        Heroes.Concat(Mode.Enemies.units).ToList().ForEach(unit => unit.unitInfo.Immortal = true);
        player.StartFight();
        var start = Clock.Time;

        // Effects begin and end on their unit's half-second tick.
        game.WaitUntil(Holds);
        Assert.Equal(from, Clock.Time - start, tolerance: 0.6);
        game.WaitUntil(() => !Holds());
        Assert.Equal(until, Clock.Time - start, tolerance: 1.1);

        // The last case takes any other text for a shield, so a new condition in the table needs a
        // case of its own. A shield of 30 per cent passes at 0.299 even if rounding takes a little
        // off.
        bool Holds() => condition switch
        {
            "foes slowed" => Mode.Enemies.units.All(unit => unit.UnitStat.UnitStats[(int)StatType.AttackSpeed].ModifierRate < 1),
            "foes held" => Mode.Enemies.units.All(unit => !unit.unitInfo.CanAttack),
            _ => Heroes.All(unit => unit.UnitStat.Armour >= unit.UnitStat.MaxHealth * 0.299),
        };
    }

    [Theory]
    [MemberData(nameof(RunChanges))]
    public void The_run_changes_as_promised(string kind, int id, string expected)
    {
        Begin(kind, id);
        game.Wait(2);
        for (var wave = 0; wave < 2; wave++)
        {
            Mode.dropItemManager!.UpdateDropItemBossCachedList(wave);
            WinWave();
            // Offers on the way are answered with buff 0, an attack bonus that touches none of the
            // figures below.
            player.ChooseBuff = _ => AllBuffs[0];
            player.AwaitShop();
        }

        (string Name, long Change)[] changes =
        [
            ("meat", Run.meat - 5L),
            ("gold", Run.GetCurrencyReward(CurrencyId.Gold)),
            ("diamonds", Run.GetCurrencyReward(CurrencyId.Diamond)),
            ("copies", Heroes.Sum(unit => GamePlay.CopiesIn(unit.unitInfo.Level)) - 6),
            ("unit limit", Run.MaxUnit - 10),
            ("lives", Mode.ExtraLife),
            ("extra offer", Run.extraBuff + 1),
            ("free rerolls", Mode.FreeAdvanceReroll ? 1 : 0),
            ("price of 2", Run.GetSellPriceUnit(4) - 2),
            ("price of 3", Run.GetSellPriceUnit(9) - 3),
        ];
        // Each figure is the change from the start: 5 meat, 6 copies in the team, 10 units, prices
        // of 2 and 3. Zeros are dropped and the rest keep the order above, so a pattern has to
        // name them in that order.
        Assert.Matches($"^{expected}$", string.Join(", ", changes.Where(c => c.Change != 0).Select(c => $"{c.Name} {c.Change}")));
    }

    [Fact]
    public void Artifacts_add_to_buffs_and_to_each_other()
    {
        Begin(Buff, 14, artifacts: [1, 9]);
        StandOff();
        // The buff and artifact 1 give 24 + 8 = 32 per cent to all, and artifact 9 adds 25 for the
        // fighter, which makes 57.
        Assert.Equal("Vanguar Ranger Caster: AttackDamage 32%; Fighter: HealthPoint 25% AttackDamage 57%", Bonuses());
    }

    [Fact]
    public void An_upgrade_to_three_stars_takes_the_card_out_of_the_pool()
    {
        // Begin gives Pip two stars, made of 3 copies, and the buff adds the 6 that are missing
        // for three stars.
        Begin(Buff, 37);
        Assert.DoesNotContain(Mode.cardPool, card => card.itemId == Pip);
    }

    [Fact]
    public void Upgrades_that_meet_on_the_way_merge_and_leave_no_unit_over()
    {
        Enter();
        // Three of the five copies make a two-star hero and leave two over. Once those rise as
        // well, three equal heroes stand there and must merge into one.
        Recruit(Pip, Pip, Pip, Pip, Pip);
        Choose(36);
        Assert.Equal(2, Assert.Single(Heroes).unitInfo.Level);
    }

    [Fact]
    public void A_free_hero_that_finds_no_room_is_not_counted_towards_a_merge()
    {
        game.UseDeck(0, Pip);
        Enter();
        Recruit(Pip);
        // The limit drops after the purchase, so the board is already full when the buff hands out
        // its hero, which the deck of one card makes another Pip.
        Run.MaxUnit = 1;
        Choose(25);
        Assert.False(Mode.mergeManager!.CanMergable(Pip));
        Assert.Equal(8, Mode.cardPool.Count);
    }

    [Fact]
    public void Offers_follow_their_waves_rarity_never_repeat_a_choice_and_shrink_when_the_buffs_run_out()
    {
        Enter();
        var buffs = Mode.combatBuffManager;
        buffs.HaveBuff(2);
        Assert.Equal([Rarity.Common, Rarity.Common, Rarity.Common], Offer().Select(id => AllBuffs[id].rarity));
        buffs.HaveBuff(17);
        Assert.NotEqual(Rarity.Common, Assert.Single(Offer().Select(id => AllBuffs[id].rarity).Distinct()));

        buffs.ListBuff = [];
        // With the ids from 2 up marked as chosen, 0 and 1 alone are left, so the offer shrinks
        // from three to two.
        buffs.playerCombatBuff.cachedSelectedCombatBuff.AddRange(Enumerable.Range(2, AllBuffs.Length - 2));
        Assert.Equal([0, 1], Offer().Order());
        Assert.Equal(buffs.ListBuff[0], buffs.GetBuff(0));

        List<int> Offer() => buffs.ListBuff = [.. buffs.GetBuffs()];
    }

    /// <summary>One hero of each class, of whom the fighter has two stars.</summary>
    void Begin(string kind, int id, List<int>? artifacts = null)
    {
        // The deck must be set before the stage opens, and an artifact goes in with Enter. A buff
        // is chosen after the recruiting, so that one which upgrades heroes has some to work on.
        game.UseDeck(0, Pip, Fern, Tuck, Clover, 12);
        Enter(artifacts: artifacts ?? (kind == Relic ? [id] : []));
        Recruit(Pip, Pip, Pip, Fern, Tuck, Clover);
        if (kind == Buff)
            Choose(id);
    }

    void Choose(int id)
    {
        BattleEventManager.OnSelectBuff!(id);
        player.Settle();
    }

    /// <summary>The first second of a fight in which nobody lifts a finger.</summary>
    void StandOff()
    {
        Heroes.Concat(Mode.Enemies.units).ToList().ForEach(unit => unit.Lock(this));
        player.StartFight();
        game.Wait(1);
    }

    /// <summary>
    /// Units with the same modifiers form one group, in class order with foes last, and those
    /// without any drop out.
    /// </summary>
    string Bonuses() => string.Join("; ", Heroes.OrderBy(unit => unit.unitInfo.UnitClass).Concat(Mode.Enemies.units)
        .GroupBy(unit => string.Join(' ', unit.UnitStat.UnitStats.Where(stat => stat.ModifierValue != 0).Select(Describe)))
        .Where(units => units.Key != "")
        .Select(units => $"{Name([.. units])}: {units.Key}"));

    /// <summary>
    /// Stats up to MoveSpeed in the enum are shown relative to their value, so 12 on 100 reads 12%;
    /// later ones, such as Critical, are given as they are.
    /// </summary>
    static string Describe(UnitStatData stat) => stat.StatType <= StatType.MoveSpeed
        ? $"{stat.StatType} {stat.ModifierValue / stat.Value * 100:0}%"
        : $"{stat.StatType} {stat.ModifierValue:0}";

    /// <summary>
    /// A group that equals a whole team gets the team's name, so class names appear only when a
    /// bonus leaves some heroes out.
    /// </summary>
    string Name(HashSet<UnitEntity> units) =>
        units.SetEquals(Heroes) ? "heroes"
        : units.SetEquals(Mode.Enemies.units) ? "foes"
        : string.Join(' ', units.Select(unit => unit.unitInfo.UnitClass));
}
