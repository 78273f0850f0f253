using Brindlecap.Platform;

namespace Brindlecap.Core;

/// <summary>The root of every data record and every save record.</summary>
public class BaseModel
{
    /// <summary>Reads a record from outside text; null when the text is not such a record.</summary>
    public static T? CreateFromJSON<T>(string? text) where T : class => DataUtils.CreateFromJSON<T>(text);

    public string ToJson() => Json.Write(this);

    public string ToEncryptedJson(string key) => DataUtils.EncryptStringWithKey(ToJson(), key);
}
