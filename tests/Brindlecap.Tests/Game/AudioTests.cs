/*
 * Checks sound effects by calling PlaySound, letting the game step or wait, and then looking at
 * which audio sources under the manager's node are playing.
 */
namespace Brindlecap.Tests;

public sealed class AudioTests : LoggedInFixture
{
    const int SwordHit = 2;
    const int Explosion = 12;

    static AudioManager Audio => AudioManager.Instance;

    static List<AudioSource> Sounding => Audio.Node.GetAllInChildren<AudioSource>().FindAll(source => source.IsPlaying);

    [Fact]
    public void A_sound_does_not_stack_and_plays_at_the_saved_volume()
    {
        AudioManager.OnChangeSoundVolume!(0.2f);
        Restart();

        // The repeated SwordHit and the 0 add nothing, so four calls leave two sources.
        foreach (var id in new[] { SwordHit, SwordHit, 0, Explosion })
            Audio.PlaySound(id);
        Game.Step();

        Assert.Equal(["GeneralAudio/SwordHit", "GeneralAudio/Explosion"], Sounding.Select(source => source.Clip!.Path));
        Assert.All(Sounding, source => Assert.Equal(0.2f, source.Volume));
    }

    [Fact]
    public void A_delayed_sound_that_was_stopped_does_not_come_back_on_the_reused_player()
    {
        Audio.PlaySound(Explosion, delay: 0.2f);
        Audio.StopPlayingSound();
        // The loop keeps this sound playing past the 0.2 seconds at which the stopped one was due.
        Audio.PlaySound(SwordHit, loop: true);

        Game.Wait(0.3);

        Assert.Equal("GeneralAudio/SwordHit", Assert.Single(Sounding).Clip!.Path);
    }
}
