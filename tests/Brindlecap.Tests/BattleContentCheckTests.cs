/*
 * Damages a temporary copy of the shipped content and checks that the content check names each
 * mistake by its place. The test copies the two folders it needs with CopyShipped, breaks records
 * through Edit and runs ContentCheck over the result. Copying has to come first, since Edit
 * rewrites files that are already there.
 */
using System.Text.Json.Nodes;

namespace Brindlecap.Tests;

public sealed class BattleContentCheckTests : IDisposable
{
    readonly string folder = Directory.CreateTempSubdirectory("content").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void Mistakes_in_cards_waves_buffs_and_sounds_are_reported_where_they_are()
    {
        CopyShipped("Data");
        CopyShipped("GeneralAudio");
        Edit("Card", cards =>
        {
            cards[0]!["SkillDatas"]![1]!["TargetType"] = 0;
            cards[1]!["LevelUpId"] = 3;
            // The clone is needed because a JsonNode that has a parent cannot be placed under
            // another. Card 27's death skill summons card 50, so on card 50 it summons itself.
            cards[50]!["DeathSkill"] = cards[27]!["DeathSkill"]!.DeepClone();
            cards[41]!["SkillDatas"]!.AsArray().RemoveAt(1);
        });
        Edit("ChapterData", chapters =>
        {
            var waves = chapters[1]!["StageDatas"]![0]!["normalModeDatas"]!;
            waves[2]!["cellDatas"] = new JsonArray();
            waves[3]!["unitDatas"]![1]!["position"] = waves[3]!["unitDatas"]![0]!["position"]!.DeepClone();
        });
        // This member is JSON text held in a string, so an empty object leaves out unitClass,
        // which is what gets reported.
        Edit("CombatBuffData", data => data["combatBuffs"]![0]!["buffTypeDatas"]![0]!["buffTypeData"] = "{}");
        Edit("Artifact", artifacts => artifacts[0]!["actionTriger"] = 1);
        File.WriteAllText(Path.Combine(folder, "GeneralAudio", "SwordSwing.sound"), "tone kazoo");

        var problems = ContentCheck.RunAll(new DriverOptions { ContentFolder = folder });

        string[] expected =
        [
            "Data/Card[0].SkillDatas[1].TargetType:",
            "Data/Card[1].LevelUpId:",
            "Data/Card[50]: summons itself",
            "Data/Card: no card in play uses KingGilberdSkill",
            "Data/ChapterData[1].StageDatas[0].normalModeDatas[2].cellDatas:",
            "Data/ChapterData[1].StageDatas[0].normalModeDatas[3].unitDatas[1].position:",
            "Data/CombatBuffData[0].buffTypeDatas[0].unitClass:",
            "Data/Artifact[0].actionTriger:",
            "Data/AudioData[1]: GeneralAudio/SwordSwing, line 1",
        ];
        // Only the start of a problem is compared, so the wording after the place may change and
        // further problems do not fail the test.
        Assert.All(expected, start => Assert.Contains(problems, problem => problem.StartsWith(start)));
    }

    void CopyShipped(string name)
    {
        var copy = Directory.CreateDirectory(Path.Combine(folder, name));
        foreach (var file in Directory.GetFiles(Path.Combine(new DriverOptions().ContentFolder, name)))
            File.Copy(file, Path.Combine(copy.FullName, Path.GetFileName(file)));
    }

    void Edit(string table, Action<JsonNode> change)
    {
        var file = Path.Combine(folder, "Data", table + ".json");
        var json = JsonNode.Parse(File.ReadAllText(file))!;
        change(json);
        File.WriteAllText(file, json.ToJsonString());
    }
}
