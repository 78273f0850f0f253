using Brindlecap.Data;
using QuorSDK;

namespace Brindlecap.Battle;

/// <summary>Ends a status effect on the units that walk out of its trigger.</summary>
public class UnitLandingDetection : Component, ITriggerListener
{
    public EffectType effectType;
    public TargetType targetType;

    /// <summary>The team of the zone's owner.</summary>
    public int TeamId;

    public bool CheckTarget(int teamId) => targetType.Reaches(TeamId, teamId);

    public void OnOverlapEnded(Trigger other)
    {
        if (other.Node.Tag == GridController.unitTag && other.Node.GetInParents<UnitEntity>() is { } unit
            && CheckTarget(unit.unitInfo.TeamId))
        {
            unit.UnitEffect.ForceOverEffect(effectType);
        }
    }
}
