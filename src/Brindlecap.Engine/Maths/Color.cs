/*
 * Builds and combines colours channel by channel; nothing clamps, so factors or inputs outside the
 * range carry through to the result.
 */
namespace Brindlecap.Engine;

/// <summary>A colour with straight alpha; each channel runs from 0 to 1.</summary>
public readonly record struct Color(float R, float G, float B, float A = 1)
{
    public static Color White => new(1, 1, 1);
    public static Color Black => new(0, 0, 0);
    public static Color Grey => new(0.5f, 0.5f, 0.5f);
    public static Color Clear => new(0, 0, 0, 0);

    public static Color Bytes(int r, int g, int b, int a = 255) => new(r / 255f, g / 255f, b / 255f, a / 255f);

    /// <summary>
    /// Shifts bind tighter than the mask: 0xFF8000 gives 255, 128 and 0, so R is 1, G about 0.5 and
    /// B 0.
    /// </summary>
    public static Color Hex(int rgb, float alpha = 1) => Bytes(rgb >> 16 & 255, rgb >> 8 & 255, rgb & 255) with { A = alpha };

    public static Color Lerp(Color from, Color to, float t) =>
        new(float.Lerp(from.R, to.R, t), float.Lerp(from.G, to.G, t), float.Lerp(from.B, to.B, t), float.Lerp(from.A, to.A, t));

    public static Color operator *(Color a, Color b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);

    /// <summary>
    /// The weights add up to 1, so white gives 1 and grey 0.5; alpha plays no part.
    /// </summary>
    public float Luminance => 0.3f * R + 0.59f * G + 0.11f * B;

    /// <summary>The colour with its alpha multiplied.</summary>
    public Color Faded(float alpha) => this with { A = A * alpha };
}
