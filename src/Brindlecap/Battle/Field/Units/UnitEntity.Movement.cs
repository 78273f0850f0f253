using System.Diagnostics.CodeAnalysis;
using Brindlecap.Core;
using Brindlecap.Data;
using QuorSDK;
using Velmora;

namespace Brindlecap.Battle;

// Cells, targets and the choice, each frame, between walking, attacking and waiting.
public partial class UnitEntity
{
    const float ArrivalDistance = 0.005f;
    const float PathRetrySeconds = 0.5f;

    // A target further off than this many columns, in nearly the same row, is approached without a search.
    const int StraightApproachColumns = 3;

    CellUI? footCell;
    CancellationToken targetLife;
    double lastFindPath;
    bool isPathFinding;

    public CellUI currentCell { get; private set; } = null!;

    /// <summary>The next step, reserved for as long as it is set.</summary>
    public CellUI? destination
    {
        get;
        set
        {
            field?.CellBase.IsComming = false;
            field = value;
            field?.CellBase.IsComming = true;
        }
    }

    public CellUI Cell => currentCell;
    public CellUI DragCell { get; set; } = null!;
    public CellUI DropCell { get; set; } = null!;
    public int countPath { get; private set; }
    public int countPathSuccess { get; private set; }

    public float DistanceTo(UnitEntity other) => currentCell.CellBase.GetDistance(other.currentCell.CellBase);

    /// <summary>The attack range in cells, which each big unit of the two lengthens by one.</summary>
    public int ReachTo(UnitEntity other) =>
        (int)UnitStat[StatType.AttackRange] + (unitInfo.IsBigUnit ? 1 : 0) + (other.unitInfo.IsBigUnit ? 1 : 0);

    /// <summary>Stands the unit on a cell, and frees the one that it leaves.</summary>
    public void SetCell(CellUI cell)
    {
        destination = null;
        SetCurrentCell(cell);
        SetPosition(cell.CellBase);
        DragCell = DropCell = cell;
    }

    public void SetCurrentCell(CellUI? cell)
    {
        if (cell is null || isReleased)
            return;
        StandOn(cell);
        SetOccupiedByBigUnit(false);
        currentCell = cell;
        SetOccupiedByBigUnit(true);
        SetLayer();
    }

    public void SetPosition(CellBase cell) => Node.Position = cell.CellUI.Node.Position;

    public void SetOccupiedByBigUnit(bool covers)
    {
        if (!unitInfo.IsBigUnit || currentCell is null)
            return;
        foreach (var neighbor in currentCell.CellBase.Neighbors)
        {
            if (neighbor != currentCell.CellBase)
                neighbor.CellUI.SetCoveredBy(this, covers);
        }
    }

    public void SetTrigger() => SetCurrentCell(DropCell);

    public void OnDragCompletedDrop(CellUI cell)
    {
        SetCell(cell);
        SetDirection(GetTeamDirection());
    }

    /// <summary>
    /// Moves a dragged unit. While units are being placed, the cell under its foot is the one it would drop on.
    /// </summary>
    public void CarryTo(Vector2 position)
    {
        Node.Position = position;
        if (!GridController.CanTrigger || !GridController.DisplayCell)
            return;
        StandOn(battleController.gridController.GetCellAt(position)?.CellUI is { IsTriggerActive: true } cell ? cell : null);
        DropCell = footCell ?? DropCell;

        // The way back stays reserved, or a unit that appears meanwhile could take it.
        destination = currentCell;
    }

    [MemberNotNullWhen(true, nameof(Target))]
    public bool HaveTarget() => Target.IsLiving() && !targetLife.IsCancellationRequested;

    public void CheckMovement()
    {
        // A leap or dash goes on even when an effect has cut its attack short.
        var isBusy = unitInfo.IsAttacking || UnitAttack.Ability is { IsWaitForEndAttackState: true };
        if (isBusy || !this.IsLiving() || unitInfo.IsWin)
            return;
        if (unitInfo.CanMove && destination is not null && WalkTo(destination))
            return;
        if (unitInfo.CanAttack && HaveTarget() && UnitAttack.GetReadySkill())
        {
            UnitAttack.Process();
            return;
        }

        GetTargetMovement();
        if (!unitInfo.CanMove || destination is not null)
            return;

        // Stopped between two cells, it would overlap whoever takes the other one.
        if (!IsAt(currentCell))
        {
            destination = currentCell;
            return;
        }

        unitInfo.IsMoving = false;
        animator.PlayLoopAnimation(AnimationExtension.IDLE_hash);
    }

