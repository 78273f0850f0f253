namespace Brindlecap.Engine;

/// <summary>Repeats a sound every <paramref name="Delay"/> seconds, each time <paramref name="Feedback"/> as loud.</summary>
readonly record struct Echo(double Delay, double Feedback)
{
    const double Inaudible = 0.01;

    int Repeats => (int)Math.Ceiling(Math.Log(Inaudible) / Math.Log(Feedback));

    /// <summary>How long the repeats ring on after the sound has ended.</summary>
    public double Tail => Delay * Repeats;

    /// <summary>
    /// Adds the repeats where the sound lies, from its end backwards, so that each sample still reads the dry ones before it;
    /// only the end, which the repeats carry round to the start, is kept aside. Each sample gets its repeats in order, as the
    /// sound would by mixing them in one after another.
    /// </summary>
    public void Apply(Span<float> samples)
    {
        if (samples.Length == 0)
            return;
        var delays = new int[Repeats];
        var gains = new float[Repeats];
        for (var repeat = 1; repeat <= Repeats; repeat++)
        {
            delays[repeat - 1] = SoundRecipe.ToSamples(Delay * repeat) % samples.Length;
            gains[repeat - 1] = (float)Math.Pow(Feedback, repeat);
        }

        var reach = delays.Max();
        var end = samples[^reach..].ToArray();
        for (var i = samples.Length - 1; i >= 0; i--)
        {
            var wet = samples[i];
            for (var repeat = 0; repeat < delays.Length; repeat++)
            {
                var from = i - delays[repeat];
                wet += (from >= 0 ? samples[from] : end[from + reach]) * gains[repeat];
            }
            samples[i] = wet;
        }
    }
}
