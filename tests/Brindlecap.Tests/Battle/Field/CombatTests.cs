/*
 * Tests the arithmetic and timing of combat: damage and what softens or returns it, attack speed,
 * armour, mana, modifiers, deck bonuses and free cards. Where blows are needed, a hero at 3,3
 * faces a post in the next cell, Begin starts the fight, and the game runs until a count or value
 * shows that the moment has come. The other tests call the stat and card helpers directly. The
 * expected numbers rest on units with 1000 health and 100 attack damage, unless a test sets its
 * own.
 */
namespace Brindlecap.Tests;

public class CombatTests : FieldFixture
{
    /// <summary>
    /// A blow of 100 less 20 percent is 80; the certain critical hit makes it 80 × 1.8 = 144. A
    /// tenth of that returns to the hero, who starts at 500 to leave room for healing.
    /// </summary>
    [Theory]
    [InlineData(0, 80, "-80")]
    [InlineData(100, 144, "-144")]
    public void A_hit_is_absorbed_and_steals_life(float critical, double damage, string text)
    {
        var hero = Hero(3, 3, (StatType.Critical, critical), (StatType.LifeSteal, 10));
        var post = Post(4, 3, (StatType.AbsordDamage, 20));
        hero.UnitStat.Health = 500;
        var sent = 0f;
        BattleEventManager.DamageSent += (_, amount) => sent += amount;

        Fight.Begin();
        Game.WaitUntil(() => !post.UnitStat.IsMaxHealth);
        Assert.Equal(1000 - damage, post.UnitStat.Health, 2);
        Assert.Equal(500 + damage / 10, hero.UnitStat.Health, 2);
        Assert.Equal(damage, sent, 2);
        Assert.True(Game.Shows(text));

        var figure = post.Node.GetInChildren<Rig>()!;
        Assert.Equal((UIManager.Instance.hitRedColor, 0.7f), (figure.FillColor, figure.FillAmount));
        Game.Wait(0.5);
        Assert.Equal(0, figure.FillAmount);
    }

