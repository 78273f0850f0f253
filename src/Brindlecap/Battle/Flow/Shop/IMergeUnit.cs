namespace Brindlecap.Battle;

/// <summary>Tells the card row which purchases would merge, and so need no room on the board.</summary>
public interface IMergeUnit
{
    bool CanMergable(int id);
}
