using System.Collections.Concurrent;
using System.Reflection;

namespace Brindlecap.Engine;

/// <summary>
/// Templates, pictures, sounds and texts by path: relative to the content folder, with no extension. What is missing is null.
/// </summary>
public static class Resources
{
    const BindingFlags Statics = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    // Files change only through WriteText while the game runs, so what was read from them serves every later run in this
    // process too.
    static readonly ConcurrentDictionary<string, HashSet<string>> FilesByFolder = new();
    static readonly ConcurrentDictionary<string, object> Parsed = new();

    /// <summary>The sounds that were found missing or damaged, each told once.</summary>
    static readonly ConcurrentDictionary<string, bool> Silenced = new();

    static readonly Dictionary<string, Template> Templates = [];
    static readonly Dictionary<string, Sprite> AddedSprites = [];
    static HashSet<string> files = [];

    public static string Folder { get; private set; } = "";

    public static IEnumerable<string> TemplatePaths => Templates.Keys.Order(StringComparer.Ordinal);

    public static Template? Template(string path) => Templates.GetValueOrDefault(path);

    public static Sprite? Sprite(string path) =>
        AddedSprites.GetValueOrDefault(path) ?? Parse(path, ".svg", file => SvgSprite.FromFile(path, file));

    /// <summary>The sprites directly in a folder, in the order of their names.</summary>
    public static List<Sprite> Sprites(string folder) =>
        [.. SpritePaths(folder + "/").Where(path => path.IndexOf('/', folder.Length + 1) < 0).Select(path => Sprite(path)!)];

    public static IEnumerable<string> SpritePaths(string prefix = "") =>
        Paths(prefix, ".svg").Union(AddedSprites.Keys.Where(path => path.StartsWith(prefix, StringComparison.Ordinal)))
            .Order(StringComparer.Ordinal);

    /// <exception cref="FormatException">The recipe cannot be read; the message names it.</exception>
    public static AudioClip? Sound(string path) =>
        Parse(path, ".sound", file => new AudioClip(path, File.ReadAllText(file)), namesDamage: false);

    /// <summary>
    /// A sound to play, or null where it is missing or damaged: a lost sound leaves the game playable, so it plays silent, with
    /// one line that names it.
    /// </summary>
    public static AudioClip? SoundToPlay(string path)
    {
        try
        {
            return Sound(path) ?? Silence(path, "is missing");
        }
        catch (Exception error) when (error is FormatException or IOException or UnauthorizedAccessException)
        {
            return Silence(path, $"cannot be played ({error.Message})");
        }
    }

    /// <summary>
    /// Holds every file that was in the content folder when the build recorded its drawings to the length and hash that the
    /// build noted, and reads every drawing and the list of inline pictures. A file cut short or changed may still parse, as
    /// a table of nothing or a sound that stops halfway, and the game cannot show a screen without its pictures: it would
    /// otherwise fail on the first that it lacks, at any moment.
    /// </summary>
    /// <param name="canRunWithout">The files, relative to the folder, whose absence the game deals with itself.</param>
    /// <exception cref="InvalidDataException">A file is missing or damaged; the message names it.</exception>
    public static void CheckInstall(Func<string, bool> canRunWithout)
    {
        foreach (var shipped in Recordings.Shipped)
        {
            if (!files.Contains(shipped.Path))
            {
                if (canRunWithout(shipped.Path))
                    continue;
                throw new InvalidDataException($"content/{shipped.Path} is missing. {Reinstall}");
            }

            if (Difference(shipped) is { } difference)
                throw new InvalidDataException($"content/{shipped.Path} is damaged: {difference} {Reinstall}");
        }

        foreach (var path in Paths("", ".svg"))
            Sprite(path);
        RichText.Sheets();
    }

    /// <summary>How a file differs from what the build left, or null where it is the same.</summary>
    static string? Difference(ShippedFile shipped)
    {
        try
        {
            using var file = File.OpenHandle(Path.Combine(Folder, shipped.Path));
            var length = RandomAccess.GetLength(file);
            if (length != shipped.Length)
                return $"it holds {length:N0} bytes, where the game was installed with {shipped.Length:N0}.";
            var bytes = new byte[length];
            var read = FileRunStream.ReadAll(file, bytes, 0);
            return read == length && ShippedFile.HashOf(bytes) == shipped.Hash
                ? null
                : "its bytes are not those that the game was installed with.";
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return "it cannot be read.";
        }
    }

