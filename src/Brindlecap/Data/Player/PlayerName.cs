using System.Globalization;

namespace Brindlecap.Data;

/// <summary>What a player's name may hold, whether it is typed, given by the platform or read from a save.</summary>
public static class PlayerName
{
    /// <summary>The most characters that a name keeps, as many as the name field takes.</summary>
    public const int MaxLength = 20;

    /// <summary>The name without control characters and line breaks, without blanks at its ends, and cut to its length.</summary>
    public static string Clean(string? name)
    {
        var kept = string.Concat((name ?? "").Where(character => !char.IsControl(character)
            && char.GetUnicodeCategory(character) is not (UnicodeCategory.LineSeparator or UnicodeCategory.ParagraphSeparator)));
        kept = kept.Trim();
        if (kept.Length <= MaxLength)
            return kept;

        // A character that takes two places is kept whole or not at all.
        var length = char.IsLowSurrogate(kept[MaxLength]) ? MaxLength - 1 : MaxLength;
        return kept[..length].TrimEnd();
    }
}
