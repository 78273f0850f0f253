/*
 * Ties the sound ids that the code uses to the audio table, and the table to the sounds that can
 * be built. Run first compares the fixed ids with the names in their records, then looks up a
 * sound for each record and for the two music tracks.
 */
namespace Brindlecap.Workbench;

/// <summary>Every sound id has a recipe that can be read, and the ids that the code plays mean what it expects.</summary>
sealed class SoundCheck : ContentCheck
{
    /// <summary>
    /// Moving a row in the audio table shifts the ids after it, so these names show when an id has
    /// come to mean another sound.
    /// </summary>
    static readonly Dictionary<int, string> FixedIds = new()
    {
        [0] = "Silence",
        [6] = "ButtonPress",
        [9] = "HealthGain",
        [11] = "LosePopup",
        [15] = "WinPopup",
        [18] = "ButtonChoose",
        [19] = "SmallButton",
        [23] = "Coin",
        [24] = "ButtonFight",
        [28] = "Popup",
        [29] = "Freeze",
        [30] = "Unfreeze",
        [31] = "KnockUp",
        [42] = "RevealCommon",
        [43] = "RevealEpic",
        [44] = "RevealLegendary",
        [45] = "EndBattle",
        [46] = "UserLevelUp",
        [47] = "ViewUpgradeCard",
        [48] = "ViewReward",
        [52] = "HunterMove",
        [55] = "Reroll",
        [56] = "Sell",
        [58] = "UnitDown",
    };

    protected override void Run()
    {
        // A missing record gives a null name, which differs from the expected one and is reported
        // as well.
        foreach (var (id, name) in FixedIds)
            Require(Cast.Record<AudioData>(id)?.GetName(0) == name, $"Data/AudioData[{id}]", $"the code plays this id as {name}");
        foreach (var (id, sound) in DataCenter.Instance.GetDatas<AudioData>().Index())
            RequireRecipe($"GeneralAudio/{sound.GetName(0)}", $"Data/AudioData[{id}]", loops: false);
        RequireRecipe("Music/Menu", "Music", loops: true);
        RequireRecipe("Music/Battle", "Music", loops: true);
    }

    /// <summary>
    /// A sound that is not found gives null, which equals neither true nor false, so one comparison
    /// catches both a missing sound and one that loops wrongly.
    /// </summary>
    void RequireRecipe(string path, string where, bool loops) => RequireToWork(where, () =>
        Require(Resources.Sound(path)?.Recipe.IsLoop == loops, where, $"no {(loops ? "looping" : "one-shot")} sound '{path}'"));
}
