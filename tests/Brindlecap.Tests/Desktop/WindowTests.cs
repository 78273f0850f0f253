namespace Brindlecap.Tests;

public class WindowTests
{
    [Fact]
    public void The_real_mouse_and_keyboard_reach_the_game_also_after_a_resize()
    {
        using var screen = new VirtualScreen();
        using var pad = ChildProcess.Workbench(screen.Display, "pad");
        Assert.Equal("ready", pad.ReadLine());

        screen.Do("windowfocus --sync %1 mousemove --window %1 270 200 click --repeat 10 --delay 1 1");
        for (var i = 1; i <= 10; i++)
            Assert.Equal($"click {i}", pad.ReadLine());

        // The drag starts on a row's button, which must not be clicked.
        screen.Do("mousemove --window %1 270 900 mousedown 1 mousemove --window %1 270 750 mousemove --window %1 270 600 mouseup 1");
        Assert.InRange(Scrolled(), 590, 4000);

        // Half as large and centred between wide bars, the counter no longer covers its old place.
        screen.Do("windowsize --sync %1 900 480 sleep 0.3 mousemove --window %1 270 200 click 1 mousemove --window %1 450 100 click 1");
        Assert.Equal("click 11", pad.ReadLine());

        screen.Do("mousemove --window %1 450 400 click --repeat 40 --delay 1 4");
        Assert.Equal(0, Scrolled());

        screen.Do("key Return");
        Assert.EndsWith("pad: 11 clicks\n", pad.Succeed());

        // Keys are not queued behind the pointer, so the mouse is given a moment first.
        int Scrolled()
        {
            screen.Do("sleep 1 key space");
            return int.Parse(pad.ReadLine()["scrolled ".Length..]);
        }
    }

    [Fact]
    public void With_no_display_the_game_says_so_in_one_line()
    {
        using var game = ChildProcess.Game(null);
        Assert.Equal((1, "", "Brindlecap cannot start. There is no display to open a window on.\n"), game.Finish());
    }

    [Fact]
    public void A_wrong_option_prints_the_usage()
    {
        using var game = ChildProcess.Game(null, "--fullscreen");
        var (exitCode, output, errors) = game.Finish();
        Assert.NotEqual(0, exitCode);
        Assert.Contains("--fullscreen", errors);
        Assert.Contains("Usage:", output);
    }
}
