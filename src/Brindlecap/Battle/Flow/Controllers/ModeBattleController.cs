/*
 * Brings units onto the board for the current game mode, and passes texts, health bars and effects
 * to the pool and shakes to the camera. CreatingUnit gets a unit from GetUnit, reserves a cell and
 * waits for the visual; the callback then places the unit, and Enlist ties it to its team and to
 * the mode's buff events. No unit is created while gamePlay is null or the state is Stop or End,
 * so a mode must be assigned first.
 */
using System.Text;
using Brindlecap.Core;
using Brindlecap.Data;

namespace Brindlecap.Battle;

/// <summary>A battlefield whose teams belong to a game mode, shown with health bars, texts, effects and camera shakes.</summary>
public abstract class ModeBattleController : BoardController
{
    const int IdleUnitsPerCard = 2;

    protected BattleCameraMotion battleCameraMotion = null!;

    protected virtual bool CreatesImmortals => false;

    /// <summary>Whether units that join in the middle of a fight get their team's buffs too.</summary>
    protected virtual bool BuffsSummons => false;

    bool IsWaveOver => BattleState is BattleStateType.Stop or BattleStateType.End;

    public override void FloatingText(StringBuilder des, Direction direction, Node position, Color color, float size) =>
        poolController.GetFloatingText(des, direction, position, color, size);

    public override void GetMoveYFloatingText(StringBuilder des, Node position, Color color, float size) =>
        poolController.GetMoveYFloatingText(des, position, color, size);

    public override void GetPunchFloatingText(StringBuilder des, Node position, Color color, float size) =>
        poolController.GetPunchFloatingText(des, position, color, size);

    public override void DoShakeCamera(CameraShakeType cameraShakeType) => battleCameraMotion.DoShake(cameraShakeType);

    public override void GetUnitHealthBar(UnitEntity ower) => poolController.GetUnitHealthBar(ower);

    public override void GetEffect(string effect, Node position, bool haveParent, Action<EffectObject?> callback) =>
        poolController.GetEffect(effect, position, haveParent, callback);

    /// <summary>A unit object for a card. Those that come back wave after wave are pooled.</summary>
    public virtual UnitEntity? GetUnit(int CardId)
    {
        // A campaign-style card is built fresh; the mushroom and level 0 cards marked for ranking
        // mode are reused.
        var isPooled = CardId == SummonedCard.Mushroom
            || DataCenter.Instance.GetData<Card>(CardId) is { IsUseRankingMode: true, Level: 0 };
        return poolController.CreateUnit(CardId, isPooled, IdleUnitsPerCard);
    }

    public override void CreatingUnit(UnitData unitData, int teamId, bool appearEffect, Action<UnitEntity>? newUnit)
    {
        if (IsDestroyed || IsWaveOver || gamePlay is not { } mode || GetUnit(unitData.unitId) is not { } unit)
            return;
        // The requested cell wins. If the board has none there, the team's side offers one that
        // suits the unit's class, and if that fails too, the unit goes back.
        if ((GetCell(unitData.position.x, unitData.position.y) ?? GetTeamCell(teamId, unit.Card.UnitClass)) is not { } cell)
        {
            unit.ReleaseToPool();
            return;
        }

        // Reserved before the visual is ready, so that the cell already counts as taken while this
        // unit is still loading.
        cell.IsOccupied = true;
        UnitsOnTheirWay++;
        poolController.CreateVisualUnit(unit, () =>
        {
            // Counted down before any early return, or a unit that never lands would stay on its
            // way for good.
            UnitsOnTheirWay--;
            if (!unit.Exists() || unit.isReleased)
                return;
            // The state is checked again because the wave may have ended while the visual was
            // loading.
            if (IsWaveOver)
            {
                unit.ReleaseToPool();
                return;
            }

            Place(unit, unitData, teamId, cell, CreatesImmortals);
            Enlist(unit, mode, appearEffect);
            newUnit?.Invoke(unit);
        });
    }

    protected override BattleTeam? TeamOf(int teamId) => gamePlay?.battleData.GetBattleTeam(teamId);

    protected override void OnStarted()
    {
        base.OnStarted();
        this.Hook(() => ref BattleEventManager.OnVisualEffect, OnVisualEffect);
    }

    void Enlist(UnitEntity unit, GamePlay mode, bool appearEffect)
    {
        var team = mode.battleData.GetBattleTeam(unit.unitInfo.TeamId);
        if (appearEffect)
            unit.CreateAppearEffect(unit.unitInfo.Level);
        // In a fight, a controller without BuffsSummons skips the buffs that the team already
        // holds. The unit still subscribes below, so later changes reach it.
        if (BuffsSummons || BattleState != BattleStateType.Fight)
        {
            unit.UnitStat.CheckStatModifierBuffs(team.statModifiers);
            unit.UnitEffect.CheckBuffEffect(team.effectBuff, appearEffect);
        }

        team.SetUnit(unit);
        mode.UpdateStatModifiers += unit.UnitStat.UpdateStatModifierBuffs;
        mode.UpdateEffects += unit.UnitEffect.UpdateBuffEffect;
        GetUnitHealthBar(unit);
    }
}
