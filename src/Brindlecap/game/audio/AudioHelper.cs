namespace Brindlecap.Game;

/// <summary>Plays the music of its scene.</summary>
public class AudioHelper : Component, ISceneComponent
{
    public AudioSource? musicAudioSource;

    /// <summary>A music player for a scene's template, which loops the clip at a path.</summary>
    public static AudioHelper Looping(string clipPath)
    {
        var source = new AudioSource { Clip = Resources.Sound(clipPath), Loops = true }.OnNode("Music");
        return new AudioHelper { musicAudioSource = source }.On(source);
    }

    public void Initialize(Scene scene) => OnInitialize();

    public void Deinitialize() { }

    public void OpenDefaultView() { }

    public void PlaySceneMusic()
    {
        SetVolumeMusic(AudioManager.GeneralMusicVolume);
        musicAudioSource?.Play();
    }

    public void SetVolumeMusic(float volume) => musicAudioSource?.Volume = volume;

    public void StopSceneMusic() => musicAudioSource?.Stop();

    protected virtual void OnInitialize() => PlaySceneMusic();
}
