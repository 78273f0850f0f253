namespace Brindlecap.Data;

/// <summary>What kind of thing a reward or price line names.</summary>
public enum ItemClass
{
    BaseItem = -1,
    Currency,
    Card,
    Item,
    Chest,
    Artifact,
}
