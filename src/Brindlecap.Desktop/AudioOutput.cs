using System.Collections.Concurrent;
using System.Diagnostics;
using System.Runtime.InteropServices;
using Microsoft.Xna.Framework.Audio;

namespace Brindlecap.Desktop;

/// <summary>
/// The sound device. Recipes are rendered ahead on another thread, or else when first played; music that is not ready yet
/// begins once it is, rather than holding up the frame.
/// </summary>
public sealed class AudioOutput : IAudioOutput, IDisposable
{
    /// <summary>More effects than this at once are noise, and could clip.</summary>
    public const int MostVoices = 16;

    /// <summary>
    /// Longer sounds are music, which begins once it is ready anyway: rendered ahead, it would hold megabytes while it waits.
    /// </summary>
    const double LongestPreloaded = 5;

    readonly ConcurrentDictionary<AudioClip, Lazy<Rendered>> samples = new();
    readonly Dictionary<AudioClip, SoundEffect> effects = [];
    readonly List<SoundEffectInstance> playing = [];
    readonly List<Voice> fading = [];
    bool paused;

    AudioOutput() { }

    /// <summary>None on a machine with no sound device: the game then plays in silence.</summary>
    public static AudioOutput? Open()
    {
        Alsa.Hush();
        try
        {
            SoundEffect.Initialize();
            return new AudioOutput();
        }
        catch (NoAudioHardwareException)
        {
            return null;
        }
    }

    /// <summary>
    /// The sounds rendered and waiting to play, in the managed heap, and the device's copies of those that have played, which
    /// the sound library keeps in the native heap.
    /// </summary>
    public (long Rendered, long InDevice) HeldBytes =>
        (samples.Values.Where(rendered => rendered.IsValueCreated).Sum(rendered => (long)rendered.Value.Bytes.Length),
            effects.Values.Sum(effect => (long)(effect.Duration.TotalSeconds * SoundRecipe.SampleRate * sizeof(short))));

    public void Preload(IReadOnlyList<AudioClip> clips) => new Thread(() =>
    {
        foreach (var clip in clips.Where(clip => clip.Length <= LongestPreloaded))
            SamplesOf(clip);
    })
    { IsBackground = true, Name = "Synthesiser" }.Start();

    public IVoice? Play(AudioClip clip, bool loops, float volume)
    {
        // MonoGame takes back the voices that have ended only in this call, and has just 256 of them.
        Xna.FrameworkDispatcher.Update();
        foreach (var ended in playing.FindAll(voice => voice.State == SoundState.Stopped))
        {
            playing.Remove(ended);
            ended.Dispose();
        }

        if (!loops && playing.Count >= MostVoices)
            return null;
        var voice = new Voice(clip, loops, volume);
        if (loops)
        {
            // The start of a loop holds the ringing of its end, which would click out of silence.
            fading.Add(voice);
            if (!effects.ContainsKey(clip))
                Task.Run(() => SamplesOf(clip));
        }
        else
        {
            Start(voice);
        }

        return voice;
    }

    /// <summary>Starts the music that has become ready and fades it in. The host calls this once a frame.</summary>
    public void Update()
    {
        foreach (var voice in fading.ToList())
        {
            if (voice.IsStopped)
                fading.Remove(voice);
            else if (voice.Instance is null && !paused && IsReady(voice.Clip))
                Start(voice);
            if (voice.Instance is null)
                continue;
            if (voice.FadeIn())
                fading.Remove(voice);
        }
    }

    public void SetPaused(bool paused)
    {
        this.paused = paused;
        foreach (var voice in playing)
        {
            if (paused && voice.State == SoundState.Playing)
                voice.Pause();
            else if (!paused && voice.State == SoundState.Paused)
                voice.Resume();
        }
    }

    public void Dispose()
    {
        playing.ForEach(voice => voice.Dispose());
        foreach (var effect in effects.Values)
            effect.Dispose();
    }

    /// <summary>
    /// Sixteen-bit samples, written over the synthesiser's where they lie, in the bytes that the device takes: a piece of
    /// music is rendered whole, and a buffer of its own for the levels was megabytes more of large garbage. A short sound,
    /// which may wait to play, keeps only its levels.
    /// </summary>
    static Rendered Render(AudioClip clip)
    {
        var count = clip.Recipe.SampleCount;
        var bytes = new byte[count * sizeof(float)];
        var samples = MemoryMarshal.Cast<byte, float>(bytes.AsSpan());
        clip.Recipe.Render(samples);

        // Each level lies before the rest of the samples, and is written once its own has been read.
        var levels = MemoryMarshal.Cast<byte, short>(bytes.AsSpan());
        for (var i = 0; i < count; i++)
            levels[i] = (short)(Math.Clamp(samples[i], -1, 1) * short.MaxValue);
        var length = count * sizeof(short);
        return new Rendered(clip.Length <= LongestPreloaded ? bytes[..length] : bytes, length);
    }

    Rendered SamplesOf(AudioClip clip) => samples.GetOrAdd(clip, _ => new(() => Render(clip))).Value;

    bool IsReady(AudioClip clip) =>
        effects.ContainsKey(clip) || (samples.TryGetValue(clip, out var rendered) && rendered.IsValueCreated);

    void Start(Voice voice)
    {
        if (!effects.TryGetValue(voice.Clip, out var effect))
        {
            var rendered = SamplesOf(voice.Clip);
            effect = new SoundEffect(rendered.Bytes, 0, rendered.Length, SoundRecipe.SampleRate, AudioChannels.Mono, 0, 0);
            effects[voice.Clip] = effect;

            // The device keeps its own copy.
            samples.TryRemove(voice.Clip, out _);
        }
        voice.Instance = effect.CreateInstance();
        voice.Instance.IsLooped = voice.Loops;
        voice.SetVolume(voice.Volume);
        voice.Instance.Play();
        playing.Add(voice.Instance);
    }

    /// <param name="Length">The bytes of the levels, from the start of the buffer.</param>
    readonly record struct Rendered(byte[] Bytes, int Length);

    sealed class Voice(AudioClip clip, bool loops, float volume) : IVoice
    {
        const double FadeSeconds = 0.5;

        readonly Stopwatch sinceStart = new();

        public AudioClip Clip { get; } = clip;
        public bool Loops { get; } = loops;
        public float Volume { get; private set; } = volume;
        public bool IsStopped { get; private set; }

        public SoundEffectInstance? Instance
        {
            get;
            set
            {
                field = value;
                sinceStart.Restart();
            }
        }

        /// <summary>Takes the loudness a step further up; true when it is full.</summary>
        public bool FadeIn()
        {
            SetVolume(Volume);
            return Share >= 1;
        }

        public void SetVolume(float volume)
        {
            Volume = volume;
            if (Instance is { IsDisposed: false })
                Instance.Volume = volume * (float)Share;
        }

        public void Stop()
        {
            IsStopped = true;
            if (Instance is { IsDisposed: false })
                Instance.Stop();
        }

        double Share => Loops ? Math.Min(sinceStart.Elapsed.TotalSeconds / FadeSeconds, 1) : 1;
    }
}
