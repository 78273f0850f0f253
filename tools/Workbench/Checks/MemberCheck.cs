/*
 * Compares the names in the JSON content with the metadata that the serializer holds for the types
 * that read it, and reports each name that has no match. Run pairs each text with its root type,
 * and Walk descends through both together, building the path that a report shows. SettingsOf and
 * Parse let Walk go on into JSON that is stored as a string inside a buff. Values are not
 * converted here, so a value of the wrong type is not what this looks for.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.Json.Serialization.Metadata;

namespace Brindlecap.Workbench;

/// <summary>
/// Every member written in the content is one that its record declares. The game ignores any other, so a misspelt name
/// would leave its record at the default without a word.
/// </summary>
sealed class MemberCheck : ContentCheck
{
    const string Settings = "Platform/Settings";

    /// <summary>
    /// Without these options, JsonNode.Parse would throw at the first comment or trailing comma.
    /// </summary>
    static readonly JsonDocumentOptions AsTheGameReads =
        new() { AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip };

    protected override void Run()
    {
        var data = DataCenter.Instance;
        var tables = typeof(BaseData).Assembly.GetTypes().Where(type => data.dataNames.Contains(type.Name));
        // A table file holds an array of its records, while the two appended files each hold a
        // single object, so their types are passed as they stand.
        var files = tables.Select(type => (type.Name, type.MakeArrayType()))
            .Append((nameof(GameConfiguration), typeof(GameConfiguration)))
            .Append((nameof(CombatBuffData), typeof(CombatBuffData)));
        foreach (var (name, type) in files)
            Walk(Parse(data.LoadFile(name)), type, $"Data/{name}");

        var settings = Parse(Resources.Text(Settings));
        Walk(settings, typeof(PlatformSettings), Settings);
        var notice = $"{Settings}.TitleData.applicationVersion";
        Walk(settings?["TitleData"]?["applicationVersion"], typeof(ApplicationVersion), notice);
    }

    void Walk(JsonNode? node, Type type, string where)
    {
        // A nullable value type is unwrapped first, since the members are listed under the type
        // inside it. A null node fits none of the branches below and ends the walk.
        var info = Json.Options.GetTypeInfo(Nullable.GetUnderlyingType(type) ?? type);
        if (node is JsonArray items && info.Kind == JsonTypeInfoKind.Enumerable)
        {
            foreach (var (index, item) in items.Index())
                Walk(item, info.ElementType!, $"{where}[{index}]");
        }
        else if (node is JsonObject entries && info.Kind == JsonTypeInfoKind.Dictionary)
        {
            // Keys of a dictionary are data, so they are not checked; only their values are
            // walked.
            foreach (var (key, value) in entries)
                Walk(value, info.ElementType!, $"{where}.{key}");
        }
        else if (node is JsonObject members && info.Kind == JsonTypeInfoKind.Object)
        {
            foreach (var (name, value) in members)
            {
                // The name compared is the one used in JSON, and the match is exact, so a
                // difference in case alone counts as unknown.
                var member = info.Properties.FirstOrDefault(property => property.Name == name);
                var problem = $"{info.Type.Name} declares no such member, so the game ignores it";
                Require(member is not null, $"{where}.{name}", problem);
                if (member is not null)
                    Walk(value, member.PropertyType, $"{where}.{name}");
            }

            // A buff keeps its settings as JSON in a text, read as the class that it names.
            if (info.Type == typeof(WrapCombatBuff) && SettingsOf(members) is (var text, var settings))
                Walk(Parse(text), settings, $"{where}.{nameof(WrapCombatBuff.buffTypeData)}");
        }
    }

    /// <summary>
    /// Finds the class by creating the settings for the buff's type name and taking their runtime
    /// type. Gives null, and so no further walk, if no settings are created or the part has no
    /// text.
    /// </summary>
    static (string Text, Type Class)? SettingsOf(JsonObject part)
    {
        var name = part[nameof(WrapCombatBuff.buffTypeName)]?.GetValue<string>() ?? "";
        var text = part[nameof(WrapCombatBuff.buffTypeData)]?.GetValue<string>();
        var settings = DataCenter.Instance.CreateBuffTypeData(name);
        return settings is not null && text is not null ? (text, settings.GetType()) : null;
    }

    /// <summary>
    /// Blank text becomes null, which Walk passes over, because JsonNode.Parse throws on it.
    /// </summary>
    static JsonNode? Parse(string? text) =>
        string.IsNullOrWhiteSpace(text) ? null : JsonNode.Parse(text, documentOptions: AsTheGameReads);
}
