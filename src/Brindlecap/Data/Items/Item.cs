namespace Brindlecap.Data;

/// <summary>A key, a wild card or the battle pass; see <see cref="ItemIds"/>.</summary>
public class Item : BaseItem
{
    public Rarity Rarity { get; set; }
}
