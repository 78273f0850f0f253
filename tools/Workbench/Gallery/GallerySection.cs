namespace Brindlecap.Workbench;

/// <summary>A set of pictures for a person to look through. A section starts its own games and shoots what they show.</summary>
public abstract class GallerySection
{
    const string ArtFolder = "art/";

    // Null while the sections are only looked through.
    string? folder;
    int pictures;
    List<string> smallTexts = [];

    /// <summary>What the command line asked for; pass it to each game that the section starts.</summary>
    protected DriverOptions Options { get; private set; } = new();

    /// <summary>Pixels to each pixel of the canvas.</summary>
    protected float Scale { get; private set; }

    /// <summary>Writes the pictures, and names on the log each text that a picture shows below the smallest size.</summary>
    /// <returns>The number of pictures written.</returns>
    public static int WriteAll(string folder, DriverOptions options, float scale, string? only = null, TextWriter? log = null) =>
        Discovery.All<GallerySection>(only).Sum(section =>
        {
            section.folder = folder;
            section.Options = options;
            section.Scale = scale;
            section.Write();
            section.smallTexts.ForEach(line => log?.WriteLine(line));
            return section.pictures;
        });

    /// <summary>Goes through the screens of the sections without painting them.</summary>
    /// <returns>Each text that a picture would show below the smallest size, with the picture's name.</returns>
    public static List<string> SmallTexts(DriverOptions options, string? only = null) =>
    [
        .. Discovery.All<GallerySection>(only).SelectMany(section =>
        {
            section.Options = options;
            section.Write();
            return section.smallTexts;
        }),
    ];

    protected abstract void Write();

    /// <param name="name">The file's path in the gallery, without its extension.</param>
    protected void Shoot(GameDriver game, string name, float? scale = null)
    {
        if (folder is not null)
            game.Shot(Path.Combine(folder, name + ".png"), scale ?? Scale);
        pictures++;

        // The contact sheets' captions are for whoever draws the art, not for players.
        if (name.StartsWith(ArtFolder, StringComparison.Ordinal))
            return;
        foreach (var (text, size) in game.TextsBelow(Theme.SmallSize))
            smallTexts.Add($"{name}: \"{text}\" at {size:0.#}");
    }
}
