/*
 * Plays a sound on a free UIAudio from cachedList, or on a new one made from a template that is
 * loaded after start; a sound asked for before that load ends is dropped. Volumes are cached in
 * static fields, and invoking OnChangeSoundVolume or OnChangeMusicVolume updates the cache, the
 * save store and the players. Scene music is not pooled: it goes through the scene's AudioHelper
 * to MusicPlayer.
 */
using System.Runtime.CompilerServices;
using Brindlecap.Core;
using Brindlecap.Data;
using Brindlecap.Platform;

namespace Brindlecap.Game;

/// <summary>Plays every sound effect, by <see cref="AudioData"/> id, on a pool of players, and keeps the two volumes.</summary>
public sealed class AudioManager : Component
{
    public const float DefaultVolume = 0.5f;

    const string SoundKey = "Sound";
    const string MusicKey = "Music";

    public static Action<float>? OnChangeSoundVolume;
    public static Action<float>? OnChangeMusicVolume;

    // Read on first use, since the loading screen plays music before this manager is made.
    static float? soundVolume;
    static float? musicVolume;

    readonly List<UIAudio> cachedList = [];
    AudioHelper? audioHelper;
    Template? uIAudioPrefab;

    public static AudioManager Instance { get; private set; } = null!;
    public static float GeneralSoundVolume => soundVolume ??= App.Get<ISaveStore>().Load(SoundKey, DefaultVolume);
    public static float GeneralMusicVolume => musicVolume ??= App.Get<ISaveStore>().Load(MusicKey, DefaultVolume);

    public void PlaySound(SoundUIType sound, float delay = 0, bool loop = false) => PlaySound((int)sound, delay, loop);

    /// <summary>Id 0 is silence, and a sound does not start again before its cooldown has passed.</summary>
    public void PlaySound(int audioId, float delay = 0, bool loop = false)
    {
        // With a cooldown of 0.5 seconds, a repeat 0.2 seconds after the clip began is ignored;
        // one after 0.6 seconds plays, on another player if the first clip is still sounding.
        if (audioId == 0 || cachedList.Exists(player => player.IsPlaying && player.AudioClipId == audioId))
            return;
        (cachedList.Find(player => player.IsFree) ?? CreatePlayer())?.Play(audioId, delay, loop);
    }

    public void StopPlayingAudio(int audioId, float delay = 0)
    {
        if (cachedList.Find(player => player.AudioClipId == audioId) is not { } player)
            return;
        player.DelayStop(delay).Forget();
        player.SetActive(false);
    }

    public void StopPlayingSound()
    {
        foreach (var player in cachedList)
        {
            // This also calls off a sound still waiting for its clip or delay, since Stop moves on
            // the player's turn.
            player.Stop();
            player.SetActive(false);
        }
    }

    /// <summary>Shrinks the pool to its first player.</summary>
    public void ClearUnitSound()
    {
        // Works from the end: of four players the fourth, third and second are destroyed, even if
        // they are sounding.
        while (cachedList.Count > 1)
            cachedList.PopLast()!.Node.Destroy();
    }

    /// <summary>Adopts the music player on or below a scene's root.</summary>
    public void GetAudioHelper(SceneObject root) => audioHelper = root.Node.GetInChildren<AudioHelper>(includeInactive: true);

    /// <summary>
    /// Has no effect once another owner has taken over the music, since MusicPlayer checks who owns
    /// it.
    /// </summary>
    public void StopSceneMusic() => audioHelper?.StopSceneMusic();

    protected override void OnCreated()
    {
        if (!Instance.Exists())
            Instance = this;
        this.Hook(() => ref OnChangeSoundVolume, ChangeSoundVolume);
        this.Hook(() => ref OnChangeMusicVolume, ChangeMusicVolume);
    }

    protected override void OnStarted() => LoadPlayerTemplate().Forget();

    protected override void OnDestroyed() => cachedList.Clear();

    [AsyncMethodBuilder(typeof(LeanTaskBuilder))]
    async Task LoadPlayerTemplate() => uIAudioPrefab = await AddressableManager.ResourceLoadAsync<Template>(UIAudio.TemplatePath);

    UIAudio? CreatePlayer()
    {
        var player = uIAudioPrefab?.Instantiate<UIAudio>(this);
        if (player is null)
            return null;
        // ChangeSoundVolume reaches only the players already in the list, so a new one is given
        // the current volume here.
        player.SetVolume(GeneralSoundVolume);
        cachedList.Add(player);
        return player;
    }

    void ChangeSoundVolume(float volume)
    {
        soundVolume = volume;
        App.Get<ISaveStore>().Save(SoundKey, volume);
        cachedList.ForEach(player => player.SetVolume(volume));
    }

    void ChangeMusicVolume(float volume)
    {
        // Set first, because MusicPlayer.Instance may create the player below, and that reads
        // GeneralMusicVolume.
        musicVolume = volume;
        App.Get<ISaveStore>().Save(MusicKey, volume);
        MusicPlayer.Instance.Volume = volume;
    }
}
