/*
 * Stages a small fight for each table row and compares what happened with an expected line of
 * text. Stage places the units, Outcome notes their starting state, Begin sets the caster going,
 * and Play lets time run while Outcome and the list of lit cells are filled. The row passes if the
 * text matches, the named ability took part and any lit zone agrees with who was struck. A second
 * test keeps the table complete against the ability classes of the assembly.
 */
using System.Text.RegularExpressions;

namespace Brindlecap.Tests;

/// <summary>
/// Every ability, on a card that ships with it. The caster, '@', stands at (2, 3); see <see cref="Rehearsal"/> for the others.
/// An outcome lists each change of health as a multiple of the ability's value, then statuses, moves and summons;
/// where chance decides, "|" parts the alternatives and "*" is any number of times.
/// A zone must light the cells of those it hits, and of nobody else.
/// </summary>
public sealed class AbilityTableTests : AbilityFixture
{
    /// <summary>
    /// FiveAttacks asks Begin for five turns instead of one; Death begins like a single attack and
    /// then kills the caster at once.
    /// </summary>
    public enum Use { Attack, FiveAttacks, Skill, Death }

    /// <summary>
    /// The expected text must follow the order in which Outcome prints: '@', capitals, small
    /// letters, then summons with their cells sorted. A unit that nothing happened to is not
    /// printed, so leaving one out is a claim too: in the first row B43 is placed but missing from
    /// the outcome, and the row fails if B is touched.
    /// </summary>
    public static TheoryData<string, string, Use, string, string> Cases => new()
    {
        { "MeleeAttack", "Pip_1", Use.Attack, "A33 B43", "A -1" },
        { "OneHitAttack", "Puffball_1", Use.Attack, "A33", "@ gone; A -1 Poison" },
        { "RangerAttack", "Fern_1", Use.Attack, "A53 B63", "A -1" },
        { "SnapShotAttack", "Flick_1", Use.FiveAttacks, "A43", "A -1x2 -1.8 -1 -1.8" },
        { "BulletBelleAttack", "Belle_1", Use.Attack, "A43 B53", "A -1x2" },
        { "MirabelAttack", "Luna_1", Use.Attack, "A53 B77", "A -1; B -1x2" },
        { "CatapultAttack", "Lobb_1", Use.Attack, "A53 B63 C73 a43", "A -1; B -1" },
        { "FungusElderAttack", "Elder_3", Use.Attack, "A73", "Sporeling_1 32 33 34" },

        { "ArcherSkill1", "Fern_1", Use.Skill, "A53 B63 C73 a43", "A -1; B -1" },
        { "ArcherSkill2", "Fern_3", Use.Skill, "A53 B63 C73", "A -1x6; B -1x6" },
        { "CarlaSkil1", "Hoarfrost_3", Use.Skill, "A53 B63 C73", "A -1; B -1" },
        { "FrostMageSkill1", "Rime_1", Use.Skill, "A73 B43 C33", "A -1x6 Freeze; B -1x6 Freeze" },
        { "FrostMageSkill2", "Rime_3", Use.Skill, "A73 B34 C13", "A -1x6 Freeze; B -1x6 Freeze" },
        { "HealerSkill2", "Clover_2", Use.Skill, "a13 b03 A33", "a +1x4; b +1x4" },
        { "EarthShakerSkill1", "Delve_1", Use.Skill, "A33 B43 C53", "A -1 KnockUp; B -1 KnockUp" },
        { "EarthShakerSkill2", "Delve_3", Use.Skill, "A33 B43 C74 D66", "A -1 KnockUp; B -1 KnockUp; C -1 KnockUp" },
        { "IceGolemPassiveSkill", "Glacier_1", Use.Attack, "A33 B43 a13", "A -1 Chill" },
        { "IceGolemPassiveSkill", "Glacier_2", Use.Attack, "A33 B53 C63", "A -1 Chill; B Chill" },
        { "IceGolemPassiveSkill", "Glacier_3", Use.Attack, "A33 B77", "A -1 Chill; B Chill" },

        { "BulletBelleSkill", "Belle_2", Use.Skill, "A63 B73 C03 a43", "A -1x7" },
        { "BulletBelleSkill", "Belle_3", Use.Skill, "A63", "A -1x10" },
        { "DewChanterSkill", "Dewdrop_1", Use.Skill, "A53 a13", "A -1*; a +1*" },
        { "FireCrackerSkill", "Cinder_1", Use.Skill, "A53 B63 C76", "A -1 Burn; B -0.25 Burn" },
        {
            "FireCrackerSkill", "Cinder_3", Use.Skill, "A53 B63 C64 D65 E77",
            "A -1 Burn; B -0.25 Burn; C -0.25 Burn; D -0.25 Burn"
        },
        { "PhoenixSkill", "Ashwing_3", Use.Skill, "A43 B73", "B -1 Burn" },
        { "PurrLancerSkill1", "Sorrel_2", Use.Skill, "A43 B73", "B -1.5" },
        { "PotionWeaverSkill", "Fizz_1", Use.Skill, "A53", "A Freeze|A Poison|A Burn" },

        { "ChainReaperSkill1", "Corvin_1", Use.Skill, "A33 B73", "@ at 63" },
        { "ChainReaperSkill2", "Corvin_2", Use.Skill, "A33 B73", "@ at 63" },
        { "GoliathSkill1", "Tusker_3", Use.Skill, "A33 B73 C64", "@ at 63; B KnockUp; C KnockUp" },
        { "BearBasherSkill", "Bruin_1", Use.Skill, "A33 B63 C53", "A at 73; B -1 Stun" },

        { "FighterSkill2", "Pip_1", Use.Skill, "A33 B34 C32 D13 E24 F22", "A -1; B -1; C -1" },
        { "FighterSkill2", "Pip_1", Use.Skill, "A13 B24 C22 D33 E34 F32", "A -1; B -1; C -1" },
        { "BattleMaidenSkill", "Thistle_1", Use.Skill, "A33 B43 C53 D32:Tusker_3 a13", "@ Shield; A Taunt; B Taunt" },
        { "ClericSkill", "Bogwart_1", Use.Skill, "A73 a00 b01 c02 d03", "a +1; b +1; c +1" },
        { "ForestGolemSkill", "Mossback_1", Use.Skill, "A33 B43 C53 D63", "@ Heal; A -1 Tie; B -1 Tie; C -1 Tie" },
        { "ForestGolemSkill", "Mossback_3", Use.Skill, "A33 B43 C53 D63", "@ Heal; A -1 Tie; B -1 Tie; C -1 Tie; D -1 Tie" },
        { "GuardianSkill2", "Tuck_1", Use.Skill, "A73 a13", "@ Shield" },
        { "HealerSkill1", "Clover_1", Use.Skill, "A63 a13", "a +1" },
        { "IceGolemSkill", "Glacier_1", Use.Skill, "A33 B53", "A -1 Chill" },
        { "KingGilberdSkill", "HollowKing_3", Use.Skill, "A43 B63 C73", "A -1 Stun; B -1 Stun" },
        { "ScorpionKingSkill1", "Pincer_3", Use.Skill, "A43 B53 C63 D03", "A -1 Poison; B -1 Poison" },
        { "SnapShotSkill", "Flick_2", Use.Skill, "A53 a00 b03 c13", "@ AttackSpeed; c AttackSpeed" },
        { "SnapShotSkill", "Flick_3", Use.Skill, "A53 a00 b03 c13", "@ AttackSpeed; b AttackSpeed; c AttackSpeed" },
        { "TwinDaggersSkill1", "Nettle_1", Use.Skill, "A33 B34", "A -1" },

        { "FungusElderSkill1", "Elder_1", Use.Skill, "A73", "Puffball_1 33" },
        {
            "FungusElderSkill1", "Elder_1", Use.Skill, "A73 a44:Sporeling_1 b00:Sporeling_1",
            "a gone; Puffball_1 44|b gone; Puffball_1 00"
        },
        { "FungusElderSkill2", "Elder_3", Use.Skill, "A73 a44:Sporeling_1 b00:Sporeling_1", "a gone; b gone; Puffball_1 00 44" },
        { "MirabelSkill1", "Luna_1", Use.Skill, "A63 x41:Fern_2", "x gone; Fern_2 41" },
        { "ShadowHunterSkill", "Umbra_3", Use.Skill, "A73", "@ at 74; Umbra_1 63 72 74" },
        { "WolfRaiderSkill1", "Rusk_1", Use.Skill, "A73", "Wolf_1 33" },
        { "WolfRaiderSkill2", "Rusk_2", Use.Skill, "A73", "Wolf_1 32 33 34" },

        { "InstantlyDeathSkill", "Pip_1", Use.Death, "A33", "@ gone" },
        { "Mushroom2DeathSkill", "Puffball_1", Use.Death, "A33 B43 a13", "@ gone; A Poison" },
        { "ShadowHunterDeathSkill", "Umbra_2", Use.Skill, "A73", "@ at 72; Umbra_1 72" },
        { "SlimeDeathSkill", "Gloop_1", Use.Death, "A73", "@ gone; Glooplet_1 22 32" },
        { "SlimeDeathSkill", "QueenGloop_3", Use.Death, "A73", "@ gone; Gloopling_1 11 21" },
    };

