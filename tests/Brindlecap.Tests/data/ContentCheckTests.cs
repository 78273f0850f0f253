/*
 * Checks that the content checker finds planted mistakes and names the place of each. Every test
 * works on its own temporary copy of the shipped content: the constructor makes it, Edit or a
 * direct write spoils it, ExpectProblems runs all checks on it, and Dispose deletes it. Each test
 * plants several mistakes before a single run, so the edits must not hide one another. The indices
 * in the edits and in the expected texts refer to the shipped tables, so reordering those tables
 * breaks the tests.
 */
using System.Text.Json.Nodes;

namespace Brindlecap.Tests;

public sealed class ContentCheckTests : IDisposable
{
    readonly string folder = Directory.CreateTempSubdirectory("content").FullName;

    /// <summary>
    /// xUnit creates a new instance for each test, so the mistakes of one test never reach another
    /// or the shipped folder.
    /// </summary>
    public ContentCheckTests()
    {
        var shipped = new DriverOptions().ContentFolder;
        foreach (var file in Directory.GetFiles(shipped, "*", SearchOption.AllDirectories))
        {
            // The relative path keeps the subfolders, such as Data and Platform, which the checks
            // and the edits rely on. The target's folder must exist before File.Copy; creating one
            // that already exists does nothing.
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
            // A JsonNode can have only one parent, so a node used in a second place has to be
            // cloned; assigning it directly would throw. With card 27's death skill, card 50 comes
            // to summon itself.
            cards[50]!["DeathSkill"] = cards[27]!["DeathSkill"]!.DeepClone();
            // Takes away a skill that no other card in play uses, so the problem is reported for
            // the whole table, without a card's index.
            cards[41]!["SkillDatas"]!.AsArray().RemoveAt(1);
        });
        Edit("ChapterData", chapters =>
        {
            var waves = chapters[1]!["StageDatas"]![0]!["normalModeDatas"]!;
            waves[2]!["cellDatas"] = new JsonArray();
            // Puts the second unit on the first one's cell; the later of the two is the one
            // reported.
            waves[3]!["unitDatas"]![1]!["position"] = waves[3]!["unitDatas"]![0]!["position"]!.DeepClone();
        });
        // buffTypeData is a string that itself holds JSON, so the empty object is written as text.
        // It lacks the unitClass that the report then names.
        Edit("CombatBuffData", data => data["combatBuffs"]![0]!["buffTypeDatas"]![0]!["buffTypeData"] = "{}");
        Edit("Artifact", artifacts => artifacts[0]!["actionTriger"] = 1);
        // The sound's problem is reported under the AudioData entry that refers to it, with the
        // line in the sound's own text.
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
            // The section already fills its 6 slots, indices 0 to 5, so the appended copy gets
            // index 6 and is the one reported.
            shops[2]!["itemShops"]!.AsArray().Add(shops[2]!["itemShops"]![0]!.DeepClone());
            // The pack now gives item 1 while the stall still shows chest 0.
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

    [Fact]
    public void Cards_that_do_not_give_an_ability_what_its_class_declares_it_needs_are_reported()
    {
        // The skill's number as the card table stores it; the report gives the class name instead.
        const int InstantlyDeathSkill = 44;
        Edit("Card", cards =>
        {
            cards[0]!["SkillDatas"]![1]!["SkillId"] = InstantlyDeathSkill;
            cards[1]!["SkillDatas"]![1]!.AsObject().Remove("assetSkillReference");
            // Leaves the skill with fewer than the two effects that its class asks for.
            cards[4]!["SkillDatas"]![1]!["EffectDatas"]!.AsArray().RemoveAt(1);
            // The copy is appended after card 14's only skill, hence index 1 in the report. The
            // skill itself is complete, but this card's level is too low for it.
            cards[14]!["SkillDatas"]!.AsArray().Add(cards[93]!["SkillDatas"]![1]!.DeepClone());
        });

        ExpectProblems(
            "Data/Card[0].SkillDatas[1]: InstantlyDeathSkill does not fit the Skill slot",
            "Data/Card[1].SkillDatas[1].assetSkillReference: ArcherSkill1 needs a template",
            "Data/Card[4].SkillDatas[1].EffectDatas: FrostMageSkill1 needs 2 or more",
            "Data/Card[14].SkillDatas[1]: PurrLancerSkill1 needs a card of level 1 or more");
    }

    [Fact]
    public void Members_that_no_record_declares_are_reported_where_they_are()
    {
        Edit("Card", cards =>
        {
            var card = cards[0]!.AsObject();
            // Moves the value to a misspelt name. Without this check, a reader that skips unknown
            // members would silently leave the real one at its default.
            card["basePowerVaule"] = card["basePowerValue"]!.DeepClone();
            card.Remove("basePowerValue");
            cards[3]!["SkillDatas"]![1]!["EffectDatas"]![0]!["Duration"] = 2;
        });
        Edit("CombatBuffData", data =>
        {
            var part = data["combatBuffs"]![2]!["buffTypeDatas"]![0]!;
            // The inner JSON is text, so it cannot be indexed like the nodes around it and the
            // member is renamed by replacing text. The quotes in the pattern keep the match to the
            // whole name.
            part["buffTypeData"] = part["buffTypeData"]!.GetValue<string>().Replace("\"meatType\"", "\"meatTypes\"");
        });
        // Edit reaches only tables in Data, so this file is changed by hand.
        var settings = Path.Combine(folder, "Platform", "Settings.json");
        File.WriteAllText(settings, File.ReadAllText(settings).Replace("\"forceUpdate\"", "\"forceUpdates\""));

        ExpectProblems(
            "Data/Card[0].basePowerVaule: Card declares no such member",
            "Data/Card[3].SkillDatas[1].EffectDatas[0].Duration: EffectData declares no such member",
            "Data/CombatBuffData.combatBuffs[2].buffTypeDatas[0].buffTypeData.meatTypes: StatBuffData declares no such member",
            "Platform/Settings.TitleData.applicationVersion.forceUpdates: ApplicationVersion declares no such member");
    }

    /// <summary>
    /// Each expected text must begin at least one problem. Further problems do not fail the test,
    /// since one mistake may cause several.
    /// </summary>
    void ExpectProblems(params string[] expected)
    {
        var problems = ContentCheck.RunAll(new DriverOptions { ContentFolder = folder });
        Assert.All(expected, start => Assert.Contains(problems, problem => problem.StartsWith(start)));
    }

    /// <summary>
    /// Hands the table's root to the change and writes the whole table back. The root is an array
    /// in some tables, such as Card, and an object in others, such as CombatBuffData.
    /// </summary>
    void Edit(string table, Action<JsonNode> change)
    {
        var file = Path.Combine(folder, "Data", table + ".json");
        var json = JsonNode.Parse(File.ReadAllText(file))!;
        change(json);
        File.WriteAllText(file, json.ToJsonString());
    }
}
