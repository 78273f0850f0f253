namespace Brindlecap.Workbench;

/// <summary>The place on a card that an ability class fits.</summary>
[Flags]
enum AbilitySlot { Attack = 1, Skill = 2, Passive = 4, Death = 8 }

/// <summary>What an ability class must be given by the card that uses it; without these it silently does nothing.</summary>
/// <param name="Damages">It must target enemies and, as a skill, have a value above zero.</param>
/// <param name="Template">It acts through the projectile, zone or visual of <c>assetSkillReference</c>.</param>
/// <param name="Effects">The fewest status effects it works with.</param>
/// <param name="LowestLevel">Below this merge level it would take its strongest form.</param>
sealed record AbilityNeeds(AbilitySlot Slots, bool Damages = false, bool Template = false, int Effects = 0, int LowestLevel = 0)
{
    static readonly AbilityNeeds Blow = new(AbilitySlot.Attack, Damages: true);
    static readonly AbilityNeeds Shot = Blow with { Template = true };
    static readonly AbilityNeeds Spell = new(AbilitySlot.Skill);
    static readonly AbilityNeeds Strike = Spell with { Damages = true };
    static readonly AbilityNeeds Blast = Strike with { Template = true };
    static readonly AbilityNeeds Charm = Spell with { Effects = 1 };
    static readonly AbilityNeeds Death = new(AbilitySlot.Death);

    public static readonly Dictionary<string, AbilityNeeds> ByClass = new (AbilityNeeds Needs, string[] Classes)[]
    {
        (Blow, ["MeleeAttack", "OneHitAttack"]),
        (Shot, ["RangerAttack", "SnapShotAttack", "BulletBelleAttack", "MirabelAttack", "CatapultAttack"]),
        (new(AbilitySlot.Attack), ["FungusElderAttack"]),
        (Spell, ["FungusElderSkill1", "FungusElderSkill2", "MirabelSkill1", "WolfRaiderSkill1", "WolfRaiderSkill2"]),
        (Spell with { Template = true }, ["ChainReaperSkill1", "ChainReaperSkill2"]),
        (Spell with { LowestLevel = 1 }, ["ShadowHunterSkill"]),
        (Strike, ["BearBasherSkill", "FighterSkill2", "IceGolemSkill", "ScorpionKingSkill1", "TwinDaggersSkill1"]),
        (Blast, ["ArcherSkill1", "ArcherSkill2", "CarlaSkil1", "EarthShakerSkill1", "EarthShakerSkill2"]),
        (Blast, ["BulletBelleSkill", "FireCrackerSkill", "KingGilberdSkill"]),
        (Blast with { Effects = 1 }, ["DewChanterSkill"]),
        (Blast with { Effects = 2 }, ["FrostMageSkill1", "FrostMageSkill2"]),
        (Blast with { LowestLevel = 1 }, ["PurrLancerSkill1"]),
        (Blast with { Slots = AbilitySlot.Attack | AbilitySlot.Skill }, ["PhoenixSkill"]),
        (Charm, ["GoliathSkill1", "BattleMaidenSkill", "ClericSkill", "GuardianSkill2", "HealerSkill1"]),
        (Charm with { Template = true }, ["ForestGolemSkill", "HealerSkill2"]),
        (Charm with { LowestLevel = 1 }, ["SnapShotSkill"]),
        (new(AbilitySlot.Attack | AbilitySlot.Skill, Effects: 5), ["PotionWeaverSkill"]),
        (new(AbilitySlot.Passive), ["IceGolemPassiveSkill"]),
        (Death, ["InstantlyDeathSkill", "SlimeDeathSkill"]),
        (Death with { Effects = 1 }, ["Mushroom2DeathSkill"]),
        (Death with { Template = true }, ["ShadowHunterDeathSkill"]),
    }.SelectMany(group => group.Classes, (group, name) => KeyValuePair.Create(name, group.Needs)).ToDictionary();
}
