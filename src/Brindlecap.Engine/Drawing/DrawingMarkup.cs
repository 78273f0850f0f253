using System.Globalization;
using System.Text.RegularExpressions;
using System.Xml;
using System.Xml.Linq;
using SkiaSharp;
using Svg.Skia;

namespace Brindlecap.Engine;

/// <summary>
/// All that reads a drawing's SVG: its facts, the parts that a rig cuts from it, and its strokes, for <see cref="Recordings"/>.
/// A run whose art the build has recorded calls none of it.
/// </summary>
[SeldomRun]
static partial class DrawingMarkup
{
    static readonly Lock Parser = new();

    /// <exception cref="InvalidDataException">The file is no drawing; the message names it.</exception>
    public static DrawingFacts Facts(string file, UInt128 key)
    {
        var root = Load(file);
        var attributes = root.Attributes().Where(attribute => attribute.Name.Namespace == XNamespace.None)
            .ToDictionary(attribute => attribute.Name.LocalName, attribute => attribute.Value);
        List<DrawingGroup> groups =
        [
            .. root.Elements().Where(element => element.Name.LocalName == "g" && element.Attribute("id") is not null)
                .Select(group => new DrawingGroup((string)group.Attribute("id")!, (string?)group.Attribute("data-pivot"),
                    group.DescendantsAndSelf().Attributes("data-stars").Any())),
        ];
        return new DrawingFacts(key, attributes, groups);
    }

    /// <summary>
    /// A rig's drawing as one form wears it, without the elements whose "data-stars" leave the form out; or one part of it,
    /// with only the definitions that it refers to: parsing is most of the cost of a small picture.
    /// </summary>
    public static string Cut(string file, int form, string? onlyPart)
    {
        var drawing = Load(file);
        drawing.Descendants()
            .Where(element => (string?)element.Attribute("data-stars") is { } forms && !forms.Contains($"{form}"))
            .Remove();
        return (onlyPart is null ? drawing : Isolate(drawing, onlyPart)).ToString();
    }

    /// <summary>The strokes of a drawing, serialised as Skia records them.</summary>
    /// <param name="path">Names the drawing in errors.</param>
    public static SKData Strokes(string drawing, string path)
    {
        // A stated width or height would rescale the picture; its size is that of its viewBox.
        var root = XElement.Parse(drawing);
        var box = SvgSprite.Numbers((string?)root.Attribute("viewBox"));
        root.SetAttributeValue("width", box[2]);
        root.SetAttributeValue("height", box[3]);
        PinGradientEnds(root);
        using var svg = new SKSvg();
        SKPicture picture;
        lock (Parser)
            picture = svg.FromSvg(root.ToString()) ?? throw new InvalidDataException($"'{path}' is not a drawing.");
        return picture.Serialize();
    }

    /// <exception cref="InvalidDataException">The file is no XML; the message names it.</exception>
    static XElement Load(string file)
    {
        try
        {
            return XElement.Load(file);
        }
        catch (XmlException error)
        {
            throw new InvalidDataException($"{file}: {error.Message}", error);
        }
    }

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

    /// <summary>
    /// A recording forgets where the two stops of a radial gradient lie, unless they lie at its ends. Copies of the end stops put
    /// stops there, and change nothing: a gradient holds its end colours beyond its end stops.
    /// </summary>
    static void PinGradientEnds(XElement drawing)
    {
        var gradients = drawing.Descendants().Where(element => element.Name.LocalName is "linearGradient" or "radialGradient");
        foreach (var stops in gradients.Select(Stops).Where(stops => stops.Count > 0))
        {
            if (Offset(stops[0]) > 0)
                stops[0].AddBeforeSelf(WithOffset(stops[0], 0));
            if (Offset(stops[^1]) < 1)
                stops[^1].AddAfterSelf(WithOffset(stops[^1], 1));
        }

        static List<XElement> Stops(XElement gradient) => [.. gradient.Elements().Where(child => child.Name.LocalName == "stop")];

        static float Offset(XElement stop) => (string?)stop.Attribute("offset") switch
        {
            null => 0,
            [.. var share, '%'] => float.Parse(share, CultureInfo.InvariantCulture) / 100,
            var number => float.Parse(number, CultureInfo.InvariantCulture),
        };

        static XElement WithOffset(XElement stop, float offset)
        {
            var copy = new XElement(stop);
            copy.SetAttributeValue("offset", offset);
            return copy;
        }
    }

    [GeneratedRegex(@"^(?:url\()?#([\w-]+)")]
    private static partial Regex Reference();
}
