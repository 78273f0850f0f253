namespace Brindlecap.Engine;

/// <summary>Which side of its cutoff a filter lets through.</summary>
enum FilterKind { None, LowPass, BandPass, HighPass }

/// <summary>A two-pole state-variable filter, which stays stable while its cutoff moves.</summary>
sealed class SweptFilter(FilterKind kind, double resonance)
{
    double tunedTo;
    double gain;
    double bandState;
    double lowState;

    public double Next(double input, double cutoff)
    {
        if (kind == FilterKind.None)
            return input;
        if (cutoff != tunedTo)
        {
            tunedTo = cutoff;
            gain = Math.Tan(Math.PI * cutoff / SoundRecipe.SampleRate);
        }

        var band = (bandState + gain * (input - lowState)) / (1 + gain * (gain + 1 / resonance));
        var low = lowState + gain * band;
        bandState = 2 * band - bandState;
        lowState = 2 * low - lowState;
        return kind switch
        {
            FilterKind.LowPass => low,
            FilterKind.BandPass => band,
            _ => input - band / resonance - low,
        };
    }
}
