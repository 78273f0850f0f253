using Brindlecap.Data;

namespace Brindlecap.Battle;

/// <summary>Who a unit is and what it may do.</summary>
public class UnitInfo
{
    public int CardId;

    /// <summary>Unique within a wave.</summary>
    public int Id;

    /// <summary>The one-star card that this unit was merged from.</summary>
    public int OriginalCardId;
    public int TeamId;
    public UnitClass UnitClass;
    public UnitType UnitType;
    public Rarity Rarity;
    public UnitMeatCost CardMeat;
    public UnitTargetMovementType unitTargetMovementType;

    /// <summary>The merge tier, from 0.</summary>
    public int Level;
    public int UpgradedLevelCard;
    public bool CanAttack;
    public bool CanMove;
    public bool IsMoving;
    public bool IsWin;
    public bool IsAttacking;

    /// <summary>Dead, merged or sold.</summary>
    public bool IsDead;
    public bool IsDisplayBuffEffect;
    public bool Immortal;

    /// <summary>False while a taunt pins the target.</summary>
    public bool CanChangeTarget;

    /// <summary>What the unit drops.</summary>
    public ItemPack? ItemPack;

    /// <summary>Skipped by the target queries of skills.</summary>
    public bool Untarget;

    /// <summary>Covers the cells round its own.</summary>
    public bool IsBigUnit;

    public void SetUpData(Card card)
    {
        CardId = card.Id;
        Level = card.Level;
        UnitClass = card.UnitClass;
        UnitType = card.UnitType;
        Rarity = card.Rarity;
        CardMeat = card.MeatCost;
        unitTargetMovementType = card.UnitTargetMovementType;
        IsBigUnit = card.IsBigUnit;
        IsDisplayBuffEffect = CanChangeTarget = true;
    }

    public int ClassIndex() => UnitClass switch
    {
        UnitClass.Vanguar => 1,
        UnitClass.Fighter => 2,
        UnitClass.Caster => 3,
        UnitClass.Ranger => 4,
        _ => 0,
    };

    public void ReSet()
    {
        IsAttacking = IsDead = IsMoving = Untarget = false;
        CanMove = CanAttack = CanChangeTarget = true;
    }
}
