namespace Brindlecap.Engine;

/// <summary>Plays one clip at a time, in wall time. Changing the clip or deactivating the node silences it.</summary>
public sealed class AudioSource : Component
{
    IVoice? voice;
    double endsAt = double.MinValue;

    public AudioClip? Clip
    {
        get;
        set
        {
            if (value != field)
                Stop();
            field = value;
        }
    }

    public bool Loops { get; set; }

    public float Volume
    {
        get;
        set
        {
            field = Math.Clamp(value, 0, 1);
            voice?.SetVolume(field);
        }
    } = 1;

    /// <summary>Follows the engine's clock, not the device, so it is the same with and without one.</summary>
    public bool IsPlaying => Clock.UnscaledTime < endsAt;

    public void Play()
    {
        if (Clip is null || !Enabled || !Node.IsActive)
            return;
        Stop();
        endsAt = Loops ? double.MaxValue : Clock.UnscaledTime + Clip.Length;
        voice = App.Audio?.Play(Clip, Loops, Volume);
    }

    public void Stop()
    {
        voice?.Stop();
        voice = null;
        endsAt = double.MinValue;
    }

    protected override void OnDisabled() => Stop();
}
