using System.Text.Json;

namespace Brindlecap.Platform;

/// <summary>The accounts, addresses, prices and title data of this build, from "Platform/Settings" in the content.</summary>
public sealed class PlatformSettings
{
    const string ResourcePath = "Platform/Settings";

    public string TitleId = "";

    /// <summary>The one backend account through which all anonymous players read the title data and the time.</summary>
    public string AnonymousCustomId = "";
    public string DeveloperCustomId = "";
    public string RewardedAdUnitId = "";
    public string InterstitialAdUnitId = "";
    public string TestDeviceId = "";

    /// <summary>An https address for each page that has one.</summary>
    public Dictionary<WebPage, string> Links = [];

    /// <summary>The price text of each product, by the id of its shop offer.</summary>
    public Dictionary<string, string> Prices = [];

    /// <summary>What the backend serves as title data. A value that is not a text is served as its JSON.</summary>
    public Dictionary<string, JsonElement> TitleData = [];

    /// <exception cref="InvalidDataException">The file is missing or malformed.</exception>
    public static PlatformSettings Load()
    {
        var file = $"content/{ResourcePath}.json";
        var text = Resources.Text(ResourcePath);
        if (string.IsNullOrWhiteSpace(text))
            throw new InvalidDataException($"{file} is missing. {Resources.Reinstall}");
        try
        {
            return Json.Read<PlatformSettings>(text)
                ?? throw new InvalidDataException($"{file} holds no settings. {Resources.Reinstall}");
        }
        catch (JsonException error)
        {
            throw new InvalidDataException(
                $"{file} is malformed at line {error.LineNumber + 1}. {Resources.Reinstall}", error);
        }
    }
}
