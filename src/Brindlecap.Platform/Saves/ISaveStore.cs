using System.Diagnostics.CodeAnalysis;

namespace Brindlecap.Platform;

/// <summary>Typed values by key, kept on this device. The writes of one frame are stored together or not at all.</summary>
public interface ISaveStore
{
    /// <summary>Reports a damaged save or a failed write. Earlier problems are replayed to the first listener.</summary>
    event Action<SaveProblem> ProblemFound;

    bool KeyExists(string key);

    /// <summary>Stores the value as it is now; later changes to it are not seen.</summary>
    void Save<T>(string key, T value);

    /// <summary>A new copy of the stored value; null when there is none, or when it was damaged and has been set aside.</summary>
    object? Load(string key, Type type);

    [return: NotNullIfNotNull(nameof(defaultValue))]
    T? Load<T>(string key, T? defaultValue = default) => Load(key, typeof(T)) is T value ? value : defaultValue;

    /// <summary>Deletes a value, which need not exist.</summary>
    void DeleteKey(string key);

    /// <summary>Deletes every value.</summary>
    void DeleteFile();
}
