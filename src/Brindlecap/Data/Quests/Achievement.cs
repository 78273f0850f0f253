/*
 * Extends a finite table of targets without end, while the rewards stay at their last entry.
 */
namespace Brindlecap.Data;

/// <summary>A goal that is never reset.</summary>
public class Achievement : BaseQuest
{
    public Achievement() => questType = QuestType.Achivement;

    /// <summary>
    /// Past the table, the last target is multiplied by level + 1: with [10, 20], level 2 needs 60.
    /// </summary>
    public override int GetRequireNumber(int level) =>
        level < requireNumber.Length ? requireNumber[level] : requireNumber[^1] * (level + 1);

    public ItemPack GetReward(int level) => AtOrLast(itemPacks, level);

    public ItemPackData GetRewardData(int level) => GetReward(level).ToData();

    public string Description(int languageID, int level) =>
        $"{GetDescription(languageID)} {GetRequireNumber(level)} {surDescription}";
}
