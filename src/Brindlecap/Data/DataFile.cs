using System.Collections;
using System.Reflection;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.Json.Serialization.Metadata;
using Brindlecap.Platform;

namespace Brindlecap.Data;

/// <summary>
/// Writes game data as the files in the content folder are laid out: members in the order of their classes, base classes first;
/// those at their defaults left out, but for a record's id and texts; short objects and arrays on one line, longer ones broken
/// into lines of whole members.
/// </summary>
public static class DataFile
{
    const int Width = 130;
    const int Indent = 2;

    static readonly JsonSerializerOptions Compact = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    public static string Write(object data)
    {
        var text = new StringBuilder();
        var node = Lean(data, data.GetType());
        if (node is JsonArray { Count: > 0 } table && table.All(record => record is JsonObject))
            WriteTable(text, table);
        else
            WriteNode(text, node, 0);
        return text.ToString();
    }

    // A record's members that differ from those of a new one, so that the file holds what a designer chose.
    static JsonNode? Lean(object? value, Type type)
    {
        if (value is null)
            return null;
        var info = Json.Options.GetTypeInfo(type);
        if (info.Kind == JsonTypeInfoKind.Enumerable && info.ElementType is { } element)
            return new JsonArray([.. ((IEnumerable)value).Cast<object?>().Select(item => Lean(item, element))]);
        if (info.Kind != JsonTypeInfoKind.Object)
            return JsonSerializer.SerializeToNode(value, type, Json.Options);

        var fresh = info.CreateObject?.Invoke();
        var record = new JsonObject();
        foreach (var member in info.Properties.OrderBy(member => Depth(member)).Where(member => member.Get is not null))
        {
            var own = member.Get!(value);
            if (fresh is null || IsKept(value, member) || !IsSame(own, member.Get!(fresh), member.PropertyType))
                record[member.Name] = Lean(own, member.PropertyType);
        }

        return record;
    }

    static bool IsKept(object owner, JsonPropertyInfo member) =>
        owner is BaseData && member.Name is nameof(BaseData.itemId) or nameof(BaseData.languageItem);

    static bool IsSame(object? value, object? fresh, Type type) => JsonNode.DeepEquals(
        JsonSerializer.SerializeToNode(value, type, Json.Options), JsonSerializer.SerializeToNode(fresh, type, Json.Options));

    // The number of classes between the member's own and the root, so that a base's members come first.
    static int Depth(JsonPropertyInfo member)
    {
        var depth = 0;
        for (var type = (member.AttributeProvider as MemberInfo)?.DeclaringType; type is not null; type = type.BaseType)
            depth++;
        return depth;
    }

    // One record after another, each on lines of its own.
    static void WriteTable(StringBuilder text, JsonArray table)
    {
        text.Append("[\n");
        foreach (var (position, record) in table.Index())
        {
            var last = position == table.Count - 1;
            text.Append(' ', Indent);
            WriteNode(text, record, Indent, tail: last ? 0 : 1);
            text.Append(last ? "\n" : ",\n");
        }

        text.Append(']');
    }

    /// <param name="tail">The characters that follow the node on its last line.</param>
    static void WriteNode(StringBuilder text, JsonNode? node, int indent, int tail = 0)
    {
        var inline = Inline(node);
        if (indent + inline.Length + tail <= Width || node is not (JsonObject or JsonArray))
            text.Append(inline);
        else
            Break(text, node, indent);
    }

    // Members or items packed on lines at one more indent, each whole, or broken itself where it is too long for a line.
    static void Break(StringBuilder text, JsonNode node, int indent)
    {
        var (open, close) = node is JsonObject ? ('{', '}') : ('[', ']');
        var items = node is JsonObject members
            ? members.Select(member => (Prefix: $"{JsonValue.Create(member.Key).ToJsonString(Compact)}: ", Value: member.Value))
            : node.AsArray().Select(item => (Prefix: "", Value: item));
        var inner = indent + Indent;
        var count = node is JsonObject all ? all.Count : node.AsArray().Count;
        var line = new StringBuilder();
        text.Append(open).Append('\n');
        foreach (var (position, (prefix, value)) in items.Index())
        {
            var comma = position < count - 1 ? "," : "";
            var piece = prefix + Inline(value) + comma;
            if (line.Length > 0 && inner + line.Length + 1 + piece.Length > Width)
                Flush();
            if (inner + piece.Length <= Width || value is not (JsonObject or JsonArray))
            {
                line.Append(line.Length > 0 ? " " : "").Append(piece);
                continue;
            }

            Flush();
            text.Append(' ', inner).Append(prefix);
            Break(text, value, inner);
            text.Append(comma).Append('\n');
        }

        Flush();
        text.Append(' ', indent).Append(close);

        void Flush()
        {
            if (line.Length > 0)
                text.Append(' ', inner).Append(line).Append('\n');
            line.Clear();
        }
    }

    static string Inline(JsonNode? node) => node switch
    {
        JsonObject { Count: 0 } => "{}",
        JsonObject members => $"{{ {string.Join(", ", members.Select(member =>
            $"{JsonValue.Create(member.Key).ToJsonString(Compact)}: {Inline(member.Value)}"))} }}",
        JsonArray items => $"[{string.Join(", ", items.Select(Inline))}]",
        null => "null",
        _ => node.ToJsonString(Compact),
    };
}
