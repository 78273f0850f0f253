namespace Brindlecap.Workbench;

/// <summary>
/// What a listener would first notice of a sound, measured. Levels are in decibels of full scale; the loudness is that of the
/// loudest tenth of a second, weighted as the ear hears (little below 100 Hz, more above 2 kHz).
/// </summary>
public readonly record struct SoundStats(double Seconds, double Peak, double Loudness, double Edge, double Offset)
{
    const double Window = 0.1;
    const double Hop = 0.01;

    public static string Header => $"{"sound",-28} {"length",7} {"peak",7} {"loud",7} {"edge",7} {"offset",8}";

    public static SoundStats Of(float[] samples)
    {
        var weighted = Weighted(samples);
        var (width, hop) = ((int)(Window * SoundRecipe.SampleRate), (int)(Hop * SoundRecipe.SampleRate));
        var loudest = 0.0;
        for (var start = 0; start < Math.Max(1, weighted.Length - width + hop); start += hop)
        {
            var part = weighted.AsSpan(start, Math.Min(width, weighted.Length - start));
            var energy = 0.0;
            foreach (var sample in part)
                energy += sample * sample;
            loudest = Math.Max(loudest, energy / width);
        }
        return new SoundStats(
            (double)samples.Length / SoundRecipe.SampleRate,
            Decibels(samples.Select(Math.Abs).DefaultIfEmpty().Max()),
            Decibels(Math.Sqrt(loudest)),
            samples.Length < 6 ? 0 : samples[..3].Concat(samples[^3..]).Max(Math.Abs),
            samples.DefaultIfEmpty().Average());
    }

    /// <summary>How far the last sample of a loop lies from the first, in steps as steep as the steepest near the join.</summary>
    public static double Seam(float[] loop)
    {
        var ending = loop[^200..];
        var steepest = ending.Zip(ending[1..], (a, b) => Math.Abs(a - b)).Max();
        return Math.Abs(loop[0] - loop[^1]) / steepest;
    }

    public static double Decibels(double level) => 20 * Math.Log10(Math.Max(level, 1e-6));

    public string Line(string name) =>
        $"{name,-28} {Seconds,6:0.00}s {Peak,7:0.0} {Loudness,7:0.0} {Edge,7:0.0000} {Offset,8:0.0000}";

    // The two filters of the usual loudness meters: a shelf that lifts the highs by 4 dB, and a cut of the deep bass.
    static double[] Weighted(float[] samples)
    {
        var shelf = Biquad.HighShelf(1681, 4);
        var cut = Biquad.HighPass(100);
        return [.. samples.Select(sample => cut.Next(shelf.Next(sample)))];
    }

    sealed class Biquad(double b0, double b1, double b2, double a1, double a2)
    {
        double x1, x2, y1, y2;

        public static Biquad HighShelf(double frequency, double gain)
        {
            var (a, cos, alpha) = (Math.Pow(10, gain / 40), Cos(frequency), Alpha(frequency));
            var root = 2 * Math.Sqrt(a) * alpha;
            return Normalised(
                a * (a + 1 + (a - 1) * cos + root), -2 * a * (a - 1 + (a + 1) * cos), a * (a + 1 + (a - 1) * cos - root),
                a + 1 - (a - 1) * cos + root, 2 * (a - 1 - (a + 1) * cos), a + 1 - (a - 1) * cos - root);
        }

        public static Biquad HighPass(double frequency)
        {
            var (cos, alpha) = (Cos(frequency), Alpha(frequency));
            return Normalised((1 + cos) / 2, -(1 + cos), (1 + cos) / 2, 1 + alpha, -2 * cos, 1 - alpha);
        }

        public double Next(double x)
        {
            var y = b0 * x + b1 * x1 + b2 * x2 - a1 * y1 - a2 * y2;
            x2 = x1;
            x1 = x;
            y2 = y1;
            y1 = y;
            return y;
        }

        static double Cos(double frequency) => Math.Cos(Math.Tau * frequency / SoundRecipe.SampleRate);

        static double Alpha(double frequency) => Math.Sin(Math.Tau * frequency / SoundRecipe.SampleRate) / Math.Sqrt(2);

        static Biquad Normalised(double b0, double b1, double b2, double a0, double a1, double a2) =>
            new(b0 / a0, b1 / a0, b2 / a0, a1 / a0, a2 / a0);
    }
}
