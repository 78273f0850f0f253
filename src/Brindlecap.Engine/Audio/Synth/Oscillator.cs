namespace Brindlecap.Engine;

/// <summary>Produces the waveform of one note, a sample at a time.</summary>
sealed class Oscillator(Voice voice)
{
    const double LowestString = 20;

    uint noise = 0x9E3779B9;
    double phase;
    readonly double[] line = new double[(int)(SoundRecipe.SampleRate / LowestString) + 3];
    int position;

    /// <summary>The next sample at this frequency; <paramref name="progress"/> runs from 0 to 1 over the note.</summary>
    public double Next(double frequency, double progress)
    {
        var step = frequency / SoundRecipe.SampleRate;
        var value = voice.Wave switch
        {
            Waveform.Sine => Math.Sin(Math.Tau * phase),
            Waveform.Triangle => 4 * Math.Abs((phase + 0.75) % 1 - 0.5) - 1,
            Waveform.Saw => Saw(phase % 1, step),
            Waveform.Square => (Saw(phase % 1, step) - Saw((phase + 0.5) % 1, step)) * 0.8,
            Waveform.Noise => Noise(),
            Waveform.Pluck => Pluck(1 / step),
            _ => Bell(progress),
        };
        phase += step;
        return value;
    }

    // The corner of the ramp is rounded over one sample each side, which keeps high notes from aliasing.
    static double Saw(double at, double step)
    {
        var after = Math.Max(0, 1 - at / step);
        var before = Math.Max(0, 1 - (1 - at) / step);
        return 2 * at - 1 + after * after - before * before;
    }

    // Frequency modulation whose overtones die before the fundamental does, as in struck wood or metal.
    double Bell(double progress)
    {
        var overtones = voice.Bright * Math.Exp(-5 * progress);
        return Math.Sin(Math.Tau * phase + overtones * Math.Sin(Math.Tau * phase * voice.Ratio));
    }

    double Noise()
    {
        noise ^= noise << 13;
        noise ^= noise >> 17;
        noise ^= noise << 5;
        return noise / (double)int.MaxValue - 1;
    }

    // A string is a delay line one period long that is averaged with itself on every round.
    double Pluck(double period)
    {
        var value = position < period
            ? Strike(position / period)
            : (Delayed(period - 0.5) + Delayed(period + 0.5)) / 2;
        line[position++ % line.Length] = value;
        return value;
    }

    double Strike(double at)
    {
        const int Harmonics = 9;
        const double PluckPoint = 0.21;
        var sum = 0.0;
        for (var n = 1; n <= Harmonics; n++)
            sum += Math.Sin(Math.PI * n * PluckPoint) * Math.Sin(Math.Tau * n * at) / Math.Pow(n, 2.5 - voice.Bright);
        return sum;
    }

    double Delayed(double delay)
    {
        var at = position + line.Length - delay;
        var index = (int)at;
        return double.Lerp(line[index % line.Length], line[(index + 1) % line.Length], at - index);
    }
}
