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

    [DllImport("libc", EntryPoint = "setenv")]
    static extern int SetVariable(string name, string value, int overwrite);
}
