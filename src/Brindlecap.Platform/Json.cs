using System.Text.Json;
using System.Text.Json.Serialization.Metadata;

namespace Brindlecap.Platform;

/// <summary>
/// The JSON form of game data, saves and backend values: public fields and settable properties under their own names.
/// A member that is missing, or null where null is not allowed, keeps its default.
/// </summary>
/// <summary>
/// A stored value that is always written whole, with none of its parts null: text that has a null was not written by the game.
/// A part read as null keeps its default, and the text is kept aside.
/// </summary>
public interface IStoredWhole;

/// <summary>
/// A stored value that names things of the game's content. As it is read, each entry that names what the content lacks, or
/// more than it allows, is dropped or brought within it, and the rest is kept.
/// </summary>
public interface IHeldToContent
{
    /// <summary>
    /// Whether the content that values are held to was read whole and checked. Until it is, none is held to it: held to a
    /// table cut off or emptied, a value would lose all that the table lacks.
    /// </summary>
    static bool IsContentChecked { get; set; }

    /// <returns>Whether any entry had to be dropped or changed.</returns>
    /// <exception cref="JsonException">Nothing of the value can be kept.</exception>
    bool HoldToContent();
}

public static class Json
{
    public static JsonSerializerOptions Options { get; } = new()
    {
        IncludeFields = true,
        AllowTrailingCommas = true,
        ReadCommentHandling = JsonCommentHandling.Skip,
        TypeInfoResolver = new DefaultJsonTypeInfoResolver { Modifiers = { DropComputedMembers, KeepDefaultsOverNull } },
    };

    /// <summary>Writes a value as what it really is, so that a subclass keeps its own members.</summary>
    public static string Write(object? value) => JsonSerializer.Serialize(value, Options);

    public static T? Read<T>(string text) => JsonSerializer.Deserialize<T>(text, Options);

    public static object? Read(string text, Type type) => JsonSerializer.Deserialize(text, type, Options);

    /// <summary>
    /// Reads a stored value. Text that holds none is malformed: <c>null</c>, or an object without members where a type
    /// with members stood.
    /// </summary>
    /// <param name="isMended">
    /// Whether a value that is stored whole had parts that were null, and now hold their defaults; or whether entries that
    /// the content does not allow were dropped or changed, by the value itself (<see cref="IHeldToContent"/>) or by
    /// <paramref name="hold"/>.
    /// </param>
    /// <param name="hold">Holds the value to the content as <see cref="IHeldToContent.HoldToContent"/> does.</param>
    /// <exception cref="JsonException">
    /// The text is malformed, does not fit the type, or holds nothing that can be kept.
    /// </exception>
    /// <exception cref="InvalidOperationException">
    /// The value names content, which was not checked (<see cref="IHeldToContent.IsContentChecked"/>).
    /// </exception>
    public static object ReadStored(string text, Type type, out bool isMended, Func<object, bool>? hold = null)
    {
        bool hasGaps;
        using (var document = JsonDocument.Parse(text, new JsonDocumentOptions
        {
            AllowTrailingCommas = true,
            CommentHandling = JsonCommentHandling.Skip,
        }))
        {
            var root = document.RootElement;
            var isBare = root.ValueKind == JsonValueKind.Object && !root.EnumerateObject().Any()
                && Options.GetTypeInfo(type) is { Kind: JsonTypeInfoKind.Object, Properties.Count: > 0 };
            if (root.ValueKind == JsonValueKind.Null || isBare)
                throw new JsonException("The stored value is empty.");
            hasGaps = type.IsAssignableTo(typeof(IStoredWhole)) && HoldsNull(root);
        }

        var value = Read(text, type) ?? throw new JsonException("The stored value is empty.");
        if (value is IHeldToContent && !IHeldToContent.IsContentChecked)
            throw new InvalidOperationException($"A {type.Name} was read before the content that it names was checked.");
        var isHeld = value is IHeldToContent held && held.HoldToContent();
        var isHeldByCaller = hold?.Invoke(value) ?? false;
        isMended = hasGaps || isHeld || isHeldByCaller;
        return value;
    }

    static bool HoldsNull(JsonElement element) => element.ValueKind switch
    {
        JsonValueKind.Null => true,
        JsonValueKind.Object => element.EnumerateObject().Any(member => HoldsNull(member.Value)),
        JsonValueKind.Array => element.EnumerateArray().Any(HoldsNull),
        _ => false,
    };

    static void DropComputedMembers(JsonTypeInfo type)
    {
        foreach (var member in type.Properties.Where(member => member.Set is null && member.AssociatedParameter is null).ToList())
            type.Properties.Remove(member);
    }

    static void KeepDefaultsOverNull(JsonTypeInfo type)
    {
        foreach (var member in type.Properties)
        {
            if (member is not { Set: { } set, IsSetNullable: false, PropertyType.IsValueType: false })
                continue;
            member.Set = (owner, value) =>
            {
                if (value is not null)
                    set(owner, value);
            };
        }
    }
}
