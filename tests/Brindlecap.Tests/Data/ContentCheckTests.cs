/*
 * Breaks a private copy of the shipped content and checks that the content check finds each
 * mistake and names its place. The constructor copies the whole content tree into a temporary
 * folder; Edit changes a table there as raw JSON, and ExpectProblems runs ContentCheck over it.
 * Some tests run the Workbench's check or a single test in a child process, to see exit codes and
 * printed text or to start with no earlier state. The last tests use DataCenter on the same
 * folder, to show that records survive being saved, edited and loaded again.
 */
using System.Text.Json.Nodes;
using System.Text.RegularExpressions;

namespace Brindlecap.Tests;

public sealed class ContentCheckTests : IDisposable
{
    readonly string folder = Directory.CreateTempSubdirectory("content").FullName;

    /// <summary>
    /// xUnit makes a new instance for each test, so the edits of one test do not reach another.
    /// </summary>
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
            // PrefabName is left alone and decides which body is right, so the problem lies with
            // AssetReference and names the body of card 3's own PrefabName.
            cards[3]!["AssetReference"] = cards[4]!["AssetReference"]!.DeepClone();
        });
        var shipped = 0;
        Edit("ChapterData", chapters =>
        {
            var waves = chapters[1]!["StageDatas"]![0]!["normalModeDatas"]!;
            waves[2]!["cellDatas"] = new JsonArray();
            waves[3]!["unitDatas"]![1]!["position"] = waves[3]!["unitDatas"]![0]!["position"]!.DeepClone();
            shipped = chapters.AsArray().Count;
            // ChapterChest gets no matching record, so with n chapters shipped the check finds n
            // chests for n + 1 chapters. The clone is needed because a JsonNode cannot have two
            // parents.
            chapters.AsArray().Add(chapters[shipped - 1]!.DeepClone());
        });
        Edit("CombatBuffData", data => data["combatBuffs"]![0]!["buffTypeDatas"]![0]!["buffTypeData"] = "{}");
        Edit("Artifact", artifacts => artifacts[0]!["actionTriger"] = 1);
        File.WriteAllText(Path.Combine(folder, "GeneralAudio", "SwordSwing.sound"), "tone kazoo");

        ExpectProblems(
            "Data/Card[0].SkillDatas[1].TargetType:",
            "Data/Card[1].LevelUpId:",
            "Data/Card[3].AssetReference: must be 'Prefabs/0.Unit/Tuck_1', the body of its PrefabName",
            "Data/Card[50]: summons itself",
            "Data/Card: no card in play uses KingGilberdSkill",
            "Data/ChapterData[1].StageDatas[0].normalModeDatas[2].cellDatas:",
            "Data/ChapterData[1].StageDatas[0].normalModeDatas[3].unitDatas[1].position:",
            $"Data/ChapterChest: needs one record a chapter: {shipped} for {shipped + 1} chapters",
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
            // The section has six slots and six offers, so the added copy stands at index 6 with
            // no slot left.
            shops[2]!["itemShops"]!.AsArray().Add(shops[2]!["itemShops"]![0]!.DeepClone());
            // This stall shows chest 0, so an offer that holds item 1 there does not match it.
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
        const int InstantlyDeathSkill = 44;
        Edit("Card", cards =>
        {
            cards[0]!["SkillDatas"]![1]!["SkillId"] = InstantlyDeathSkill;
            cards[1]!["SkillDatas"]![1]!.AsObject().Remove("assetSkillReference");
            cards[4]!["SkillDatas"]![1]!["EffectDatas"]!.AsArray().RemoveAt(1);
            // The skill arrives at index 1 of a card whose level is below the 1 that
            // PurrLancerSkill1 needs.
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
            // The value moves to a misspelt name, so the check has to report the unknown member
            // rather than let the value vanish unnoticed.
            card["basePowerVaule"] = card["basePowerValue"]!.DeepClone();
            card.Remove("basePowerValue");
            cards[3]!["SkillDatas"]![1]!["EffectDatas"]![0]!["Duration"] = 2;
        });
        Edit("CombatBuffData", data =>
        {
            var part = data["combatBuffs"]![2]!["buffTypeDatas"]![0]!;
            // buffTypeData is a string that holds JSON, so its inner member is renamed by
            // replacing text. The reported path goes on through the string as if it were an
            // object.
            part["buffTypeData"] = part["buffTypeData"]!.GetValue<string>().Replace("\"meatType\"", "\"meatTypes\"");
        });
        var settings = Path.Combine(folder, "Platform", "Settings.json");
        File.WriteAllText(settings, File.ReadAllText(settings).Replace("\"forceUpdate\"", "\"forceUpdates\""));

        ExpectProblems(
            "Data/Card[0].basePowerVaule: Card declares no such member",
            "Data/Card[3].SkillDatas[1].EffectDatas[0].Duration: EffectData declares no such member",
            "Data/CombatBuffData.combatBuffs[2].buffTypeDatas[0].buffTypeData.meatTypes: StatBuffData declares no such member",
            "Platform/Settings.TitleData.applicationVersion.forceUpdates: ApplicationVersion declares no such member");
    }

    /// <summary>The game copies the checkout's folder as it is built and run, so that is the one to check.</summary>
    [Fact]
    public void Check_reads_the_checkouts_content_or_the_folder_that_it_is_given_and_says_which()
    {
        Edit("Card", cards => cards[1]!["LevelUpId"] = 3);

        using var given = ChildProcess.Workbench([], "check", "--content", folder);
        var (exitCode, output, _) = given.Finish();
        Assert.Equal(1, exitCode);
        Assert.Contains("Data/Card[1].LevelUpId:", output);
        // One problem would be printed as "1 problem", so the plural here expects at least two.
        // The folder is escaped because its path may hold characters that mean something in a
        // pattern.
        Assert.Matches($@"check: [1-9]\d* problems in {Regex.Escape(folder)}\n", output);

        // With no --content the command reads the checkout's own folder, where the edit above was
        // not made.
        using var checkout = ChildProcess.Workbench([], "check");
        Assert.Contains($"check: 0 problems in {DriverOptions.SourceContentFolder}", checkout.Succeed());
        Assert.Equal("content", Path.GetFileName(DriverOptions.SourceContentFolder));
        Assert.True(File.Exists(Path.Combine(DriverOptions.SourceContentFolder!, "..", "Brindlecap.slnx")));
    }

    /// <summary>A hero copied from another keeps the other's body unless its AssetReference is changed with its PrefabName.
    /// </summary>
    [Fact]
    public void Check_names_a_card_that_fights_in_another_cards_body_as_its_one_problem()
    {
        Edit("Card", cards => cards[3]!["PrefabName"] = cards[4]!["PrefabName"]!.DeepClone());

        using var check = ChildProcess.Workbench([], "check", "--content", folder);
        var (exitCode, output, _) = check.Finish();
        Assert.Equal(1, exitCode);
        const string Problem = "Data/Card[3].AssetReference: must be 'Prefabs/0.Unit/Rime_1', the body of its PrefabName";
        // Both the count of 1 and the end of the output are compared, so another problem caused by
        // the same edit would fail the test.
        Assert.EndsWith($"{Problem}\ncheck: 1 problem in {folder}\n", output);
    }

    [Fact]
    public void Every_malformed_file_is_named_and_not_only_the_first()
    {
        File.WriteAllText(Path.Combine(folder, "Data", "ChapterData.json"), "[\n{ oops");
        Edit("ChapterChest", chests => chests[0]!["chestPacks"]![0]!["chestId"] = "zero");

        ExpectProblems(
            "content/Data/ChapterData.json is malformed at line 2",
            "content/Data/ChapterChest.json is malformed at line 1, column ");
    }

    /// <summary>A test may use the data store before any driver has started, as a table of a theory's cases may.</summary>
    [Fact]
    public void A_check_reads_its_own_folder_though_the_data_store_was_used_before_any_driver()
    {
        _ = DataCenter.Instance;
        // This run reads the shipped content, so the next one fails if the store keeps those
        // records instead of reading the edited folder.
        Assert.Empty(ContentCheck.RunAll());
        Edit("Card", cards => cards[1]!["LevelUpId"] = 3);

        ExpectProblems("Data/Card[1].LevelUpId:");
    }

    /// <summary>The test above as the first of its process, where no driver has yet taken note of the game's state.</summary>
    [Fact]
    public void A_check_reads_its_own_folder_though_the_data_store_was_used_before_the_first_driver_of_the_process()
    {
        const string Test = nameof(A_check_reads_its_own_folder_though_the_data_store_was_used_before_any_driver);
        using var alone = ChildProcess.Tests(Test);

        // The count of 1 shows that the name picked out that test and no other, so no other test
        // ran before it.
        Assert.Matches(@"Passed:\s+1,", alone.Succeed());
    }

    [Fact]
    public void An_offer_that_leaves_out_its_terms_stands_in_the_shop_as_an_empty_one()
    {
        Edit("Shop", shops => shops[2]!["itemShops"]![1]!.AsObject().Remove("shopPrices"));
        Recordings.List(folder);
        using var game = GameDriver.InMenus(Progress.Mid, new DriverOptions { ContentFolder = folder });
        game.OpenShop();
        game.ScrollTo("ShopPage/Scroll", "diamondpack.diamond.02/Till/Store");
        // The offer after the incomplete one is tested too, since the missing prices must not stop
        // later offers from being built.
        Assert.True(game.CanTap("diamondpack.diamond.02/Till/Store") && game.CanTap("diamondpack.diamond.03/Till/Store"));
        Assert.Equal("x0", game.Find("diamondpack.diamond.02").GetAllInChildren<Label>()[0].PlainText);
    }

    [Fact]
    public void Every_table_saved_and_loaded_again_gives_the_same_records_and_the_same_check()
    {
        var shipped = new DriverOptions().ContentFolder;
        using (GameDriver.Bare(new DriverOptions { ContentFolder = folder }))
        {
            var data = DataCenter.Instance;
            data.Init();
            data.FixDatas();
            data.FixCombatBuffDatas();
            data.SaveGameConfig();
            data.SaveLanguage();
        }

        // At least one file must differ from the shipped text, or the save wrote nothing and equal
        // records would prove little.
        Assert.Contains(Directory.GetFiles(Path.Combine(folder, "Data")), file =>
            File.ReadAllText(file) != File.ReadAllText(Path.Combine(shipped, "Data", Path.GetFileName(file))));
        Assert.Equal(Records(shipped), Records(folder));
        Assert.Equal(ContentCheck.RunAll(), ContentCheck.RunAll(new DriverOptions { ContentFolder = folder }));
    }

    [Fact]
    public void Authored_records_languages_and_buffs_are_written_where_the_game_reads_them()
    {
        using var game = GameDriver.Bare(new DriverOptions { ContentFolder = folder });
        var data = DataCenter.Instance;
        data.Init();
        var (cards, buffs, original) = (data.GetDataCount<Card>(), data.combatBuffData.combatBuffs, data.GetData<Card>(12));
        // CopyData also adds the copy to the table, which is why the count below is one higher:
        // one copied, one added, one removed.
        Assert.NotSame(original.StatDatas, data.CopyData<Card>(12)!.StatDatas);
        data.AddData<Card>().SetName(0, "Sketch");
        data.RemoveData<Card>(0);
        data.RemoveAllData<Dialog>();
        data.AddCombatBuff();
        data.RemoveCombatBuff(0);
        data.AddLanguage();
        data.FixDatas();
        data.FixCombatBuffDatas();
        data.SaveLanguage();
        // What follows is read after a reload, so changes that were not written to the folder
        // would be missing.
        data.Reload();

        var table = data.GetDatas<Card>();
        Assert.Equal(cards + 1, table.Length);
        // Ids are positions in the table, so removing card 0 moves each later card down by one.
        Assert.All(table.Index(), entry => Assert.Equal(entry.Index, entry.Item.Id));
        Assert.Equal(Json.Write(original.StatDatas), Json.Write(table[^2].StatDatas));
        // With n cards at first, the copy is named "Card n" and moves to index n - 1 when card 0
        // goes; its name stays as it was.
        Assert.Equal(["Card " + cards, "Sketch"], table[^2..].Select(card => card.GetName(0)));
        Assert.Empty(data.GetDatas<Dialog>());
        Assert.Equal(buffs[1..].Select(buff => buff.GetName(0)).Append($"CombatBuff {buffs.Length}"),
            data.combatBuffData.combatBuffs.Select(buff => buff.GetName(0)));
        Assert.Equal(["English", "Afrikaans"], data.GetLanguageNameList());
        Assert.All(table, card => Assert.Equal(2, card.languageItem.Length));
    }

    /// <summary>
    /// Writes each table and the three single records as JSON text, so that contents are compared
    /// and not the files' formatting.
    /// </summary>
    static List<string> Records(string content)
    {
        using var game = GameDriver.Bare(new DriverOptions { ContentFolder = content });
        var data = DataCenter.Instance;
        data.Init();
        var tables = data.dataNames.Select(name => data.GetDatas(typeof(Card).Assembly.GetType($"Brindlecap.Data.{name}")!));
        object[] singles = [data.gameConfig, data.combatBuffData, data.languageIDs];
        // The query is lazy and is run here, while the driver is still open.
        return [.. tables.Concat(singles).Select(Json.Write)];
    }

    /// <summary>
    /// Problems beyond those expected are allowed, and their order does not matter.
    /// </summary>
    void ExpectProblems(params string[] expected)
    {
        var problems = ContentCheck.RunAll(new DriverOptions { ContentFolder = folder });
        Assert.All(expected, start => Assert.Contains(problems, problem => problem.StartsWith(start)));
    }

    /// <summary>
    /// Working on JSON nodes and not on records allows values and names that the record types would
    /// refuse.
    /// </summary>
    void Edit(string table, Action<JsonNode> change)
    {
        var file = Path.Combine(folder, "Data", table + ".json");
        var json = JsonNode.Parse(File.ReadAllText(file))!;
        change(json);
        File.WriteAllText(file, json.ToJsonString());
    }
}
