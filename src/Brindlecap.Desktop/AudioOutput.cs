using System.Collections.Concurrent;
using System.Diagnostics;
using System.Runtime.InteropServices;
using Microsoft.Xna.Framework.Audio;

namespace Brindlecap.Desktop;

/// <summary>
/// The sound device. Recipes are rendered ahead on another thread, or else when first played; music that is not ready yet
/// begins once it is, rather than holding up the frame. Music goes to the device a quarter second at a time, unpacked from
/// its levels (<see cref="PackedLevels"/>): handed over whole, the device kept a copy of its own, and the levels were megabytes
/// of large garbage until the next scene.
/// </summary>
public sealed class AudioOutput : IAudioOutput, IDisposable
{
    /// <summary>More effects than this at once are noise, and could clip.</summary>
    public const int MostVoices = 16;

    /// <summary>
    /// Longer sounds are music, which begins once it is ready anyway: rendered ahead, it would hold megabytes while it waits.
    /// </summary>
    const double LongestPreloaded = 5;

    /// <summary>The levels of music that go to the device at a time, a quarter second.</summary>
    const int StreamedLevels = SoundRecipe.SampleRate / 4;

    /// <summary>How many of those the device holds ahead: the frames may stall for as long without the music stopping.</summary>
    const int StreamedAhead = 3;

    readonly ConcurrentDictionary<AudioClip, Lazy<KeptBytes>> samples = new();
    readonly ConcurrentDictionary<AudioClip, Lazy<PackedLevels>> music = new();
    readonly Dictionary<AudioClip, SoundEffect> effects = [];
    readonly List<SoundEffectInstance> playing = [];
    readonly List<Voice> fading = [];
    readonly List<Voice> streaming = [];

    /// <summary>
    /// Where the music's levels and the effects waiting to play wait, rather than the heap; none where no file can be made.
    /// </summary>
    readonly SpillFile? spilled = SpillFile.TryOpen();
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
    /// The sounds rendered, in the managed heap: music, and the effects waiting to play; and the device's copies of the effects
    /// that have played and of the music queued, which the sound library keeps in the native heap.
    /// </summary>
    public (long Rendered, long InDevice) HeldBytes =>
        (samples.Values.Where(rendered => rendered.IsValueCreated).Sum(rendered => (long)rendered.Value.InMemory)
            + music.Values.Where(rendered => rendered.IsValueCreated).Sum(rendered => rendered.Value.Bytes),
            effects.Values.Sum(effect => (long)(effect.Duration.TotalSeconds * SoundRecipe.SampleRate * sizeof(short)))
            + streaming.Count * StreamedAhead * StreamedLevels * sizeof(short));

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
            Task.Run(() => MusicOf(clip));
        }
        else
        {
            Start(voice);
        }

        return voice;
    }

    /// <summary>
    /// Starts the music that has become ready, fades it in and keeps the device fed with it. The host calls this once a frame.
    /// </summary>
    public void Update()
    {
        Xna.FrameworkDispatcher.Update();
        streaming.RemoveAll(voice => voice.IsStopped);
        foreach (var voice in streaming)
            voice.Feed(StreamedAhead);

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
        spilled?.Dispose();
    }

    /// <summary>
    /// Sixteen-bit samples, handed to <paramref name="use"/>. The synthesiser's own samples, twice as many bytes, and the
    /// levels lie outside the managed heap and are given back as soon as they are used: a piece of music's were megabytes of
    /// large garbage, which waited for the next scene's collection.
    /// </summary>
    static unsafe T Render<T>(AudioClip clip, Func<ReadOnlySpan<short>, T> use)
    {
        var count = clip.Recipe.SampleCount;
        var samples = (float*)NativeMemory.Alloc((nuint)count, sizeof(float));
        try
        {
            clip.Recipe.Render(new Span<float>(samples, count));
            // Each level takes the first half of its sample's room, which has been read by then.
            var levels = new Span<short>(samples, count);
            for (var i = 0; i < count; i++)
                levels[i] = (short)(Math.Clamp(samples[i], -1, 1) * short.MaxValue);
            return use(levels);
        }
        finally
        {
            NativeMemory.Free(samples);
            NativeHeap.ReturnFreePagesSoon();
        }
    }

    /// <summary>An effect's levels, in the bytes that the device takes, kept in the file until it first plays.</summary>
    KeptBytes SamplesOf(AudioClip clip) =>
        samples.GetOrAdd(clip, _ => new(() => Render(clip, levels => new KeptBytes(MemoryMarshal.AsBytes(levels), spilled))))
            .Value;

    PackedLevels MusicOf(AudioClip clip) =>
        music.GetOrAdd(clip, _ => new(() => Render(clip, levels => new PackedLevels(levels, StreamedLevels, spilled)))).Value;

    /// <summary>Whether a piece of music has its levels: it is streamed from them, never handed over whole.</summary>
    bool IsReady(AudioClip clip) => music.TryGetValue(clip, out var rendered) && rendered.IsValueCreated;

    void Start(Voice voice)
    {
        if (voice.Loops)
        {
            voice.Instance = new DynamicSoundEffectInstance(SoundRecipe.SampleRate, AudioChannels.Mono);
            voice.Levels = MusicOf(voice.Clip);
            voice.Feed(StreamedAhead);
            streaming.Add(voice);
        }
        else
        {
            if (!effects.TryGetValue(voice.Clip, out var effect))
            {
                var levels = SamplesOf(voice.Clip);
                effects[voice.Clip] = effect = new SoundEffect(levels.ToArray(), SoundRecipe.SampleRate, AudioChannels.Mono);

                // The device keeps its own copy.
                samples.TryRemove(voice.Clip, out _);
                levels.Release();
            }
            voice.Instance = effect.CreateInstance();
        }

        voice.SetVolume(voice.Volume);
        voice.Instance.Play();
        playing.Add(voice.Instance);
    }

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

        /// <summary>The music that the device is fed, a block at a time.</summary>
        public PackedLevels? Levels { get; set; }

        /// <summary>The block of the music's levels that goes next.</summary>
        int NextBlock { get; set; }

        /// <summary>A block unpacked, which the device copies as it is queued.</summary>
        byte[] Unpacked { get; set; } = [];

        /// <summary>Queues the music's next blocks, round from its end to its start, till the device has enough ahead.</summary>
        public void Feed(int ahead)
        {
            if (Instance is not DynamicSoundEffectInstance { IsDisposed: false } stream || Levels is not { Length: > 0 } levels)
                return;
            if (Unpacked.Length == 0)
                Unpacked = new byte[levels.BlockLength * sizeof(short)];
            while (stream.PendingBufferCount < ahead)
            {
                var count = levels.Unpack(NextBlock, MemoryMarshal.Cast<byte, short>(Unpacked.AsSpan()));
                stream.SubmitBuffer(Unpacked, 0, count * sizeof(short));
                NextBlock = (NextBlock + 1) % levels.Blocks;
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
