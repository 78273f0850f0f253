namespace Brindlecap.Engine;

/// <summary>Tells a <see cref="RecyclingList"/> what to show.</summary>
public interface IListSource
{
    int GetNumberOfCells(RecyclingList list);

    /// <summary>The cell's length in the direction of scrolling.</summary>
    float GetCellViewSize(RecyclingList list, int dataIndex);

    /// <summary>Takes a cell from <see cref="RecyclingList.GetCell"/> and fills it.</summary>
    ListCell GetCellView(RecyclingList list, int dataIndex);
}
