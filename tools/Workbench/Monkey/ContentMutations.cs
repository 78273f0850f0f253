using System.Text.Json.Nodes;

namespace Brindlecap.Workbench;

/// <summary>
/// Values that a saved field may hold in its own shape but that name what the game's tables lack: an id at and past the end
/// of the table that it refers to, and a level, a wave or a count past what the tables allow.
/// </summary>
static class ContentMutations
{
    /// <summary>How far past the end the second value of each lies.</summary>
    const int FarPast = 1000;

    static DataCenter Tables => DataCenter.Instance;

    /// <param name="path">The field's path in its record, with the positions of list elements, as the report writes it.</param>
    /// <param name="parent">The object or the list that holds the field.</param>
    public static IEnumerable<(Mutation Kind, JsonNode? Value)> Past(string path, JsonNode parent, JsonNode value)
    {
        var name = Member(path);
        if (value is JsonValue text && text.TryGetValue<string>(out var id) && name == "ItemID")
        {
            var (typeName, count) = OwnerOf(path);
            yield return (Mutation.AtTableEnd, JsonValue.Create(Tables.gameConfig.MakeId(typeName, count)));
            yield return (Mutation.PastTable, JsonValue.Create(Tables.gameConfig.MakeId(typeName, count + FarPast)));
            yield break;
        }

        if (value is not JsonValue number || !number.TryGetValue<int>(out _))
            yield break;
        if (IdEnd(name, parent) is { } end)
        {
            yield return (Mutation.AtTableEnd, JsonValue.Create(end));
            yield return (Mutation.PastTable, JsonValue.Create(end + FarPast));
        }
        else if (Limit(name, parent) is { } limit)
        {
            yield return (Mutation.PastLimit, JsonValue.Create(limit + 1));
            yield return (Mutation.PastLimit, JsonValue.Create(limit + FarPast));
        }
    }

    /// <summary>The last member named in a path, without the positions of list elements.</summary>
    static string Member(string path) => path.Split('.')[^1].Split('[')[0];

    /// <summary>The first id past the table that a field refers to; null for a field that names nothing of a table.</summary>
    static int? IdEnd(string name, JsonNode parent) => name switch
    {
        "ChapterId" or "ChaperId" or "BackGroundId" => Count<ChapterData>(),
        "StageId" => Chapter(parent)?.StageDatas.Length,
        "itemId" => Int(parent, "itemClass") switch
        {
            null or (int)ItemClass.Card => Count<Card>(),
            (int)ItemClass.Currency => Count<Currency>(),
            (int)ItemClass.Item => Count<Item>(),
            (int)ItemClass.Chest => Count<Chest>(),
            (int)ItemClass.Artifact => Count<Artifact>(),
            _ => null,
        },
        "unitId" or "BossId" or "opponentIDs" or "OpponentIds" => Count<Card>(),
        "currencyId" => Count<Currency>(),
        "QuestId" => Int(parent, "QuestType") == (int)QuestType.Achivement ? Count<Achievement>() : Count<Quest>(),
        "selectedArtifacts" => Count<Artifact>(),
        "battlePassIds" or "normalIds" => Count<BattlePass>(),
        "cachedSelectedCombatBuff" or "cachedDisplayedBuff" => Tables.combatBuffData.combatBuffs.Length,
        _ => null,
    };

    /// <summary>The highest value that the tables allow a level, a wave or a count; null for a field without one.</summary>
    static int? Limit(string name, JsonNode parent) => name switch
    {
        "CurrentWave" or "maxWave" when Int(parent, "GetTotalWave") is { } waves => waves,
        "CurrentWave" or "maxWave" => Chapter(parent)?.StageDatas.ElementAtOrDefault(Int(parent, "StageId") ?? -1)
            ?.normalModeDatas.Length,
        "HardMode" when parent["ChapterId"] is not null || parent["ChaperId"] is not null => (int)HardMode.Insane,
        "ItemLevel" or "level" or "unitLevelUpgraded" => Tables.gameConfig.maxLevelUpCard,
        "levelRewardReceived" => Int(parent, "MaxLevel"),
        "MaxLevel" => Int(parent, "MaxLevel"),
        "CurrenDeck" => Tables.gameConfig.maxDeckNumber - 1,
        "SelectStage" => (parent["stageInfos"] as JsonArray)?.Count - 1,
        _ => null,
    };

    /// <summary>The kind of thing that an entry's text id names, by the list that holds it, and the size of its table.</summary>
    static (string TypeName, int Count) OwnerOf(string path) => path switch
    {
        _ when path.Contains("PlayerItems") => (nameof(ItemClass.Item), Count<Item>()),
        _ when path.Contains("PlayerArtifacts") => (nameof(ItemClass.Artifact), Count<Artifact>()),
        _ => (nameof(ItemClass.Card), Count<Card>()),
    };

    static int Count<T>() where T : BaseData => Tables.GetDataCount<T>();

    static ChapterData? Chapter(JsonNode parent) =>
        Tables.GetDatas<ChapterData>().ElementAtOrDefault(Int(parent, "ChapterId") ?? Int(parent, "ChaperId") ?? -1);

    static int? Int(JsonNode parent, string member) =>
        parent is JsonObject && parent[member] is JsonValue value && value.TryGetValue<int>(out var number) ? number : null;
}
