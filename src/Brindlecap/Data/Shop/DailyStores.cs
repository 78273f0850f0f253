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
    public DailyBundle[] dailyBundles = [];
}

/// <summary>The daily shop's stock.</summary>
public class DailyStores
{
    public DailyItem[] freeItems = [];
    public DailyItem[] goldPaidItems = [];
    public DailyItem[] diamondPaidItems = [];
    public DailyItem[] commonCards = [];
    public DailyItem[] epicCards = [];
    public DailyItem[] legendCards = [];
}
