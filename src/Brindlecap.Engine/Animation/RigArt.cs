using System.Collections.Concurrent;

namespace Brindlecap.Engine;

/// <summary>A part of a cut-out figure: its picture, whose pivot is its joint.</summary>
public sealed record RigPart(string Name, Sprite Sprite);

/// <summary>
/// A drawing cut into parts: each top-level group with an id is one, jointed at its "data-pivot". An element with
/// "data-stars" belongs only to the forms whose digits it lists. It keeps what its parts are and where they are jointed, and
/// reads the file again for a picture's markup, as a sprite of a file of its own does: kept parsed, the game's drawings held
/// some 4 MB long after their pictures were made. A part's recording is found by its file's bytes, its name and its form,
/// so that the markup is cut only to record it.
/// </summary>
public sealed class RigArt
{
    readonly string file;
    readonly DrawingFacts facts;
    readonly ConcurrentDictionary<int, RigPart[]> partsByForm = new();
    readonly ConcurrentDictionary<(int, string), Sprite> crops = new();

    /// <exception cref="InvalidDataException">The file is no drawing; the message names it.</exception>
    internal RigArt(string path, string file)
    {
        Path = path;
        this.file = file;
        facts = DrawingFacts.Of(file);
    }

    public string Path { get; }

    public Rect Bounds => Box("viewBox");

    /// <summary>An attribute of the drawing's root.</summary>
    public string Text(string attribute) =>
        facts.Attributes.GetValueOrDefault(attribute)
        ?? throw new InvalidDataException($"'{Path}' lacks the attribute {attribute}.");

    public float[] Numbers(string attribute) => SvgSprite.Numbers(Text(attribute));

    /// <summary>The parts of one form, back to front.</summary>
    public IReadOnlyList<RigPart> Parts(int form) =>
        partsByForm.GetOrAdd(form, _ => [.. facts.Groups.Select(group => Cut(group, form))]);

    /// <summary>The whole figure, cropped to the box that an attribute of the root gives.</summary>
    public Sprite Crop(int form, string attribute) => crops.GetOrAdd((form, attribute), _ =>
        new SvgSprite($"{Path}_{form}", Box(attribute), () => Markup(form, null), () => RecordingKey(form, null)));

    Rect Box(string attribute) => Numbers(attribute) is [var x, var y, var width, var height]
        ? new Rect(x, y, width, height)
        : throw new InvalidDataException($"'{Path}': {attribute} must be x, y, width and height.");

    RigPart Cut(DrawingGroup group, int form)
    {
        if (SvgSprite.Numbers(group.Pivot) is not [var x, var y])
            throw new InvalidDataException($"'{Path}': the part '{group.Name}' needs a data-pivot.");

        // A part that wears no gear is the same picture in every form.
        if (form > 1 && !group.WearsGear)
            return Parts(1).First(part => part.Name == group.Name);
        var sprite = new SvgSprite(
            $"{Path}_{form}/{group.Name}", Bounds, () => Markup(form, group.Name), () => RecordingKey(form, group.Name))
        {
            Pivot = new(x, y),
        };
        return new RigPart(group.Name, sprite);
    }

    /// <summary>
    /// The drawing that a form's picture, or one of its parts, is cut from, and which it is. How it is cut is the code's, and
    /// the build records the art again whenever the code changes.
    /// </summary>
    UInt128 RecordingKey(int form, string? onlyPart) => Recordings.KeyOf($"{nameof(RigArt)} {facts.Key:X32} {form} {onlyPart}");

    string Markup(int form, string? onlyPart) => DrawingMarkup.Cut(file, form, onlyPart);
}
