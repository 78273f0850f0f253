/*
 * Plays one sound at a time for AudioManager's pool. Play stops the previous sound, looks up the
 * id and leaves the rest to PlayClip, which loads the clip, waits out the delay, starts it and
 * waits out the cooldown. Play does not await this, so PlayClip compares turns to learn whether
 * the player has since been stopped or reused.
 */
using System.Runtime.CompilerServices;
using Brindlecap.Core;
using Brindlecap.Data;

namespace Brindlecap.Game;

/// <summary>One pooled player of sound effects.</summary>
public sealed class UIAudio : Component
{
    public const string TemplatePath = "Prefabs/5.InBattleUse/UIAudio";

    AudioSource audioSource = null!;

    // Moves on with every stop, so that the waits of an earlier sound leave a reused player alone.
    int turn;

    public int AudioClipId { get; private set; }

    /// <summary>Busy: from <see cref="Play"/> until the sound's cooldown has passed.</summary>
    public bool IsPlaying { get; private set; }

    /// <summary>
    /// A clip longer than its cooldown keeps the player taken until it ends, though the same id may
    /// by then start on another player.
    /// </summary>
    public bool IsFree => !IsPlaying && !audioSource.IsPlaying;

    public void Play(int audioID, float delay, bool loop)
    {
        Stop();
        Node.SetActive(true);
        if (DataCenter.Instance.GetData<AudioData>(audioID) is not { } sound)
            return;
        AudioClipId = audioID;
        IsPlaying = true;
        // If turn was 3, the Stop above made it 4 and PlayClip gets 4; a later Stop makes it 5,
        // and the waiting PlayClip gives up.
        PlayClip(sound, delay, loop, turn).Forget();
    }

    public void Stop()
    {
        turn++;
        audioSource.Loops = false;
        audioSource.Clip = null;
        IsPlaying = false;
    }

    [AsyncMethodBuilder(typeof(LeanTaskBuilder))]
    public async Task DelayStop(float delay)
    {
        var stoppedTurn = turn;
        if (delay > 0)
            await Wait.Seconds(delay, Lifetime);
        if (turn == stoppedTurn)
            Stop();
    }

    public void SetVolume(float volume) => audioSource.Volume = volume;

    [Template(TemplatePath)]
    internal static Node Build(UIAudio player) => new AudioSource().OnNode("UIAudio").As(out player.audioSource).Node;

    [AsyncMethodBuilder(typeof(LeanTaskBuilder))]
    async Task PlayClip(AudioData sound, float delay, bool loop, int ownTurn)
    {
        var (audioName, timeInterval) = ($"GeneralAudio/{sound.GetName(0)}", sound.Cooldown);
        var clip = await AddressableManager.ResourceLoadAsync<AudioClip>(audioName);
        if (delay > 0)
            await Wait.Seconds(delay, Lifetime);
        if (turn != ownTurn)
            return;

        audioSource.Loops = loop;
        audioSource.Clip = clip;
        audioSource.Play();
        // The cooldown counts from the start of the clip, not from the request; a null clip has
        // none.
        if (clip is not null && timeInterval > 0)
            await Wait.UnscaledSeconds(timeInterval, Lifetime);
        if (turn == ownTurn)
            IsPlaying = false;
    }
}
