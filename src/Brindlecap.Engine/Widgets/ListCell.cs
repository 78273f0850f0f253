namespace Brindlecap.Engine;

/// <summary>The base of the cells of a <see cref="RecyclingList"/>. It belongs on the root node of the cell.</summary>
public class ListCell : Component
{
    /// <summary>The entry that the cell shows now.</summary>
    public int DataIndex { get; internal set; }

    internal ListCell? Prototype { get; set; }
}
