namespace Brindlecap.Workbench;

/// <summary>The base of the checks whose records hold reward lines.</summary>
abstract class RewardCheck : ContentCheck
{
    protected static DataCenter Data => DataCenter.Instance;

    /// <summary>Requires a line that names something real and, unless it may be a chest, something that can be held.</summary>
    protected void RequireLine(ItemPack line, string where, bool mayBeChest = false)
    {
        bool Lists<T>() where T : BaseData => line.itemId >= 0 && line.itemId < Data.GetDataCount<T>();
        var isGrantable = line.itemClass switch
        {
            ItemClass.Currency => Lists<Currency>() && line.itemId is not (CurrencyId.None or CurrencyId.Meat),
            ItemClass.Card => Lists<Card>() && Data.GetData<Card>(line.itemId).IsUseRankingMode,
            ItemClass.Item => Lists<Item>(),
            ItemClass.Artifact => Lists<Artifact>(),
            ItemClass.Chest => Lists<Chest>() && mayBeChest,
            _ => false,
        };
        Require(isGrantable, where, $"{line.itemClass} {line.itemId} cannot be granted here");
        Require(line.number > 0, where, "the number must be above 0");
    }

    protected void RequireLines(ItemPack[] lines, string where, bool mayBeChest = false)
    {
        Require(lines.Length > 0, where, "grants nothing");
        foreach (var (index, line) in lines.Index())
            RequireLine(line, $"{where}[{index}]", mayBeChest);
    }
}
