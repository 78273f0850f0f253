using System.Globalization;
using System.Text.Json;
using System.Text.RegularExpressions;

namespace Brindlecap.Engine;

/// <summary>
/// The tags a label understands: <c>&lt;color=#RRGGBB&gt;</c> to <c>&lt;/color&gt;</c>, <c>&lt;br&gt;</c>, and
/// <c>&lt;sprite="Sheet" index=0 color=#RRGGBB&gt;</c>, whose index and colour are optional. Anything else is shown as it stands.
/// </summary>
public static partial class RichText
{
    const string SheetList = "SpriteAsset/Inline";

    static (string Json, Dictionary<string, string[]> Paths) sheets = ("", []);

    [GeneratedRegex("""
        <(?: (?<open>color)=\#(?<hex>[0-9A-Fa-f]+) | (?<close>/color) | (?<break>br)
           | sprite="(?<sheet>[^"]*)" (?:\s+index=(?<index>\d{1,4}))? (?:\s+color=\#(?<hex>[0-9A-Fa-f]+))? )\s*>
        """, RegexOptions.IgnorePatternWhitespace)]
    static partial Regex Tag { get; }

    /// <summary>The text without its tags.</summary>
    public static string Strip(string text) => Tag.Replace(text, tag => tag.Groups["break"].Success ? "\n" : "");

    /// <summary>The picture for a sprite tag; none if the sheet or the index is unknown.</summary>
    /// <exception cref="InvalidDataException">The list of sheets is malformed; the message names it.</exception>
    public static Sprite? InlineSprite(string sheet, int index) =>
        Sheets().GetValueOrDefault(sheet)?.ElementAtOrDefault(index) is { } path ? Resources.Sprite(path) : null;

    /// <exception cref="InvalidDataException">The list of sheets is malformed; the message names it.</exception>
    internal static Dictionary<string, string[]> Sheets()
    {
        var json = Resources.Text(SheetList) ?? "{}";
        if (sheets.Json == json)
            return sheets.Paths;
        try
        {
            sheets = (json, JsonSerializer.Deserialize<Dictionary<string, string[]>>(json) ?? []);
        }
        catch (JsonException error)
        {
            throw new InvalidDataException($"content/{SheetList}.json is malformed. {Resources.Reinstall}", error);
        }

        return sheets.Paths;
    }

    /// <summary>The characters and pictures of a text, each with the colour that a tag gives it.</summary>
    internal static IEnumerable<(char Character, Sprite? Picture, Color? Color)> Read(string text, bool readsTags)
    {
        var colors = new Stack<Color?>([null]);
        var tag = readsTags ? Tag.Match(text) : Match.Empty;
        for (var i = 0; i < text.Length; i++)
        {
            if (!tag.Success || i < tag.Index)
            {
                yield return (text[i], null, colors.Peek());
                continue;
            }

            var parts = tag.Groups;
            if (parts["open"].Success)
                colors.Push(ColorOf(parts["hex"].Value));
            else if (parts["close"].Success && colors.Count > 1)
                colors.Pop();
            else if (parts["break"].Success)
                yield return ('\n', null, null);
            else if (parts["sheet"].Success && PictureOf(parts) is { } picture)
                yield return (default, picture, ColorOf(parts["hex"].Value));
            i += tag.Length - 1;
            tag = tag.NextMatch();
        }
    }

    static Sprite? PictureOf(GroupCollection parts) =>
        InlineSprite(parts["sheet"].Value, parts["index"].Success ? int.Parse(parts["index"].Value) : 0);

    static Color? ColorOf(string hex) => hex.Length switch
    {
        6 => Color.Hex(int.Parse(hex, NumberStyles.HexNumber)),
        8 => ColorOf(hex[..6])?.Faded(int.Parse(hex[6..], NumberStyles.HexNumber) / 255f),
        _ => null,
    };
}
