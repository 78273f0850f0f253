using System.Reflection;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using System.Text.RegularExpressions;
using Brindlecap.Platform;

namespace Brindlecap.Core;

/// <summary>Small shared rules for JSON, arrays, texts and the calendar.</summary>
public static partial class DataUtils
{
    /// <exception cref="JsonException">The text is not an array of <typeparamref name="T"/>.</exception>
    public static T[] getJsonArray<T>(string json) => Json.Read<Wrapper<T>>($$"""{ "array": {{json}} }""")!.array;

    /// <summary>Reads outside text; null when it is not a <typeparamref name="T"/>.</summary>
    public static T? CreateFromJSON<T>(string? json) where T : class
    {
        try
        {
            return json is null ? null : Json.Read<T>(json);
        }
        catch (JsonException)
        {
            return null;
        }
    }

    public static T? Clone<T>(T record) where T : BaseModel => CreateFromJSON<T>(record.ToJson());

    public static string GetJsonString(object value) => Json.Write(value);

    public static T[] Add<T>(T item, T[]? array) => [.. array ?? [], item];

    public static T[] Remove<T>(int index, T[] array) => [.. array.Where((_, position) => position != index)];

    /// <summary>Adds to a count, which neither falls below 0 nor wraps.</summary>
    public static int AddClamped(int count, int change) => (int)Math.Clamp((long)count + change, 0, int.MaxValue);

    /// <summary>The number after the last full stop of a text id, if there is one.</summary>
    public static int? ParseId(string id) => int.TryParse(id.AsSpan(id.LastIndexOf('.') + 1), out var number) ? number : null;

    public static int GetRandomInt(int min, int max) => Rng.Range(min, max);

    public static string ReplaceWhitespace(string input, string replacement) => sWhitespace.Replace(input, replacement);

    public static string Md5Sum(string text) => Convert.ToHexStringLower(MD5.HashData(Encoding.UTF8.GetBytes(text)));

    /// <summary>A shallow copy of the public fields and settable properties that both objects have.</summary>
    public static void CopyObject(object dst, object src)
    {
        const BindingFlags Members = BindingFlags.Public | BindingFlags.Instance;
        foreach (var field in src.GetType().GetFields(Members))
            dst.GetType().GetField(field.Name, Members)?.SetValue(dst, field.GetValue(src));
        foreach (var property in src.GetType().GetProperties(Members))
        {
            if (dst.GetType().GetProperty(property.Name, Members) is { CanWrite: true } target)
                target.SetValue(dst, property.GetValue(src));
        }
    }

    /// <summary>Scrambles a text against a casual reader. It is no protection for a secret.</summary>
    public static string EncryptStringWithKey(string text, string key) =>
        Convert.ToBase64String(Scramble(Encoding.UTF8.GetBytes(text), key));

    public static string DecryptStringWithKey(string text, string key) =>
        Encoding.UTF8.GetString(Scramble(Convert.FromBase64String(text), key));

    public static T? CreatFromEncryptJson<T>(string text, string key) where T : class =>
        CreateFromJSON<T>(DecryptStringWithKey(text, key));

    static byte[] Scramble(byte[] bytes, string key)
    {
        var pad = SHA256.HashData(Encoding.UTF8.GetBytes(key));
        return [.. bytes.Select((value, i) => (byte)(value ^ pad[i % pad.Length]))];
    }

    [GeneratedRegex(@"\s+")]
    static partial Regex sWhitespace { get; }

    /// <summary>A bare JSON array as the member of an object.</summary>
    public class Wrapper<T>
    {
        public T[] array = [];
    }
}
