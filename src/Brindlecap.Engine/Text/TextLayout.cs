/*
 * Turns tagged text into a flat list of measured pieces, then cuts that list into lines that are
 * only index ranges over it. Reading must come first and breaking second, since the old lines and
 * size stay until the next break and would index the wrong pieces. Breaking leaves the pieces
 * alone, so a label can retry it at several widths while it shrinks, without measuring again.
 */
using System.Runtime.InteropServices;

namespace Brindlecap.Engine;

/// <summary>A text as measured pieces, broken into lines. All lengths are in ems.</summary>
sealed class TextLayout
{
    public const float LineHeight = 1.2f;
    public const float PictureSize = 1.15f;

    const float PictureAdvance = 1.4f;

    // Outlines thicken the letters, so they need to stand a little further apart.
    const float TrackingPerOutline = 0.3f;

    readonly List<Piece> pieces = [];
    readonly List<Line> lines = [];

    /// <summary>
    /// A view straight into the list, so it must not be held across a new break.
    /// </summary>
    public ReadOnlySpan<Line> Lines => CollectionsMarshal.AsSpan(lines);

    public Vector2 Size { get; private set; }

    public ReadOnlySpan<Piece> PiecesOf(Line line) => CollectionsMarshal.AsSpan(pieces)[line.Start..line.End];

    public void Read(string text, bool readsTags, Font font, Rim rim)
    {
        pieces.Clear();
        var tracking = rim.Outline * TrackingPerOutline;
        foreach (var (character, picture, color) in RichText.Read(text, readsTags))
        {
            if (picture is not null)
            {
                pieces.Add(new Piece(character, PictureAdvance, color) { Picture = picture });
            }
            else if (char.IsWhiteSpace(character))
            {
                pieces.Add(new Piece(character, character is '\n' or '\r' ? 0 : font.GlyphOf(' ').Advance + rim.Outline, color));
            }
            else
            {
                var glyph = font.GlyphOf(character);
                // Kerning depends on the pair, so the earlier letter is widened once its follower
                // is known. A blank or picture between them leaves it as it was.
                if (pieces is [.., { Glyph: { } previous } last])
                    pieces[^1] = last with { Advance = last.Advance + font.Kerning(previous, glyph) + tracking };
                var under = rim == default ? null : font.GlyphOf(character, rim);
                pieces.Add(new Piece(character, glyph.Advance, color) { Glyph = glyph, Rim = under });
            }
        }
    }

    /// <summary>Breaks at line ends and, to stay within a width, at blanks or if need be inside words.</summary>
    public void Break(float maxWidth, bool splitsWords)
    {
        lines.Clear();
        Size = default;
        // Equality is let in so that empty text, or text ending in a line break, still gets a last
        // empty line: "a\n" makes two, 2.4 ems high.
        for (var start = 0; start <= pieces.Count;)
        {
            (var line, start) = NextLine(start, maxWidth, splitsWords);
            lines.Add(line);
            Size = new(Math.Max(Size.X, line.Width), lines.Count * LineHeight);
        }
    }

    (Line Line, int Next) NextLine(int start, float maxWidth, bool splitsWords)
    {
        var width = 0f;
        var word = start;
        Line? beforeWord = null;
        for (var i = start; i < pieces.Count; i++)
        {
            var piece = pieces[i];
            if (piece.Character == '\n')
                return (new(start, i, width), i + 1);
            if (piece.Character == ' ')
            {
                // Only the first blank of a run marks a line's end, so in "ab  cd" the line stops
                // after "b" and the next starts at "c".
                if (i > word)
                    beforeWord = new(start, i, width);
                word = i + 1;
            }
            else if (width + piece.Advance > maxWidth)
            {
                if (beforeWord is { } line)
                    return (line, word);
                // A line keeps at least one piece, however narrow the width, or the loop would
                // never advance.
                if (splitsWords && i > start)
                    return (new(start, i, width), i);
            }

            width += piece.Advance;
        }

        return (new(start, pieces.Count, width), pieces.Count + 1);
    }

    /// <summary>A letter, a picture or, with neither, a blank.</summary>
    public readonly record struct Piece(char Character, float Advance, Color? Color)
    {
        public Glyph? Glyph { get; init; }
        public Glyph? Rim { get; init; }
        public Sprite? Picture { get; init; }
    }

    public readonly record struct Line(int Start, int End, float Width);
}