    public void GetTargetMovement()
    {
        CheckTargetMovement();
        if (unitInfo.CanMove && HaveTarget() && !UnitAttack.GetReadySkill())
            GetDestination();
    }

    public void CheckTargetMovement()
    {
        if (!unitInfo.CanChangeTarget && HaveTarget())
            return;
        Target = BattleHelper.GetTargetMovement(this, unitInfo.TeamId, unitInfo.unitTargetMovementType);
        unitInfo.CanChangeTarget = true;
    }

    /// <summary>Drops the target, the next step and any attack under way.</summary>
    public void ForceChangeTarget()
    {
        destination = null;
        Target = null;
        UnitAttack.Interrupt();
        unitInfo.CanChangeTarget = true;
        unitInfo.Untarget = false;
    }

    public void GetDestination()
    {
        if (StraightStep() is { IsFree: true } step)
            destination = step.CellUI;
        else
            RequestPath();
    }

    public bool CanRequestPath() => Clock.UnpausedTime - lastFindPath >= PathRetrySeconds;

    public void RequestPath()
    {
        if (isPathFinding || !CanRequestPath() || !HaveTarget())
            return;
        isPathFinding = true;
        countPath++;
        PathRequestManager.RequestPath(
            GetCurrentStartCell(), Target.currentCell.CellBase, OnPathFound,
            battleController.GridSize, Target.unitInfo.IsBigUnit);
    }

    /// <summary>
    /// A big unit is walled in by its own cover, so its paths begin on the edge of that which faces the target.
    /// </summary>
    public CellBase? GetCurrentStartCell()
    {
        var own = currentCell.CellBase;
        if (!unitInfo.IsBigUnit)
            return own;
        return own.Neighbors
            .Where(edge => edge != own && edge.Neighbors.Exists(IsOpen))
            .MinBy(edge => edge.GetDistance((Target ?? this).currentCell.CellBase));

        static bool IsOpen(CellBase cell) => cell is { IsWalkable: true, IsOccupied: false, IsOccupiedByBigUnit: false };
    }

    public void OnPathFound(List<CellBase> waypoints, bool pathSuccessful)
    {
        isPathFinding = false;
        if (unitInfo.IsDead || UnitAttack.CheckHitTarget(Target))
            return;
        if (pathSuccessful && waypoints is [{ IsFree: true } step, ..])
        {
            destination = step.CellUI;
            countPathSuccess++;
            return;
        }

        lastFindPath = Clock.UnpausedTime;
        animator.PlayLoopAnimation(AnimationExtension.IDLE_hash);
    }

    CellBase? StraightStep()
    {
        if (battleController.gamePlay is { IsInitObstacle: false } || unitInfo.IsBigUnit || Target is null)
            return null;
        var own = currentCell.AxialPos;
        var (columns, rows) = Target.currentCell.AxialPos - own;
        return Math.Abs(columns) > StraightApproachColumns && Math.Abs(rows) <= 1
            ? battleController.GetCell(own.x + Math.Sign(columns), own.y)
            : null;
    }

    /// <summary>False once the step is over: the unit has arrived, or something has been put in its way.</summary>
    bool WalkTo(CellUI cell)
    {
        if (cell != currentCell && cell.CellBase.IsOccupied)
        {
            destination = null;
        }
        else if (IsAt(cell))
        {
            SetCell(cell);
        }
        else
        {
            if (!unitInfo.IsMoving || UnitMove.target != cell.CellBase)
                Face(cell.Node.Position);
            unitInfo.IsMoving = true;
            UnitMove.target = cell.CellBase;
            animator.PlayLoopAnimation(AnimationExtension.RUN_hash);
            UnitMove.Process();
            return true;
        }

        unitInfo.IsMoving = false;
        return false;
    }

    bool IsAt(CellUI cell) => OrrinUtils.IsHitTarget(Node.Position, cell.Node.Position, ArrivalDistance);

    void StandOn(CellUI? cell)
    {
        footCell?.Leave(this);
        footCell = cell;
        footCell?.Enter(this);
    }

    void ResetMovement()
    {
        destination = null;
        Target = null;
        isPathFinding = false;
        countPath = 0;
        countPathSuccess = 0;
        lastFindPath = Clock.UnpausedTime;
    }

    void LeaveBoard()
    {
        destination = null;
        StandOn(null);
        SetOccupiedByBigUnit(false);
    }
}
