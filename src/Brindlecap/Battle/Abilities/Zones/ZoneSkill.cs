using Brindlecap.Data;

namespace Brindlecap.Battle;

/// <summary>
/// A skill that acts through a zone on the ground. Unless it says otherwise, each tick of the zone deals skill damage to the
/// opponents on the centre and its ring.
/// </summary>
public abstract class ZoneSkill(int index, UnitEntity unit) : UnitAbility(index, unit)
{
    /// <summary>How many cells the zone reaches from its centre.</summary>
    protected virtual int Radius => 1;

    /// <summary>Whether the zone ticks for as long as it is shown, or once.</summary>
    protected virtual bool Lingers => false;

    /// <summary>
    /// The occupied cells in reach, and the centre whether occupied or not. Gathered in a loop: a union, or a list made by
    /// the framework from cells, loads types of its own in the frame of the fight's first zone.
    /// </summary>
    public override IEnumerable<CellBase> GetNeighborInRange(CellBase cellBase)
    {
        List<CellBase> cells = [];
        foreach (var cell in cellBase.GetNeighborOccupiedInRange(Radius))
            cells.Add(cell);
        if (!cells.Contains(cellBase))
            cells.Add(cellBase);
        return cells;
    }

    public override void OnUpdateTriger(CellBase targetCell) =>
        OpponentsOn(GetNeighborInRange(targetCell)).ForEach(EmitDamgeSkill);

    protected void LayZone(CellBase centre, float seconds, CameraShakeType shake, int effectId = EffectObject.NoId)
    {
        ShowVisual(centre, skillData.assetSkillReference, seconds, centre.CellUI.Node, attached: false, Arm, effectId);

        void Arm(EffectObject view) => view.Node.Require<UnitLandingView>().SetUnitAbility(this, centre, shake, !Lingers);
    }
}
