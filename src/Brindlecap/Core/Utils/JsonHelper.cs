namespace Brindlecap.Core;

/// <summary>Reads bare JSON arrays.</summary>
public static class JsonHelper
{
    public static T[] getJsonArray<T>(string json) => DataUtils.getJsonArray<T>(json);

    /// <inheritdoc/>
    public class Wrapper<T> : DataUtils.Wrapper<T>;
}
