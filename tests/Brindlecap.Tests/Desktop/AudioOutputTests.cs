using System.Diagnostics;
using System.Runtime.InteropServices;
using Brindlecap.Desktop;

namespace Brindlecap.Tests;

public class AudioOutputTests
{
    [Fact]
    public void Voices_that_have_ended_are_used_again()
    {
        // A device that plays to nowhere. Native code does not see variables that are set through .NET.
        Assert.Equal(0, SetVariable("ALSOFT_DRIVERS", "null", overwrite: 1));
        using var output = AudioOutput.Open()!;
        var clip = new AudioClip("Beep", "tone sine length=1");

        // Past the 256 voices that MonoGame has, in bursts of the most that the game plays at once. The device lets go of
        // a stopped voice when it next mixes; a thousand at once, with the machine busy, ran it out of voices, and it
        // crashed.
        for (var i = 0; i < 1000; i++)
        {
            output.Play(clip, loops: false, volume: 1)!.Stop();
            if (i % AudioOutput.MostVoices == AudioOutput.MostVoices - 1)
                Thread.Sleep(5);
        }
    }

    [Fact]
    public void Music_goes_round_from_its_end_to_its_start_until_it_is_stopped()
    {
        Assert.Equal(0, SetVariable("ALSOFT_DRIVERS", "null", overwrite: 1));
        using var output = AudioOutput.Open()!;

        // A third of a second: the device takes music a quarter second at a time, so the pieces cross its end.
        var music = new AudioClip("Hum", "tone sine length=0.33");
        var voice = output.Play(music, loops: true, volume: 1)!;
        Assert.True(SpinWait.SpinUntil(() => Fed(output) > 0, TimeSpan.FromSeconds(10)), "The music never began.");
        var playing = Stopwatch.StartNew();
        while (playing.Elapsed < TimeSpan.FromSeconds(1.5))
        {
            output.Update();
            Thread.Sleep(10);
        }

        Assert.True(Fed(output) > 0);
        voice.Stop();
        output.Update();
        Assert.Equal(0, Fed(output));
        // The music is kept once, packed, and in a file where one can be made: no whole copy of its levels stays in memory.
        Assert.InRange(output.HeldBytes.Rendered, 0, music.Recipe.SampleCount * sizeof(short) - 1);
    }

    /// <summary>What the device holds after this frame.</summary>
    static long Fed(AudioOutput output)
    {
        output.Update();
        return output.HeldBytes.InDevice;
    }

    [DllImport("libc", EntryPoint = "setenv")]
    static extern int SetVariable(string name, string value, int overwrite);
}
