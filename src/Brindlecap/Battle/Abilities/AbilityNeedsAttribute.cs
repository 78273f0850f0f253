using Brindlecap.Data;

namespace Brindlecap.Battle;

/// <summary>The place on a card that an ability class fits.</summary>
[Flags]
public enum AbilitySlot { Attack = 1, Skill = 2, Passive = 4, Death = 8 }

/// <summary>
/// What an ability class must be given by the card that uses it; without these it silently does nothing. The workbench's
/// <c>check</c> holds every card to the needs of its abilities. A subclass needs what its base does unless it says otherwise.
/// </summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class AbilityNeedsAttribute(AbilitySlot slots) : Attribute
{
    public AbilitySlot Slots { get; } = slots;

    /// <summary>It must target enemies and, as a skill, have a value above zero.</summary>
    public bool Damages { get; init; }

    /// <summary>It acts through the projectile, zone or visual of <see cref="SkillData.assetSkillReference"/>.</summary>
    public bool Template { get; init; }

    /// <summary>The fewest status effects it works with.</summary>
    public int Effects { get; init; }

    /// <summary>Below this merge level it would take its strongest form.</summary>
    public int LowestLevel { get; init; }
}
