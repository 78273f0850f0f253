using Brindlecap.Desktop;

namespace Brindlecap.Workbench;

/// <summary>
/// A sound device that hears what the game plays, on the engine's clock, and mixes it afterwards as the real device would:
/// each voice at its volume, one-shots no more than the device allows at once, and a mono voice on each side as loud as the
/// device plays it.
/// </summary>
public sealed class SoundRecorder : IAudioOutput
{
    // Measured on a recording of the desktop device: it sends a mono voice to each side 4.5 dB down.
    const float CentredGain = 0.596f;

    readonly List<Take> takes = [];
    readonly Dictionary<AudioClip, float[]> rendered = [];

    /// <summary>Every sound started so far, in order.</summary>
    public IReadOnlyList<Take> Takes => takes;

    /// <summary>The sounds that are heard at a time: their paths, loudest first.</summary>
    public List<string> SoundingAt(double time) =>
        [.. takes.Where(take => take.IsSounding(time)).OrderByDescending(take => take.Clip.Recipe.Level * take.VolumeAt(time))
            .Select(take => take.Clip.Path)];

    public IVoice? Play(AudioClip clip, bool loops, float volume)
    {
        var now = Clock.UnscaledTime;
        if (!loops && takes.Count(take => !take.Loops && take.IsSounding(now)) >= AudioOutput.MostVoices)
            return null;
        var take = new Take(clip, loops, now, volume);
        takes.Add(take);
        return take;
    }

    /// <summary>Forgets what was heard, as before a restart, when the engine's clock begins again.</summary>
    public void Clear() => takes.Clear();

    /// <summary>One side from one time to another, at full scale 1; what runs over it is not cut off.</summary>
    public float[] Mix(double from, double to)
    {
        var mix = new float[Samples(to - from)];
        foreach (var take in takes)
        {
            var samples = SamplesOf(take.Clip);
            var end = Math.Min(take.Stopped ?? double.MaxValue, take.Loops ? double.MaxValue : take.Start + take.Clip.Length);
            var first = Math.Max(0, Samples(take.Start - from));
            var last = Math.Min(mix.Length, Samples(Math.Min(end, to) - from));
            for (var i = first; i < last; i++)
            {
                var at = Samples(from - take.Start) + i;
                mix[i] += samples[at % samples.Length] * take.VolumeAt(from + (double)i / SoundRecipe.SampleRate) * CentredGain;
            }
        }
        return mix;
    }

    static int Samples(double seconds) => (int)Math.Round(seconds * SoundRecipe.SampleRate);

    float[] SamplesOf(AudioClip clip)
    {
        if (!rendered.TryGetValue(clip, out var samples))
            rendered[clip] = samples = clip.Recipe.Render();
        return samples;
    }

    /// <summary>One sound as it was played: when, how loud, and until when.</summary>
    public sealed class Take(AudioClip clip, bool loops, double start, float volume) : IVoice
    {
        readonly List<(double From, float Volume)> volumes = [(start, volume)];

        public AudioClip Clip { get; } = clip;
        public bool Loops { get; } = loops;
        public double Start { get; } = start;
        public double? Stopped { get; private set; }

        public bool IsSounding(double time) =>
            time >= Start && time < (Stopped ?? double.MaxValue) && (Loops || time < Start + Clip.Length);

        public float VolumeAt(double time) => volumes.FindLast(change => change.From <= time).Volume;

        public void SetVolume(float volume) => volumes.Add((Clock.UnscaledTime, volume));

        public void Stop() => Stopped ??= Clock.UnscaledTime;
    }
}
