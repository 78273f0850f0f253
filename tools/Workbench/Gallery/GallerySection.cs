namespace Brindlecap.Workbench;

/// <summary>A set of pictures for a person to look through. A section starts its own games and shoots what they show.</summary>
public abstract class GallerySection
{
    string folder = "";
    int pictures;
    TextWriter? log;

    /// <summary>What the command line asked for; pass it to each game that the section starts.</summary>
    protected DriverOptions Options { get; private set; } = new();

    /// <summary>Pixels to each pixel of the canvas.</summary>
    protected float Scale { get; private set; }

    /// <summary>Writes the pictures, and names on the log each text that a picture shows below the smallest size.</summary>
    /// <returns>The number of pictures written.</returns>
    public static int WriteAll(string folder, DriverOptions options, float scale, string? only = null, TextWriter? log = null) =>
        Discovery.All<GallerySection>(only).Sum(section =>
        {
            (section.folder, section.Options, section.Scale, section.log) = (folder, options, scale, log);
            section.Write();
            return section.pictures;
        });

    protected abstract void Write();

    /// <param name="name">The file's path in the gallery, without its extension.</param>
    protected void Shoot(GameDriver game, string name, float? scale = null)
    {
        game.Shot(Path.Combine(folder, name + ".png"), scale ?? Scale);
        pictures++;
        foreach (var (text, size) in game.TextsBelow(Theme.SmallSize))
            log?.WriteLine($"{name}: \"{text}\" at {size:0.#}");
    }
}
