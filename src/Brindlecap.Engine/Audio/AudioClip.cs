namespace Brindlecap.Engine;

/// <summary>A sound: a recipe that is rendered when a device first wants its samples.</summary>
public sealed class AudioClip(string path, string recipe)
{
    public string Path { get; } = path;

    public SoundRecipe Recipe { get; } = SoundRecipe.Parse(recipe, path);

    /// <summary>Seconds.</summary>
    public double Length => Recipe.Duration;
}