    [Fact]
    public void A_counter_attack_hurts_the_attacker()
    {
        var (hero, post) = (Hero(3, 3, (StatType.AbsordDamage, 50)), Post(4, 3));
        // 10 plus 30 percent of 100 is 40, of which the hero absorbs half, so 1000 falls to 980.
        post.CounterAttack = new SkillData { baseValue = 10, attDamageRatio = 30 };
        Fight.Begin();
        Game.WaitUntil(() => hero.attackCount == 1);
        Assert.Equal(980, hero.UnitStat.Health, 2);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2.5f)]
    public void Attacks_come_at_the_attack_speed_in_game_time(float scale)
    {
        var hero = Hero(3, 3, (StatType.AttackSpeed, 0.4f));
        Post(4, 3);
        Clock.Scale = scale;
        Fight.Begin();
        Game.WaitUntil(() => hero.attackCount == 1);
        var first = Clock.Time;
        Game.WaitUntil(() => hero.attackCount == 2);

        // The period runs from one hit to the start of the next wind-up.
        var windUp =
            hero.animator.GetAnimationLength(AnimationExtension.ATTACK_hash) * hero.Card.SkillDatas[0].AnimationFireTime;
        // 0.4 attacks a second make a period of 2.5 s, and the range leaves some slack. Clock.Time
        // is game time, so the scale must not change the result.
        Assert.InRange(Clock.Time - first - windUp, 2.45, 2.65);
    }

    [Fact]
    public void Armour_goes_first_and_the_bar_shows_it()
    {
        var unit = Hero(3, 3, (StatType.HealthPoint, 100));
        var (stat, bar) = (unit.UnitStat, Shown<HealthBar>().Single());
        stat.Armour = 30;
        Assert.Equal((0.8f, 1), (bar.health.FillAmount, bar.armor.FillAmount));

        // The armour takes 30 of the 50 and health the other 20.
        unit.TakeDamge(unit.unitInfo, -50);
        Assert.Equal((0, 80), (stat.Armour, stat.Health));
        Assert.Equal((0.8f, 0), (bar.health.FillAmount, bar.armor.FillAmount));

        // A positive amount does not heal through TakeDamge, but it does through TakeEffectDamage,
        // up to the full 100. Armour of 6000 is likewise cut to 100.
        unit.TakeDamge(unit.unitInfo, 10);
        Assert.Equal(80, stat.Health);
        unit.TakeEffectDamage(unit.unitInfo, 500);
        stat.Armour = 6000;
        Assert.Equal((100, 100), (stat.Armour, stat.Health));
    }

    [Fact]
    public void Mana_comes_from_attacks_and_hits_and_a_cast_leaves_the_bonus()
    {
        var hero = HeroWithSkill(manaCost: 26);
        hero.UnitStat.CheckStatModifierBuffs([Modifier(StatType.SkillCooldown, 3, ModifierType.Flat)]);
        var post = Post(4, 3, (StatType.HealthPoint, 9000));
        Game.Wait(2);
        hero.TakeDamge(post.unitInfo, -1);
        Assert.Equal(6, hero.UnitStat.Mana);

        Fight.Begin();
        Game.WaitUntil(() => hero.attackCount == 2);
        // Two attacks bring 10 each, from 6 up to the cost of 26.
        Assert.Equal(26, hero.UnitStat.Mana);
        Game.WaitUntil(() => hero.UnitStat.Mana < 26);
        hero.TakeDamge(post.unitInfo, -1);
        // The mana ends at 3, the size of the flat bonus. The count is still 2 because the mana is
        // spent before another attack is counted.
        Assert.Equal((3, 2), (hero.UnitStat.Mana, hero.attackCount));
    }

    [Fact]
    public void An_attack_that_is_broken_off_does_not_fire_beside_the_next()
    {
        var (hero, post) = (HeroWithSkill(manaCost: 20), Post(4, 3, (StatType.HealthPoint, 9000)));
        var hits = 0;
        BattleEventManager.DamageSent += (_, _) => hits++;
        hero.UnitStat.TakeMana(20);
        Game.Wait(2.1);
        Fight.Begin();
        Game.WaitUntil(() => hero.unitInfo.IsAttacking);
        Game.Step(3);

        // If the attack dropped here still landed, there would be two hits by the time one attack
        // is counted.
        hero.ForceChangeTarget();
        Game.WaitUntil(() => hero.attackCount == 1);
        Assert.Equal((1, 0), (hits, hero.UnitStat.Mana));
        Assert.Same(post, hero.Target);
    }

    [Fact]
    public void Team_modifiers_replace_the_bonus_of_the_stats_that_they_name()
    {
        var stat = Hero(3, 3).UnitStat;
        stat.Health = 400;
        List<StatModifier> lasting = [Modifier(StatType.HealthPoint, 20, ModifierType.PercentAdd)];
        List<StatModifier> instant = [Modifier(StatType.AttackDamage, 5, ModifierType.Flat)];

        stat.UpdateStatModifierBuffs(true, lasting, BattleTeam.Enemy, lasting);
        Assert.Equal(1000, stat.MaxHealth);
        stat.UpdateStatModifierBuffs(true, lasting, BattleTeam.Player, lasting);
        stat.UpdateStatModifierBuffs(true, lasting, BattleTeam.Player, lasting);
        stat.UpdateStatModifierBuffs(true, instant, BattleTeam.Player, instant);
        // The 20 percent applied twice counts once, giving 1200, and health rises by the same 200,
        // from 400 to 600. The last call names only attack damage, so the health bonus stays.
        Assert.Equal((600, 1200, 105), (stat.Health, stat.MaxHealth, stat[StatType.AttackDamage]));
    }

    /// <summary>
    /// PercentAdd takes its share of the base value, PercentMulti of the running total. 100 becomes
    /// 110, 120, 132, a bonus of 32; 200 gains 20, 10 and 20, a bonus of 50.
    /// </summary>
    [Theory]
    [InlineData(100, 32, ModifierType.PercentMulti, ModifierType.Flat, ModifierType.PercentMulti)]
    [InlineData(200, 50, ModifierType.PercentAdd, ModifierType.Flat, ModifierType.PercentAdd)]
    [InlineData(200, 40, ModifierType.PercentMulti, ModifierType.PercentAdd)]
    public void Modifiers_of_ten_fold_in_their_order(float baseValue, float bonus, params ModifierType[] types) =>
        Assert.Equal(bonus, StatHelper.GetCalculateValue(baseValue, types.Select(type => Modifier(0, 10, type))), 3);

    /// <summary>
    /// Three of a class earn its small bonus and four its large one. A large one shuts out the
    /// small ones, and of two large ones a single one counts: four fighters and four casters give
    /// just number 5.
    /// </summary>
    [Theory]
    [InlineData(0, 4, 0, 4, "5 Critical 20")]
    [InlineData(3, 0, 3, 2, "0 AbsordDamage 10, 2 AttackSpeed 10")]
    [InlineData(3, 0, 0, 4, "7 SkillCooldown 8")]
    [InlineData(2, 2, 2, 0, "")]
    public void A_deck_earns_one_large_bonus_or_every_small_one(
        int vanguards, int fighters, int rangers, int casters, string expected)
    {
        List<ItemDeck> deck =
        [
            .. Copies("Tuck_1", vanguards), .. Copies("Pip_1", fighters),
            .. Copies("Fern_1", rangers), .. Copies("Rime_1", casters), new(ItemDeck.Empty, 0),
        ];
        var bonuses = StatHelper.GetStatModifiersInfo(deck).ToList();
        Assert.Equal(
            expected, string.Join(", ", bonuses.Select(b => $"{b.Index} {(StatType)b.Modifier.StatId} {b.Modifier.Value}")));
        Assert.Equal(
            bonuses.Select(bonus => bonus.Modifier.Value), StatHelper.GetStatModifiers(deck).Select(modifier => modifier.Value));

        static IEnumerable<ItemDeck> Copies(string name, int count) =>
            Enumerable.Repeat(new ItemDeck(Fight.CardOf(name).Id, 0), count);
    }

    [Fact]
    public void A_free_card_of_one_meat_comes_merged()
    {
        // Pip_1 turns into Pip_2 with its upgrade level of 3 kept and its cost at 0, while Rime_1
        // below stays the same card.
        var free = FactoryController.GetFreeCardInfo(new ItemDeck(Fight.CardOf("Pip_1").Id, 3));
        Assert.Equal(
            ("Pip_2", 1, 3, 0, 0), (free.CardIcon, free.CardLevel, free.CardLevelUpgraded, free.MeatCost, free.OriginalCardId));
        Assert.Equal("Rime_1", FactoryController.GetFreeCardInfo(new ItemDeck(Fight.CardOf("Rime_1").Id, 3)).CardIcon);
    }

    static StatModifier Modifier(StatType stat, float value, ModifierType type) =>
        new((int)stat, -1, value, type, [0, 1, 2, 3], [0, 1, 2], StatModifierSource.CombatBuff, -1);

    /// <summary>Its skill is a second plain blow.</summary>
    UnitEntity HeroWithSkill(float manaCost)
    {
        var card = Fight.CardOf("Skulk_1");
        var attack = card.SkillDatas[0];
        // Replaced before AddHero, which works only as long as CardOf returns the object that
        // AddHero reads. The attack has to stay at index 0 and the skill at 1, and Cooldown serves
        // as the mana cost.
        card.SkillDatas =
        [
            attack,
            new()
            {
                SkillId = attack.SkillId,
                SkillType = SkillType.Skill,
                TargetType = TargetType.Enemy,
                Cooldown = manaCost,
                baseValue = 10,
            },
        ];
        return Fight.AddHero("Skulk_1", 3, 3);
    }
}
