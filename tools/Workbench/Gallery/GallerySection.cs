namespace Brindlecap.Workbench;

/// <summary>A set of pictures for a person to look through. A section starts its own games and shoots what they show.</summary>
public abstract class GallerySection
{
    string folder = "";
    int pictures;

    /// <summary>What the command line asked for; pass it to each game that the section starts.</summary>
    protected DriverOptions Options { get; private set; } = new();

    /// <summary>Pixels to each pixel of the canvas.</summary>
    protected float Scale { get; private set; }

    /// <returns>The number of pictures written.</returns>
    public static int WriteAll(string folder, DriverOptions options, float scale, string? only = null) =>
        Discovery.All<GallerySection>(only).Sum(section =>
        {
            (section.folder, section.Options, section.Scale) = (folder, options, scale);
            section.Write();
            return section.pictures;
        });

    protected abstract void Write();

    /// <param name="name">The file's path in the gallery, without its extension.</param>
    protected void Shoot(GameDriver game, string name, float? scale = null)
    {
        game.Shot(Path.Combine(folder, name + ".png"), scale ?? Scale);
        pictures++;
    }
}
