namespace Brindlecap.Game;

/// <summary>Plays one sound each time its node becomes active.</summary>
public sealed class PlayAudioUnit : Component
{
    public int soundID;
    public float delay;

    /// <summary>Off in battles that only run in the background.</summary>
    public bool PlayableSound { get; set; }

    protected override void OnEnabled()
    {
        if (PlayableSound)
            AudioManager.Instance.PlaySound(soundID, delay);
    }
}
