using System.Text.Json.Nodes;

namespace Brindlecap.Tests;

public sealed class ContentCheckTests : IDisposable
{
    readonly string folder = Directory.CreateTempSubdirectory("content").FullName;

    public ContentCheckTests()
    {
        var shipped = new DriverOptions().ContentFolder;
        foreach (var file in Directory.GetFiles(shipped, "*", SearchOption.AllDirectories))
        {
            var copy = new FileInfo(Path.Combine(folder, Path.GetRelativePath(shipped, file)));
            copy.Directory!.Create();
            File.Copy(file, copy.FullName);
        }
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void Mistakes_in_cards_waves_buffs_and_sounds_are_reported_where_they_are()
    {
        Edit("Card", cards =>
        {
            cards[0]!["SkillDatas"]![1]!["TargetType"] = 0;
            cards[1]!["LevelUpId"] = 3;
            cards[50]!["DeathSkill"] = cards[27]!["DeathSkill"]!.DeepClone();
            cards[41]!["SkillDatas"]!.AsArray().RemoveAt(1);
        });
        Edit("ChapterData", chapters =>
        {
            var waves = chapters[1]!["StageDatas"]![0]!["normalModeDatas"]!;
            waves[2]!["cellDatas"] = new JsonArray();
            waves[3]!["unitDatas"]![1]!["position"] = waves[3]!["unitDatas"]![0]!["position"]!.DeepClone();
        });
        Edit("CombatBuffData", data => data["combatBuffs"]![0]!["buffTypeDatas"]![0]!["buffTypeData"] = "{}");
        Edit("Artifact", artifacts => artifacts[0]!["actionTriger"] = 1);
        File.WriteAllText(Path.Combine(folder, "GeneralAudio", "SwordSwing.sound"), "tone kazoo");

        ExpectProblems(
            "Data/Card[0].SkillDatas[1].TargetType:",
            "Data/Card[1].LevelUpId:",
            "Data/Card[50]: summons itself",
            "Data/Card: no card in play uses KingGilberdSkill",
            "Data/ChapterData[1].StageDatas[0].normalModeDatas[2].cellDatas:",
            "Data/ChapterData[1].StageDatas[0].normalModeDatas[3].unitDatas[1].position:",
            "Data/CombatBuffData[0].buffTypeDatas[0].unitClass:",
            "Data/Artifact[0].actionTriger:",
            "Data/AudioData[1]: GeneralAudio/SwordSwing, line 1");
    }

    [Fact]
    public void Mistakes_in_ids_goals_and_offers_are_reported_where_they_are()
    {
        Edit("Item", items => items[2]!["itemId"] = "quor.brindlecap.item.3");
        Edit("Quest", quests => quests[1]!["itemPacks"]![0]!["itemId"] = CurrencyId.Meat);
        Edit("Achievement", goals => goals[0]!["requireNumber"]![1] = 0);
        Edit("Shop", shops =>
        {
            shops[0]!["itemShops"]![0]!["prefabName"] = "Missing";
            shops[0]!["itemShops"]![1]!["resetLimit"] = true;
            shops[1]!["itemShops"]![0]!["prefabName"] = "StarterPack";
            shops[2]!["itemShops"]!.AsArray().Add(shops[2]!["itemShops"]![0]!.DeepClone());
            shops[3]!["itemShops"]![0]!["shopPrices"]![0]!["itemPacks"]![0]!["itemId"] = 1;
        });

        ExpectProblems(
            "Data/Item[2].itemId:",
            "Data/Quest[1].itemPacks[0]:",
            "Data/Achievement[0].requireNumber:",
            $"Data/Shop: '{GameManager.BattlePassOfferId}'",
            "Data/Shop[0].itemShops[0].prefabName:",
            "Data/Shop[1].itemShops[0].prefabName:",
            "Data/Shop[2].itemShops[6]: the section has only 6 slots",
            "Data/Shop[3].itemShops[0]: its stall shows chest 0");
    }

    void ExpectProblems(params string[] expected)
    {
        var problems = ContentCheck.RunAll(new DriverOptions { ContentFolder = folder });
        Assert.All(expected, start => Assert.Contains(problems, problem => problem.StartsWith(start)));
    }

    void Edit(string table, Action<JsonNode> change)
    {
        var file = Path.Combine(folder, "Data", table + ".json");
        var json = JsonNode.Parse(File.ReadAllText(file))!;
        change(json);
        File.WriteAllText(file, json.ToJsonString());
    }
}
