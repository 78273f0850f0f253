namespace Brindlecap.Workbench;

/// <summary>The rules shared by cards, buffs and artifacts: texts, sounds and status effects.</summary>
abstract class BattleContentCheck : ContentCheck
{
    protected void RequireTexts(BaseData record, string where) =>
        Require(record.GetDisplayName(0) != "" && record.GetDescription(0) != "", where, "needs a DisplayName and a Description");

    protected void RequireRecord<T>(int id, string where) where T : BaseData =>
        Require(Cast.Record<T>(id) is not null, where, $"there is no {typeof(T).Name} {id}");

    protected void RequireWorkingEffect(EffectData effect, string where)
    {
        var type = effect.effectType;
        Require(Cast.Record<Effect>(effect.EffectId)?.effectType == type, $"{where}.EffectId", $"is not the record of {type}");
        Require(type != EffectType.Slow, where, "Slow does nothing; use Chill");
        Require(effect.TargetType != TargetType.Area, $"{where}.TargetType", "Area matches nobody");

        var lasts = effect is { effectImpactType: EffectImpactType.Interval, duration: > 0 };
        if (type is EffectType.Health or EffectType.AttackDamage or EffectType.KnockUp)
            Require(effect.effectImpactType == EffectImpactType.OneTime, where, $"{type} must be OneTime");
        else if (type != EffectType.Heal)
            Require(lasts, where, $"{type} must be Interval with a duration, or it is never undone");

        var helps = type is EffectType.Heal or EffectType.Shield or EffectType.Health or EffectType.AttackDamage
            or EffectType.AttackSpeed;
        Require(helps != (effect.TargetType == TargetType.Enemy), $"{where}.TargetType", $"{type} is aimed at the wrong side");
    }
}
