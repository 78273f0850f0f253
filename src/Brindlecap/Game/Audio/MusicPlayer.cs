namespace Brindlecap.Game;

/// <summary>
/// The one player of music, which outlives the scenes. A scene that asks for the piece already playing lets it go on, so the
/// menu music that begins on the loading screen runs on into the menus without a break.
/// </summary>
public sealed class MusicPlayer : Component
{
    static MusicPlayer? instance;

    AudioSource source = null!;
    object? owner;

    /// <summary>Made on first use, and kept for as long as the game runs.</summary>
    public static MusicPlayer Instance => instance.Exists() ? instance : instance = Create();

    public float Volume
    {
        get => source.Volume;
        set => source.Volume = value;
    }

    public AudioClip? Playing => source.IsPlaying ? source.Clip : null;

    /// <summary>Lets the music go if it still belongs to this owner; no player is made for it.</summary>
    public static void Release(object byOwner)
    {
        if (instance.Exists() && byOwner == instance.owner)
            instance.source.Stop();
    }

    /// <summary>Plays a piece for an owner, who alone may stop it; the piece that is playing already goes on.</summary>
    public void Play(AudioClip? clip, object forOwner)
    {
        owner = forOwner;
        if (clip is not null && clip == Playing)
            return;
        source.Clip = clip;
        source.Play();
    }

    protected override void OnCreated() =>
        source = new AudioSource { Loops = true, Volume = AudioManager.GeneralMusicVolume }.On(this);

    static MusicPlayer Create()
    {
        var player = new MusicPlayer().OnNode(nameof(MusicPlayer));
        player.Node.SetParent(null);
        Scenes.KeepForever(player);
        return player;
    }
}
