namespace Brindlecap.Engine;

/// <summary>The raw sound that a voice starts from.</summary>
enum Waveform { Sine, Triangle, Saw, Square, Noise, Pluck, Bell }

/// <summary>A frequency that glides from one value to another over a note, evenly to the ear.</summary>
readonly record struct Sweep(double From, double To)
{
    public double At(double progress) => From == To ? From : From * Math.Pow(To / From, progress);
}

/// <summary>Everything that decides how one note sounds. Times are in seconds, frequencies in hertz.</summary>
sealed record Voice(Waveform Wave)
{
    public Sweep Pitch { get; init; } = new(440, 440);

    /// <summary>Zero in a sequence means "as long as the note is held".</summary>
    public double Length { get; init; }

    public double Gain { get; init; } = 1;
    public double Attack { get; init; } = 0.004;

    /// <summary>The time in which the note falls to a tenth; zero sustains it.</summary>
    public double Decay { get; init; }

    public double Release { get; init; } = 0.03;
    public FilterKind Filter { get; init; }
    public Sweep Cutoff { get; init; }
    public double Resonance { get; init; } = 0.8;

    /// <summary>A bell's modulator, as a multiple of its pitch: whole numbers sound sweet, others metallic.</summary>
    public double Ratio { get; init; } = 2;

    /// <summary>How strong the overtones of a bell or a plucked string are at the strike.</summary>
    public double Bright { get; init; } = 1;

    /// <summary>Depth of the pitch wobble, in semitones.</summary>
    public double Vibrato { get; init; }

    /// <summary>Depth of the loudness wobble, from 0 to 1.</summary>
    public double Tremolo { get; init; }

    /// <summary>Wobbles a second.</summary>
    public double Rate { get; init; } = 5;

    public int SampleCount => SoundRecipe.ToSamples(Length);

    /// <summary>Renders the note into the start of a buffer that holds at least <see cref="SampleCount"/>.</summary>
    public Span<float> Render(float[] buffer)
    {
        var samples = buffer.AsSpan(0, SampleCount);
        var oscillator = new Oscillator(this);
        var filter = new SweptFilter(Filter, Resonance);
        var fall = Decay > 0 ? Math.Pow(0.1, 1 / (Decay * SoundRecipe.SampleRate)) : 1;
        var loudness = Gain;
        for (var i = 0; i < samples.Length; i++)
        {
            var time = (double)i / SoundRecipe.SampleRate;
            var progress = time / Length;
            var wobble = Vibrato > 0 || Tremolo > 0 ? Math.Sin(Math.Tau * Rate * time) : 0;
            var bend = Vibrato > 0 ? Math.Pow(2, Vibrato * wobble / 12) : 1;
            var value = filter.Next(oscillator.Next(Pitch.At(progress) * bend, progress), Cutoff.At(progress));
            var envelope = Ramp(time / Attack) * Ramp((Length - time) / Release) * (1 - Tremolo * (wobble + 1) / 2);
            samples[i] = (float)(value * envelope * loudness);
            loudness *= fall;
        }
        return samples;
    }

    static double Ramp(double x) => x >= 1 ? 1 : x * x * (3 - 2 * x);
}
