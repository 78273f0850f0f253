namespace Brindlecap.Tests;

/// <summary>Rehearsals with the luck taken out, and with figures that are easy to read.</summary>
public abstract class AbilityFixture : FieldFixture
{
    protected const float Attack = 1000;
    protected const double Health = 1_000_000;

    /// <summary>The caster never hits critically and its effects never fail. Allies start at half health.</summary>
    protected Rehearsal Stage(string caster, string extras)
    {
        var card = Fight.CardOf(caster);
        foreach (var effect in card.SkillDatas.Append(card.DeathSkill).SelectMany(skill => skill.EffectDatas))
        {
            effect.impactRatio = 100;
            if (effect.effectType is EffectType.Burn or EffectType.Poison)
                effect.attDamageRatio = 0;
        }

        var stage = new Rehearsal(Game, Fight, caster, extras);
        foreach (var (letter, unit) in stage.Cast)
        {
            unit.UnitStat.MaxHealth = Health;
            unit.UnitStat.Health = char.IsLower(letter) ? Health / 2 : Health;
            unit.UnitStat.UnitStats[(int)StatType.AbsordDamage].SetCurrentValue(0);
        }

        stage.Caster.UnitStat.UnitStats[(int)StatType.AttackDamage].SetCurrentValue(Attack);
        stage.Caster.UnitStat.UnitStats[(int)StatType.Critical].SetCurrentValue(0);
        return stage;
    }

    /// <summary>Plays up to the frame in which the caster's skill, or its basic attack, fires.</summary>
    protected Rehearsal Fire(string caster, string extras, bool skill = true)
    {
        var stage = Stage(caster, extras);
        stage.Begin(skill);
        stage.WindUp();
        return stage;
    }

    protected int Count(int cardId) => Fight.Units.Count(unit => unit.CardId == cardId && unit.IsLiving());

    protected static void Sell(UnitEntity unit) => BattleEventManager.SellUnit!(unit, 0);

    protected static List<EffectType> StatusesOf(UnitEntity unit) =>
        [.. Enum.GetValues<EffectType>().Where(unit.UnitEffect.HaveEffect)];
}
