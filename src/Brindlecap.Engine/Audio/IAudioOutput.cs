namespace Brindlecap.Engine;

/// <summary>The host's sound device.</summary>
public interface IAudioOutput
{
    /// <summary>None when the device has no voice to spare.</summary>
    IVoice? Play(AudioClip clip, bool loops, float volume);
}

/// <summary>One sound that is playing.</summary>
public interface IVoice
{
    void SetVolume(float volume);

    void Stop();
}
