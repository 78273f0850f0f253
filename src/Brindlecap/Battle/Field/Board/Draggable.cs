using Brindlecap.Game;
using Brindlecap.UI;
using Velmora;

namespace Brindlecap.Battle;

/// <summary>Something that is dragged from a cell.</summary>
public interface IDragData
{
    CellUI DragCell { get; set; }
}

/// <summary>Something that is dropped on a cell.</summary>
public interface IDropData
{
    CellUI DropCell { get; set; }

    void SetTrigger();

    void SetNewUnit();
}

/// <summary>Lets the player tap a unit for its card, and drag one of their own to move, swap or sell it.</summary>
public class Draggable : Component, IClickHandler, IDragHandler
{
    const int FrontLayer = -1;

    Vector2 grip;
    bool isOnPointer;
    bool isDragging;

    public event Action<CellUI>? OnCompletedDrop;

    UnitEntity dragEntity => field ??= Node.GetInParents<UnitEntity>()!;

    bool IsAllowed => dragEntity.battleController?.gamePlay is { CanDragUnit: true };

    static Vector2 PointerInWorld => Camera.Main!.ScreenToWorld(Pointer.Position);

    public void OnPointerClick()
    {
        if (!IsAllowed || isDragging)
            return;
        AudioManager.Instance.PlaySound(SoundUIType.SmallButton);
        var info = dragEntity.unitInfo;
        UIManager.Instance.SelectedId = dragEntity.CardId;
        BattleEventManager.OnClickUnit?.Invoke(info.Id, info.TeamId, info.UpgradedLevelCard);
    }

    public void OnBeginDrag()
    {
        if (!IsAllowed || dragEntity.unitInfo.TeamId != BattleTeam.Player)
            return;
        AudioManager.Instance.PlaySound(SoundUIType.SmallButton);
        grip = PointerInWorld - dragEntity.Node.Position;
        dragEntity.SetLayer(FrontLayer);
        dragEntity.SetCarried(true);
        isDragging = true;
        OnPointerExit();
        BattleEventManager.OnDragUnit?.Invoke(dragEntity);
    }

    public void OnDragging()
    {
        if (isDragging)
            dragEntity.CarryTo(PointerInWorld - grip);
    }

    public void OnEndDrag()
    {
        if (!isDragging)
            return;
        TryRelease();
        BattleEventManager.OnEndDragUnit?.Invoke(dragEntity);
    }

    public void TryRelease()
    {
        isDragging = false;
        dragEntity.destination = null;
        dragEntity.SetCarried(false);
        if (isOnPointer)
        {
            BattleEventManager.OnDropUnit?.Invoke(dragEntity);
            OnPointerExit();
        }
        else if (ChooseDropCell() is { } cell)
        {
            AudioManager.Instance.PlaySound(SoundUIType.ButtonChoose);
            OnCompletedDrop?.Invoke(cell);
            return;
        }

        PutBack();
    }

    /// <summary>The pointer that carries this unit is over the sell zone.</summary>
    public void OnPointerEnter() => SetOverSellZone(isDragging);

    public void OnPointerExit() => SetOverSellZone(false);

    void IDragHandler.OnDragBegan() => OnBeginDrag();

    void IDragHandler.OnDragMoved(Vector2 delta) => OnDragging();

    void IDragHandler.OnDragEnded() => OnEndDrag();

    // The fight can begin, or the unit be taken away, while the player still holds it.
    protected override void OnFrame()
    {
        if (isDragging && !IsAllowed)
            Cancel();
    }

    protected override void OnDisabled()
    {
        if (isDragging)
            Cancel();
    }

    void Cancel()
    {
        isDragging = false;
        dragEntity.SetCarried(false);
        OnPointerExit();
        PutBack();
        BattleEventManager.OnEndDragUnit?.Invoke(dragEntity);
    }

    /// <summary>The cell that the unit ends on. Whoever stood there is moved to the cell that it came from.</summary>
    CellUI? ChooseDropCell()
    {
        var cell = dragEntity.DropCell;
        if (!cell.DisplayTeamCell)
            return cell.CellBase.GetFreeDropNearestNeighbor(dragEntity.currentCell.CellBase)?.CellUI;
        if (BattleHelper.GetUnitEntity(dragEntity, cell.AxialPos) is not { } resident)
            return cell.CellBase.IsOccupiedByBigUnit ? null : cell;
        if (resident.unitInfo.TeamId != dragEntity.unitInfo.TeamId)
            return null;
        resident.OnDragCompletedDrop(dragEntity.DragCell);
        return cell;
    }

    void PutBack()
    {
        if (!dragEntity.isReleased)
            dragEntity.SetCell(dragEntity.currentCell);
    }

    void SetOverSellZone(bool isOver)
    {
        isOnPointer = isOver;
        dragEntity.DisplayOverUI(isOver);
    }
}
