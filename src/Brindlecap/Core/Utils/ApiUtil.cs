/*
 * Forwards text scrambling to DataUtils through one shared, stateless instance; reading a text
 * back needs the same key, and input that isn't Base64 throws FormatException.
 */
namespace Brindlecap.Core;

/// <summary>Text scrambling for values that travel to a service.</summary>
public class ApiUtil
{
    static readonly ApiUtil Shared = new();

    public static ApiUtil GetInstance() => Shared;

    public static void Log(string text) => OrrinUtils.DebugLog(text);

    public string EncryptStringWithKey(string text, string key) => DataUtils.EncryptStringWithKey(text, key);

    public string DecryptStringWithKey(string text, string key) => DataUtils.DecryptStringWithKey(text, key);
}
