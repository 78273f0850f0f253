namespace Brindlecap.Data;

/// <summary>One thing that the daily shop may sell, and its price.</summary>
public class DailyBundle
{
    public ItemPack item = new();
    public CurrencyData price = new();
}

/// <summary>The bundles from which one slot of the daily shop is drawn.</summary>
public class DailyItem
{
    public int limitChapter = 1000;
    public DailyBundle[] dailyBundles = [new()];
}

/// <summary>The daily shop's stock. Each slot that a file leaves out holds one empty bundle.</summary>
public class DailyStores
{
    public DailyItem[] freeItems = [new()];
    public DailyItem[] goldPaidItems = [new()];
    public DailyItem[] diamondPaidItems = [new()];
    public DailyItem[] commonCards = [new()];
    public DailyItem[] epicCards = [new()];
    public DailyItem[] legendCards = [new()];
}
