using System.Collections.Concurrent;
using System.Runtime.InteropServices;
using Microsoft.Xna.Framework.Audio;

namespace Brindlecap.Desktop;

/// <summary>The sound device. Recipes are rendered ahead on another thread, or else when first played.</summary>
public sealed class AudioOutput : IAudioOutput, IDisposable
{
    /// <summary>More effects than this at once are noise, and could clip.</summary>
    public const int MostVoices = 16;

    readonly ConcurrentDictionary<AudioClip, Lazy<byte[]>> samples = new();
    readonly Dictionary<AudioClip, SoundEffect> effects = [];
    readonly List<SoundEffectInstance> playing = [];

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

    public void Preload(IReadOnlyList<AudioClip> clips) =>
        new Thread(() => clips.ToList().ForEach(clip => SamplesOf(clip))) { IsBackground = true, Name = "Synthesiser" }.Start();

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
        if (!effects.TryGetValue(clip, out var effect))
            effects[clip] = effect = new SoundEffect(SamplesOf(clip), SoundRecipe.SampleRate, AudioChannels.Mono);

        var instance = effect.CreateInstance();
        (instance.IsLooped, instance.Volume) = (loops, volume);
        instance.Play();
        playing.Add(instance);
        return new Voice(instance);
    }

    public void SetPaused(bool paused)
    {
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

    static byte[] Render(AudioClip clip)
    {
        var levels = Array.ConvertAll(clip.Recipe.Render(), sample => (short)(Math.Clamp(sample, -1, 1) * short.MaxValue));
        return MemoryMarshal.AsBytes(levels.AsSpan()).ToArray();
    }

    byte[] SamplesOf(AudioClip clip) => samples.GetOrAdd(clip, _ => new(() => Render(clip))).Value;

    sealed class Voice(SoundEffectInstance instance) : IVoice
    {
        public void SetVolume(float volume)
        {
            if (!instance.IsDisposed)
                instance.Volume = volume;
        }

        public void Stop()
        {
            if (!instance.IsDisposed)
                instance.Stop();
        }
    }
}
