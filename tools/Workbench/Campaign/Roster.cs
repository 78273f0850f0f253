namespace Brindlecap.Workbench;

/// <summary>The collectible heroes, by their one-star cards.</summary>
public static class Roster
{
    public static IEnumerable<Card> Heroes =>
        DataCenter.Instance.GetDatas<Card>().Where(card => card is { isAvailable: true, IsUseRankingMode: true });

    public static Card CardOf(int id) => DataCenter.Instance.GetData<Card>(id);

    public static string NameOf(int id) => CardOf(id).PrefabName.Split('_')[0];
}
