namespace Brindlecap.Engine;

/// <summary>Produces the waveform of one note, a sample at a time.</summary>
internal sealed class Oscillator(Voice voice)
{
    private const double LowestString = 20;

    private uint _noise = 0x9E3779B9;
    private double _phase;
    private double[]? _string;
    private int _position;

    /// <summary>The next sample at this frequency; <paramref name="progress"/> runs from 0 to 1 over the note.</summary>
    public double Next(double frequency, double progress)
    {
        double step = frequency / SoundRecipe.SampleRate;
        double value = voice.Wave switch
        {
            Waveform.Sine => Math.Sin(Math.Tau * _phase),
            Waveform.Triangle => 4 * Math.Abs((_phase + 0.75) % 1 - 0.5) - 1,
            Waveform.Saw => Saw(_phase % 1, step),
            Waveform.Square => (Saw(_phase % 1, step) - Saw((_phase + 0.5) % 1, step)) * 0.8,
            Waveform.Noise => Noise(),
            Waveform.Pluck => Pluck(1 / step),
            _ => Bell(progress),
        };
        _phase += step;
        return value;
    }

    // The corner of the ramp is rounded over one sample each side, which keeps high notes from aliasing.
    private static double Saw(double phase, double step)
    {
        double after = Math.Max(0, 1 - phase / step);
        double before = Math.Max(0, 1 - (1 - phase) / step);
        return 2 * phase - 1 + after * after - before * before;
    }

    // Frequency modulation whose overtones die before the fundamental does, as in struck wood or metal.
    private double Bell(double progress)
    {
        double overtones = voice.Bright * Math.Exp(-5 * progress);
        return Math.Sin(Math.Tau * _phase + overtones * Math.Sin(Math.Tau * _phase * voice.Ratio));
    }

    private double Noise()
    {
        _noise ^= _noise << 13;
        _noise ^= _noise >> 17;
        _noise ^= _noise << 5;
        return _noise / (double)int.MaxValue - 1;
    }

    // A string is a delay line one period long that is averaged with itself on every round.
    private double Pluck(double period)
    {
        _string ??= new double[(int)(SoundRecipe.SampleRate / LowestString) + 3];
        double value = _position < period
            ? Strike(_position / period)
            : (Delayed(period - 0.5) + Delayed(period + 0.5)) / 2;
        _string[_position++ % _string.Length] = value;
        return value;
    }

    private double Strike(double phase)
    {
        const int Harmonics = 9;
        const double PluckPoint = 0.21;
        double sum = 0;
        for (int n = 1; n <= Harmonics; n++)
            sum += Math.Sin(Math.PI * n * PluckPoint) * Math.Sin(Math.Tau * n * phase) / Math.Pow(n, 2.5 - voice.Bright);
        return sum;
    }

    private double Delayed(double delay)
    {
        double[] line = _string!;
        double at = _position + line.Length - delay;
        int index = (int)at;
        return double.Lerp(line[index % line.Length], line[(index + 1) % line.Length], at - index);
    }
}