    /// <summary>
    /// Both lists are sorted and compared whole, so a new concrete ability without a row fails, and
    /// so does a row whose first column names no such class. Several rows for one ability count
    /// once.
    /// </summary>
    [Fact]
    public void Every_ability_has_a_case() => Assert.Equal(
        typeof(UnitAbility).Assembly.GetTypes().Where(type => type.IsSubclassOf(typeof(UnitAbility)) && !type.IsAbstract)
            .Select(type => type.Name).Order(),
        Cases.Select(row => (string)row[0]).Distinct().Order());

    [Theory]
    [MemberData(nameof(Cases))]
    public void An_ability_has_its_result(string ability, string caster, Use use, string extras, string expected)
    {
        var stage = Stage(caster, extras);
        // A skill is measured by its second skill entry, reckoned with the caster's own stats.
        // Attacks and deaths, and skills worth 0, fall back to Attack below, which keeps Outcome
        // from dividing by zero.
        var value = use == Use.Skill ? stage.Caster.Card.SkillDatas[1].GetCalculatedAttackValue(stage.Caster.UnitStat) : 0;
        // Must come before Begin: the constructor records each unit's cell and health, and later
        // changes are measured against these.
        var outcome = new Outcome(stage, Fight, value > 0 ? value : Attack);
        var areas = new List<CellBase>();
        stage.Begin(use == Use.Skill, turns: use == Use.FiveAttacks ? 5 : 1);
        if (use == Use.Death)
            stage.Caster.ForceDead();

        stage.Play(7, () =>
        {
            // Of those that choose at random, the choice is always 'A'.
            if (stage.Caster.UnitAttack.Ability is (BarrageSkill or CatapultAttack) and var random)
                random.SetInternalTarget(stage['A']);
            // Cells are gathered over the whole run, so a zone that has gone out by the end still
            // counts; Except keeps each cell once.
            areas.AddRange(Shown<CoveredCells>().SelectMany(area => Board.BoardCells.Where(area.Covers)).Except(areas));
            outcome.Watch();
        });

        // Escape makes the whole text literal, then the two signs get their meaning back; "*"
        // becomes an optional x with one digit. So "A -1*" accepts "A -1" up to "A -1x9", but not
        // ten in a row. The outer brackets make ^ and $ hold for each alternative.
        Assert.Matches($"^({Regex.Escape(expected).Replace(@"\|", "|").Replace(@"\*", @"(x\d)?")})$", outcome.ToString());
        // Keeps a row from passing through some other ability. The named class may belong to
        // anyone in the fight, summoned units included, not only to the caster.
        Assert.Contains(ability, outcome.Abilities);
        // Compares only opponents still on their first cell, because a unit that was moved no
        // longer shows where it was hit. Both sides come in letter order, so the sequences can be
        // compared directly.
        if (areas.Count > 0 && ability != nameof(HealerSkill2))
            Assert.Equal(outcome.Struck, outcome.Standing.Where(unit => areas.Contains(unit.currentCell.CellBase)));
    }
}
