/*
 * Filters the loaded tables by the name in text slot 0, and by movement type or quest type where
 * asked. The array searches return matching records, and the name lists return labels through
 * Labels. A label carries the record's position in the full table, whereas the index taken by
 * GetData and GetCard counts within the matches, so the two numbers are not interchangeable.
 */
namespace Brindlecap.Data;

// Searches by internal name, and "position_name" labels, for tools that browse the data.
public partial class DataCenter
{
    public T[] GetDatas<T>(string keySearch) where T : BaseData => [.. GetDatas<T>().Where(data => Matches(data, keySearch))];

    public T? GetData<T>(int index, string keySearch) where T : BaseData => GetDatas<T>(keySearch).ElementAtOrDefault(index);

    public int GetDataCount<T>(string keySearch) where T : BaseData => GetDatas<T>(keySearch).Length;

    public int GetDataCount<T>(string keySearch, UnitTargetMovementType movementType) where T : Card =>
        GetCards(keySearch, movementType).Length;

    public Card[] GetCards(string keySearch, UnitTargetMovementType targetType) =>
        [.. GetDatas<Card>().Where(card => Matches(card, keySearch, targetType))];

    public Card? GetCard(int index, string keySearch, UnitTargetMovementType targetType) =>
        GetCards(keySearch, targetType).ElementAtOrDefault(index);

    public string[] GetDataNameList<T>() where T : BaseData => GetDataNameSearchList<T>("");

    public string[] GetDataNameSearchList<T>(string keySearch) where T : BaseData =>
        Labels(GetDatas<T>(), data => Matches(data, keySearch));

    public string[] GetDataNameListByTargetType(string keySearch, UnitTargetMovementType targetType) =>
        Labels(GetDatas<Card>(), card => Matches(card, keySearch, targetType));

    public string[] GetDataNameListByQuestType(QuestType questType) =>
        Labels(GetDatas<Quest>(), quest => quest.questType == questType);

    public string[] GetCombatBuffNameSearchList(string keySearch) =>
        Labels(combatBuffData.combatBuffs, buff => Matches(buff, keySearch));

    /// <summary>
    /// Takes the first table, in loading order, whose name contains the class name, with case
    /// respected: "Card" would stop at Card before reaching LevelUpgradedCard. No match gives an
    /// empty list.
    /// </summary>
    public string[] GetDataNameListByItemClass(ItemClass itemClass)
    {
        var tableName = dataNames.FirstOrDefault(name => name.Contains(itemClass.ToString()), "");
        return Labels(datas.GetValueOrDefault(tableName, []), _ => true);
    }

    /// <summary>
    /// An empty search text matches every record, which is how GetDataNameList lists a whole table.
    /// </summary>
    static bool Matches(BaseData data, string keySearch) =>
        data.GetName(0).Contains(keySearch, StringComparison.OrdinalIgnoreCase);

    /// <summary>
    /// None switches the movement filter off, whereas All is compared like any other value and
    /// finds only cards marked All.
    /// </summary>
    static bool Matches(Card card, string keySearch, UnitTargetMovementType targetType) =>
        Matches(card, keySearch) && (targetType == UnitTargetMovementType.None || card.UnitTargetMovementType == targetType);

    /// <summary>
    /// Rows are numbered before filtering, so labels keep table positions: searching "wolf" in
    /// Wolf, Bear, Werewolf gives 0_Wolf and 2_Werewolf.
    /// </summary>
    static string[] Labels<T>(T[] table, Func<T, bool> filter) where T : BaseData =>
        [.. table.Index().Where(row => filter(row.Item)).Select(row => $"{row.Index}_{row.Item.GetName(0)}")];
}
