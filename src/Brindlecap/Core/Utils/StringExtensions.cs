using System.Diagnostics.CodeAnalysis;

namespace Brindlecap.Core;

/// <summary>Tests for texts that may be missing.</summary>
public static class StringExtensions
{
    public static bool IsNullOrEmpty([NotNullWhen(false)] this string? text) => string.IsNullOrEmpty(text);

    public static bool HasValue([NotNullWhen(true)] this string? text) => !string.IsNullOrEmpty(text);
}
