using Brindlecap.Battle;

namespace Brindlecap.Data;

public enum SkillType { Attack, Skill }

public enum GetTargetType { Target, Random }

public enum AffectedType { Single, Multiple, All }

public enum GrideType { InCollum, InRow }

public enum CameraShakeType { None, Less, Normal, More }

/// <summary>How one card uses an ability: its figures, looks, sounds and effects.</summary>
public class SkillData
{
    public int SkillId;
    public SkillType SkillType;
    public TargetType TargetType;
    public GetTargetType GetTargetType;
    public AffectedType AffectedType;
    public GrideType GrideType;
    public string skillPrefabName = "";
    public string hitAttackEffectName = "VFX_HitAttack";
    public string assetSkillReference = "";
    public string assetHitAttackReference = "";
    public int HitAudio;
    public int AttackAudio;

    /// <summary>The fraction of the animation after which the attack sound plays.</summary>
    public float DelayAttackAudio;
    public float baseValue;
    public float attDamageRatio;
    public float healHealthRatio;
    public CameraShakeType CameraShakeType;
    public int TargetNumber = 1;

    /// <summary>The fraction of the animation at which the hit fires.</summary>
    public float AnimationFireTime = 0.5f;

    /// <summary>A skill's mana cost; for an attack, the fraction of its period before the first hit.</summary>
    public float Cooldown;
    public float GainManaDelay = 1;
    public bool HaveEffect;
    public EffectData[] EffectDatas = [];

    public float GetCalculatedAttackValue(UnitStat stat) => Value.For(stat[StatType.HealthPoint], stat[StatType.AttackDamage]);

    public float GetCalculatedAttackValue(int cardId, int level) => Value.For(cardId, level);

    ScaledValue Value => new(baseValue, healHealthRatio, attDamageRatio);
}
