namespace Brindlecap.Engine;

/// <summary>
/// A sound or a piece of music, written as text (see docs/content.md) and rendered by a small synthesiser.
/// Immutable: it can be rendered on any thread, and always gives the same samples.
/// </summary>
public sealed class SoundRecipe
{
    public const int SampleRate = 44100;

    const double SilenceLength = 0.05;

    readonly IReadOnlyList<(double Start, Voice Voice)> notes;
    readonly IReadOnlyList<Echo> echoes;

    internal SoundRecipe(IReadOnlyList<(double Start, Voice Voice)> notes, IReadOnlyList<Echo> echoes, double level, double? loop)
    {
        this.notes = notes;
        this.echoes = echoes;
        Level = (float)level;
        IsLoop = loop is not null;
        var end = notes.Select(note => note.Start + note.Voice.Length).DefaultIfEmpty(SilenceLength).Max();
        Duration = (float)(loop ?? end + echoes.Sum(echo => echo.Tail));
    }

    /// <summary>The length in seconds.</summary>
    public float Duration { get; }

    /// <summary>The length in samples at <see cref="SampleRate"/>.</summary>
    public int SampleCount => ToSamples(Duration);

    /// <summary>The height of the loudest sample, where 1 is full scale.</summary>
    public float Level { get; }

    /// <summary>Whether the end is made to run on into the start.</summary>
    public bool IsLoop { get; }

    /// <summary>Reads a recipe; <paramref name="source"/> names it in errors.</summary>
    /// <exception cref="FormatException">A line is not understood. The message gives the source and the line.</exception>
    public static SoundRecipe Parse(string text, string source) => new RecipeParser().Parse(text, source);

    /// <summary>Mono samples at <see cref="SampleRate"/>.</summary>
    public float[] Render()
    {
        var samples = new float[SampleCount];
        Render(samples);
        return samples;
    }

    /// <summary>Renders into a buffer of <see cref="SampleCount"/> samples, cleared.</summary>
    public void Render(Span<float> samples)
    {
        ArgumentOutOfRangeException.ThrowIfNotEqual(samples.Length, SampleCount);

        // Music repeats few distinct notes many times, so each is synthesised once, all in one buffer.
        var buffer = new float[notes.Select(note => note.Voice.SampleCount).DefaultIfEmpty().Max()];
        foreach (var same in notes.GroupBy(note => note.Voice, note => note.Start))
        {
            var note = same.Key.Render(buffer);
            foreach (var start in same)
                Mix(samples, note, ToSamples(start), 1);
        }
        foreach (var echo in echoes)
            echo.Apply(samples);

        var peak = 0f;
        foreach (var sample in samples)
            peak = Math.Max(peak, Math.Abs(sample));
        for (var i = 0; peak > 0 && i < samples.Length; i++)
            samples[i] *= Level / peak;
    }

    internal static int ToSamples(double seconds) => (int)Math.Round(seconds * SampleRate);

    /// <summary>Adds one sound into another. What runs past the end comes in at the start, so a loop has no seam.</summary>
    internal static void Mix(Span<float> target, ReadOnlySpan<float> sound, int offset, float gain)
    {
        var at = offset % target.Length;
        foreach (var sample in sound)
        {
            target[at] += sample * gain;
            if (++at == target.Length)
                at = 0;
        }
    }
}
