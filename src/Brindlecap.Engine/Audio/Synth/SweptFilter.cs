namespace Brindlecap.Engine;

/// <summary>Which side of its cutoff a filter lets through.</summary>
internal enum FilterKind { None, LowPass, BandPass, HighPass }

/// <summary>A two-pole state-variable filter, which stays stable while its cutoff moves.</summary>
internal sealed class SweptFilter(FilterKind kind, double resonance)
{
    private double _cutoff;
    private double _gain;
    private double _bandState;
    private double _lowState;

    public double Next(double input, double cutoff)
    {
        if (kind == FilterKind.None)
            return input;
        if (cutoff != _cutoff)
            (_cutoff, _gain) = (cutoff, Math.Tan(Math.PI * cutoff / SoundRecipe.SampleRate));

        double band = (_bandState + _gain * (input - _lowState)) / (1 + _gain * (_gain + 1 / resonance));
        double low = _lowState + _gain * band;
        _bandState = 2 * band - _bandState;
        _lowState = 2 * low - _lowState;
        return kind switch
        {
            FilterKind.LowPass => low,
            FilterKind.BandPass => band,
            _ => input - band / resonance - low,
        };
    }
}
