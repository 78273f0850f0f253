/*
 * Keeps a tally of units per card id in accumulateList, raised by AddMergeList and lowered by
 * RemoveMergeList. CanMerge reports a card that stands at three; StartMerge then drops its tally,
 * announces the merge and, after a short wait, asks for the unit of the next star. The tally is
 * saved and loaded under the caller's key.
 */
using System.Runtime.CompilerServices;
using Brindlecap.Core;
using Brindlecap.Data;
using Brindlecap.Platform;

namespace Brindlecap.Battle;

/// <summary>Counts the player's units card by card, and merges three of a kind into one of the next star.</summary>
public sealed class MergeManager : Component, IMergeUnit
{
    const int MergeCount = 3;
    const float LevelUpDelay = 0.01f;

    Dictionary<int, int> accumulateList = [];

    /// <summary>Merges whose units have left the board and whose successor has not been asked for yet.</summary>
    public int RunningMerges { get; private set; }

    public void UpdateMergeList(int id) => AddMergeList(id);

    public void AddMergeList(int id) => accumulateList[id] = accumulateList.GetValueOrDefault(id) + 1;

    public void RemoveMergeList(int id)
    {
        // The last copy takes its entry with it, and an id that was not counted changes nothing.
        if (accumulateList.GetValueOrDefault(id) > 1)
            accumulateList[id]--;
        else
            DeleteElementMerge(id);
    }

    public void DeleteElementMerge(int id) => accumulateList.Remove(id);

    /// <summary>
    /// With no match, the tuple's default gives (false, 0).
    /// </summary>
    public (bool Found, int CardId) CanMerge() =>
        accumulateList.Where(entry => entry.Value == MergeCount).Select(entry => (true, entry.Key)).FirstOrDefault();

    /// <summary>
    /// Two counted plus the one being bought make three; a count of 0, 1 or 3 gives false.
    /// </summary>
    public bool CanMergable(int id) => accumulateList.GetValueOrDefault(id) == MergeCount - 1;

    [AsyncMethodBuilder(typeof(LeanTaskBuilder))]
    public async Task StartMerge(int id, int sourceCardId, int level)
    {
        // Dropped before the wait, so CanMerge does not report the same three again meanwhile.
        DeleteElementMerge(id);
        RunningMerges++;
        BattleEventManager.MergeUnit?.Invoke(id);
        await Wait.Seconds(LevelUpDelay, Lifetime);
        // Lowered before the request goes out, so a LevelUpUnit handler no longer sees this merge
        // as running. A card whose LevelUpId is not positive raises no request.
        RunningMerges--;
        if (DataCenter.Instance.GetData<Card>(id).LevelUpId is > 0 and var next)
            BattleEventManager.LevelUpUnit?.Invoke(next, sourceCardId, level);
    }

    public void SaveMergeList(string keySave) => App.Get<ISaveStore>().Save(keySave, accumulateList);

    public void LoadMergeList(string keySave) => accumulateList = App.Get<ISaveStore>().Load<Dictionary<int, int>>(keySave, []);

    public void Clear() => accumulateList.Clear();
}
