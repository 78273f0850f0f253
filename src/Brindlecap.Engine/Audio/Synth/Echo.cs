namespace Brindlecap.Engine;

/// <summary>Repeats a sound every <paramref name="Delay"/> seconds, each time <paramref name="Feedback"/> as loud.</summary>
readonly record struct Echo(double Delay, double Feedback)
{
    const double Inaudible = 0.01;

    int Repeats => (int)Math.Ceiling(Math.Log(Inaudible) / Math.Log(Feedback));

    /// <summary>How long the repeats ring on after the sound has ended.</summary>
    public double Tail => Delay * Repeats;

    public void Apply(float[] samples)
    {
        float[] dry = [.. samples];
        for (var repeat = 1; repeat <= Repeats; repeat++)
            SoundRecipe.Mix(samples, dry, SoundRecipe.ToSamples(Delay * repeat), (float)Math.Pow(Feedback, repeat));
    }
}
