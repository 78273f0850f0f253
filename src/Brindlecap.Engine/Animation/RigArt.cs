using System.Collections.Concurrent;
using System.Text.RegularExpressions;
using System.Xml.Linq;

namespace Brindlecap.Engine;

/// <summary>A part of a cut-out figure: its picture, whose pivot is its joint.</summary>
public sealed record RigPart(string Name, Sprite Sprite);

/// <summary>
/// A drawing cut into parts: each top-level group with an id is one, jointed at its "data-pivot". An element with
/// "data-stars" belongs only to the forms whose digits it lists. It keeps what its parts are and where they are jointed, and
/// reads the file again for a picture's markup, as a sprite of a file of its own does: kept parsed, the game's drawings held
/// some 4 MB long after their pictures were made.
/// </summary>
public sealed partial class RigArt
{
    readonly string file;
    readonly Dictionary<string, string> attributes;
    readonly List<Group> groups;
    readonly ConcurrentDictionary<int, RigPart[]> partsByForm = new();
    readonly ConcurrentDictionary<(int, string), Sprite> crops = new();

    /// <exception cref="InvalidDataException">The file is no drawing; the message names it.</exception>
    internal RigArt(string path, string file)
    {
        Path = path;
        this.file = file;
        var root = Load();
        attributes = root.Attributes().Where(attribute => attribute.Name.Namespace == XNamespace.None)
            .ToDictionary(attribute => attribute.Name.LocalName, attribute => attribute.Value);
        groups = [.. Groups(root).Select(group => new Group(
            (string)group.Attribute("id")!, (string?)group.Attribute("data-pivot"),
            group.DescendantsAndSelf().Attributes("data-stars").Any()))];
    }

    public string Path { get; }

    public Rect Bounds => Box("viewBox");

    /// <summary>An attribute of the drawing's root.</summary>
    public string Text(string attribute) =>
        attributes.GetValueOrDefault(attribute) ?? throw new InvalidDataException($"'{Path}' lacks the attribute {attribute}.");

    public float[] Numbers(string attribute) => SvgSprite.Numbers(Text(attribute));

    /// <summary>The parts of one form, back to front.</summary>
    public IReadOnlyList<RigPart> Parts(int form) =>
        partsByForm.GetOrAdd(form, _ => [.. groups.Select(group => Cut(group, form))]);

    /// <summary>The whole figure, cropped to the box that an attribute of the root gives.</summary>
    public Sprite Crop(int form, string attribute) =>
        crops.GetOrAdd((form, attribute), _ => new SvgSprite($"{Path}_{form}", Box(attribute), () => Markup(form, null)));

    static IEnumerable<XElement> Groups(XElement drawing) =>
        drawing.Elements().Where(element => element.Name.LocalName == "g" && element.Attribute("id") is not null);

    Rect Box(string attribute) => Numbers(attribute) is [var x, var y, var width, var height]
        ? new Rect(x, y, width, height)
        : throw new InvalidDataException($"'{Path}': {attribute} must be x, y, width and height.");

    RigPart Cut(Group group, int form)
    {
        if (SvgSprite.Numbers(group.Pivot) is not [var x, var y])
            throw new InvalidDataException($"'{Path}': the part '{group.Name}' needs a data-pivot.");

        // A part that wears no gear is the same picture in every form.
        if (form > 1 && !group.WearsGear)
            return Parts(1).First(part => part.Name == group.Name);
        return new RigPart(group.Name, new SvgSprite($"{Path}_{form}/{group.Name}", Bounds, () => Markup(form, group.Name))
        {
            Pivot = new(x, y),
        });
    }

    XElement Load() => SvgSprite.ReadDrawing(file, () => XElement.Load(file));

    string Markup(int form, string? onlyPart)
    {
        var drawing = Load();
        drawing.Descendants()
            .Where(element => (string?)element.Attribute("data-stars") is { } forms && !forms.Contains($"{form}"))
            .Remove();
        return (onlyPart is null ? drawing : Isolate(drawing, onlyPart)).ToString();
    }

    /// <summary>One part with only the definitions that it refers to: parsing is most of the cost of a small picture.</summary>
    static XElement Isolate(XElement drawing, string name)
    {
        var byId = drawing.Descendants().ToLookup(element => (string?)element.Attribute("id"));
        var part = byId[name].First();
        List<XElement> needed = [part];
        for (var i = 0; i < needed.Count; i++)
        {
            var referred = needed[i].DescendantsAndSelf().Attributes()
                .SelectMany(attribute => byId[Reference().Match(attribute.Value).Groups[1].Value]);
            needed.AddRange([.. referred.Except(needed.SelectMany(element => element.DescendantsAndSelf()))]);
        }

        var definitions = new XElement(drawing.Name.Namespace + "defs", needed.Skip(1));
        return new XElement(drawing.Name, drawing.Attributes(), definitions, part);
    }

    [GeneratedRegex(@"^(?:url\()?#([\w-]+)")]
    private static partial Regex Reference();

    /// <param name="WearsGear">Whether some of it belongs only to some forms.</param>
    sealed record Group(string Name, string? Pivot, bool WearsGear);
}