    /// <summary>What a player does about a content file that is missing or damaged.</summary>
    public const string Reinstall = "Install the game again to restore it.";

    public static RigArt? RigArt(string path) => Parse(path, ".svg", file => new RigArt(path, file));

    public static string? Text(string path, string extension = ".json") => Parse(path, extension, File.ReadAllText);

    /// <summary>A template, sprite, audio clip or text, by type.</summary>
    public static T? Load<T>(string path) where T : class =>
        (typeof(T) == typeof(Template) ? Template(path)
            : typeof(T) == typeof(Sprite) ? Sprite(path)
            : typeof(T) == typeof(AudioClip) ? SoundToPlay(path)
            : (object?)Text(path)) as T;

    /// <summary>The paths of the files of one kind that start with a prefix, in order.</summary>
    public static IEnumerable<string> Paths(string prefix, string extension) => files
        .Where(file => file.StartsWith(prefix, StringComparison.Ordinal) && file.EndsWith(extension, StringComparison.Ordinal))
        .Select(file => file[..^extension.Length])
        .Order(StringComparer.Ordinal);

    /// <summary>Writes a text file into the content folder, replacing it, and has the next read take the new text.</summary>
    public static void WriteText(string path, string text, string extension = ".json")
    {
        var file = Path.Combine(Folder, path + extension);
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllText(file, text);
        files.Add(path + extension);
        Parsed.TryRemove($"{nameof(String)}:{Folder}/{path}{extension}", out _);
    }

    public static void AddTemplate(string path, Func<SceneObject> build)
    {
        if (!Templates.TryAdd(path, new Template(() => build().Named(Path.GetFileName(path)))))
            throw new InvalidOperationException($"Two templates claim the path '{path}'.");
    }

    public static void AddSprite(string path, Sprite sprite) => AddedSprites[path] = sprite;

    internal static void Open(string folder, IEnumerable<Assembly> assemblies)
    {
        Folder = folder;
        files = FilesByFolder.GetOrAdd(folder, ListFiles);
        Templates.Clear();
        AddedSprites.Clear();

        var types = assemblies.SelectMany(assembly => assembly.GetTypes());
        foreach (var method in types.SelectMany(type => type.GetMethods(Statics)))
        {
            foreach (var attribute in method.GetCustomAttributes<TemplateAttribute>())
                AddTemplate(attribute.Path, () => RunTemplate(method));
            if (method.IsDefined(typeof(AddsResourcesAttribute)))
                method.CreateDelegate<Action>()();
        }
    }

    static SceneObject RunTemplate(MethodInfo method)
    {
        var owners = Array.ConvertAll(method.GetParameters(), owner => (Component)Activator.CreateInstance(owner.ParameterType)!);
        var built = (SceneObject)method.Invoke(null, BindingFlags.DoNotWrapExceptions, null, [.. owners], null)!;
        return built.With([.. owners.Where(owner => owner.Node is null)]);
    }

    static AudioClip? Silence(string path, string reason)
    {
        if (Silenced.TryAdd($"{Folder}/{path}", true))
            Log.Error($"The sound content/{path}.sound {reason}, so it plays silent.");
        return null;
    }

    /// <param name="namesDamage">Whether a file that cannot be read is told as damaged, naming it in the content folder.</param>
    /// <exception cref="InvalidDataException">The file cannot be read or is damaged; the message names it.</exception>
    static T? Parse<T>(string path, string extension, Func<string, T> read, bool namesDamage = true) where T : class
    {
        if (!files.Contains(path + extension))
            return null;
        var file = Path.Combine(Folder, path + extension);
        try
        {
            return (T)Parsed.GetOrAdd($"{typeof(T).Name}:{Folder}/{path}{extension}", _ => read(file));
        }
        catch (Exception error) when (namesDamage
            && error is InvalidDataException or FormatException or IOException or UnauthorizedAccessException)
        {
            var reason = error.Message.Replace(file + ": ", "", StringComparison.Ordinal).Replace(file, "it");
            throw new InvalidDataException($"content/{path}{extension} is damaged: {reason} {Reinstall}", error);
        }
    }

    static HashSet<string> ListFiles(string folder) => Directory.Exists(folder)
        ? [.. Directory.EnumerateFiles(folder, "*", SearchOption.AllDirectories)
            .Select(file => Path.GetRelativePath(folder, file).Replace('\\', '/'))]
        : [];
}
