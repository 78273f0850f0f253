using QuorSDK;

namespace Brindlecap.Game;

/// <summary>Asks for the music of its scene, and stops it when the scene goes, unless the next scene has taken it over.</summary>
public class AudioHelper : Component, ISceneComponent
{
    public AudioClip? music;

    /// <summary>A music player for a scene's template, which loops the clip at a path.</summary>
    public static AudioHelper Looping(string clipPath) =>
        new AudioHelper { music = Resources.SoundToPlay(clipPath) }.OnNode("Music");

    public void Initialize(Scene scene) => OnInitialize();

    public void Deinitialize() => StopSceneMusic();

    public void OpenDefaultView() { }

    public void PlaySceneMusic()
    {
        var player = MusicPlayer.Instance;
        player.Volume = AudioManager.GeneralMusicVolume;
        player.Play(music, this);
    }

    public void SetVolumeMusic(float volume) => MusicPlayer.Instance.Volume = volume;

    public void StopSceneMusic() => MusicPlayer.Release(this);

    protected virtual void OnInitialize() => PlaySceneMusic();

    protected override void OnDestroyed() => StopSceneMusic();
}
