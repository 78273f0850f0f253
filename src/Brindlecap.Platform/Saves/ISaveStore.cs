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

    /// <summary>
    /// A new copy of the stored value; null when there is none, or when it was damaged and has been set aside. A value that
    /// had to be mended to fit the content is kept as mended, its text set aside and the player told.
    /// </summary>
    /// <param name="hold">Holds the value to the content as <see cref="IHeldToContent.HoldToContent"/> does.</param>
    object? Load(string key, Type type, Func<object, bool>? hold);

    /// <inheritdoc cref="Load(string, Type, Func{object, bool}?)"/>
    object? Load(string key, Type type) => Load(key, type, null);

    [return: NotNullIfNotNull(nameof(defaultValue))]
    T? Load<T>(string key, T? defaultValue = default) => Load(key, typeof(T)) is T value ? value : defaultValue;

    /// <inheritdoc cref="Load(string, Type, Func{object, bool}?)"/>
    T? Load<T>(string key, Func<T, bool> hold) where T : class => Load(key, typeof(T), value => hold((T)value)) as T;

    /// <summary>Keeps the text of a record that came from elsewhere and was damaged, along with those of the device.</summary>
    void SetAside(string key, string text);

    /// <summary>Deletes a value, which need not exist.</summary>
    void DeleteKey(string key);

    /// <summary>Deletes every value.</summary>
    void DeleteFile();
}
