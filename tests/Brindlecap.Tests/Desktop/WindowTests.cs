using System.Diagnostics;

namespace Brindlecap.Tests;

public class WindowTests
{
    static readonly TimeSpan Patience = TimeSpan.FromMinutes(2);

    [Fact]
    public void The_real_mouse_and_keyboard_reach_the_game_also_after_a_resize()
    {
        using var screen = new VirtualScreen();
        using var pad = ChildProcess.Workbench(screen.Variables, "pad");
        Assert.Equal("ready", pad.ReadLine());

        screen.Do("windowfocus --sync %1 mousemove --window %1 270 200 click --repeat 10 --delay 1 1");
        for (var i = 1; i <= 10; i++)
            Assert.Equal($"click {i}", pad.ReadLine());

        // The drag starts on a row's button, which must not be clicked.
        screen.Do("mousemove --window %1 270 900 mousedown 1 mousemove --window %1 270 750");
        screen.Do("mousemove --window %1 270 600 mouseup 1");
        Assert.InRange(Scrolled(), 590, 4000);

        // Half as large and centred between wide bars, the counter no longer covers its old place.
        screen.Do("windowsize --sync %1 900 480 sleep 0.3");
        screen.Do("mousemove --window %1 270 200 click 1 mousemove --window %1 450 100 click 1");
        Assert.Equal("click 11", pad.ReadLine());

        screen.Do("mousemove --window %1 450 400 click --repeat 40 --delay 1 4");
        Assert.Equal(0, Scrolled());

        screen.Do("key Return");
        Assert.EndsWith("pad: 11 clicks\n", pad.Succeed());

        int Scrolled()
        {
            screen.Do("key space");
            return int.Parse(pad.ReadLine()["scrolled ".Length..]);
        }
    }

    /// <summary>
    /// A bare MonoGame window shows its first picture 40 ms after it is mapped; the game should do no worse, and not leave the
    /// player a black window while it starts.
    /// </summary>
    [Fact]
    public void The_window_shows_a_picture_within_50_ms_of_being_mapped()
    {
        using var screen = new VirtualScreen();
        using var mapping = screen.WatchMapping();
        using var game = ChildProcess.Game(screen.Variables, "--data-dir", Path.Combine(screen.Folder, "data"));
        Assert.InRange(mapping.UntilPicture().TotalMilliseconds, 0, 50);
    }

    [Fact]
    public void A_seed_and_a_script_give_the_same_game_headless_and_in_the_window()
    {
        using var screen = new VirtualScreen();
        var script = Path.Combine(screen.Folder, "trees.play");
        var firstFight = File.ReadLines(Path.Combine(Script.Folder, "tutorial.play"))
            .TakeWhile(step => step != "expect WAVE CLEARED");
        File.WriteAllLines(script, firstFight.Append("wait 3").SelectMany(step => new[] { step, "tree" }));

        using var headless = ChildProcess.Workbench([], "play", script, "--seed", "7");
        using var shown = ChildProcess.Workbench(screen.Variables, "play", script, "--seed", "7", "--window");
        var trees = headless.Succeed();
        Assert.Contains("\"FIGHT\"", trees);
        Assert.Equal(trees, shown.Succeed());
    }

    [Theory]
    [InlineData("level-test --chapter 1")]
    [InlineData("unit-test --hero 0 --opponent 24")]
    public void A_designers_battle_opens_in_the_window_and_runs_silently_with_no_sound_device(string arguments)
    {
        var expected = PictureOf(arguments.StartsWith("level") ? new LevelTest(1, 0, default, null) : new UnitTest(0, 24, true));
        using var screen = new VirtualScreen();
        var noSound = new Dictionary<string, string>(screen.Variables)
        {
            ["ALSOFT_DRIVERS"] = "alsa",
            ["ALSA_CONFIG_PATH"] = "/dev/null",
        };
        using var game = ChildProcess.Game(noSound, [.. arguments.Split(' '), "--seed", "1"]);
        screen.Do("windowmove %1 0 0");

        // The two pictures are of different moments, so whatever moves may differ.
        Assert.True(SpinWait.SpinUntil(() => screen.Likeness(expected) > 0.8, Patience), "The battle never showed.");
        Assert.Equal("", game.Stop());

        static Bitmap PictureOf(DesignerSession session)
        {
            using var headless = GameDriver.InSession(session);
            headless.Wait(5);
            return Painter.Paint(headless.Letterbox);
        }
    }

    [Fact]
    public void A_refusal_is_shown_in_a_window_too()
    {
        using var screen = new VirtualScreen();
        var notAFolder = Path.Combine(screen.Folder, "saves");
        File.WriteAllText(notAFolder, "");
        using var game = ChildProcess.Game(screen.Variables, "--data-dir", notAFolder);

        var (exitCode, errors) = CloseTheBox(screen, game);
        Assert.Equal(1, exitCode);
        Assert.Contains("it is a file, not a folder", errors);
    }

    [Fact]
    public void A_missing_picture_stops_the_start_with_a_box_that_names_it_and_one_line()
    {
        using var screen = new VirtualScreen();
        var built = ContentFuzzer.DamagedCopy(AppContext.BaseDirectory, "content/SpriteAsset/Title/Logo.svg", Damage.Removed);
        try
        {
            // The program's own file is copied, for the runtime finds the game's folder from where it lies.
            var program = Path.Combine(built, "Brindlecap.Desktop.dll");
            File.Delete(program);
            File.Copy(Path.Combine(AppContext.BaseDirectory, "Brindlecap.Desktop.dll"), program);
            using var game = ChildProcess.GameIn(built, screen.Variables, "--data-dir", Path.Combine(screen.Folder, "data"));

            var (exitCode, errors) = CloseTheBox(screen, game);
            Assert.Equal(1, exitCode);
            Assert.Equal(
                "Brindlecap cannot start. content/SpriteAsset/Title/Logo.svg is missing. Install the game again to restore it.\n",
                errors);
        }
        finally
        {
            Directory.Delete(built, recursive: true);
        }
    }

    /// <summary>
    /// A table that the build shipped malformed is found by the game itself, which tells it in its own panel, in the window:
    /// its Quit ends the process as a failure too.
    /// </summary>
    [Fact]
    public void A_start_that_the_game_refuses_in_its_own_panel_ends_with_exit_code_1()
    {
        using var screen = new VirtualScreen();
        var built = ContentFuzzer.DamagedCopy(AppContext.BaseDirectory, "content/Data/ChapterData.json", Damage.EmptyObject);
        try
        {
            Recordings.List(Path.Combine(built, "content"));
            var program = Path.Combine(built, "Brindlecap.Desktop.dll");
            File.Delete(program);
            File.Copy(Path.Combine(AppContext.BaseDirectory, "Brindlecap.Desktop.dll"), program);
            using var game = ChildProcess.GameIn(built, screen.Variables, "--data-dir", Path.Combine(screen.Folder, "data"));

            // The panel's Quit stands a little below the middle of the window; a tap before the panel shows meets nothing, and
            // one after the window has gone finds none.
            var (tapping, hasEnded) = (Stopwatch.StartNew(), false);
            while (!hasEnded && tapping.Elapsed < Patience)
            {
                string[] window = ["search", "--onlyvisible", "--name", "^Brindlecap$"];
                using (var tap = new ChildProcess("xdotool", screen.Variables,
                    [.. window, "mousemove", "--window", "%1", "270", "535", "click", "1"]))
                    tap.Finish();
                hasEnded = game.WaitForExit(TimeSpan.FromSeconds(1));
            }

            Assert.True(hasEnded, "The panel's Quit did not end the game.");
            var (exitCode, _, errors) = game.Finish();
            Assert.Equal(1, exitCode);
            Assert.Equal("Brindlecap cannot start. content/Data/ChapterData.json is malformed at line 1, column 2 ($). "
                + "Install the game again to restore it.\n", errors);
        }
        finally
        {
            Directory.Delete(built, recursive: true);
        }
    }

    /// <summary>Waits for the box that stops a start, a window of its own, and closes it with Return as a player does.</summary>
    static (int ExitCode, string Errors) CloseTheBox(VirtualScreen screen, ChildProcess game)
    {
        string? box = null;
        Assert.True(SpinWait.SpinUntil(() => (box = Box()) is not null, Patience), "No window told the player.");
        using (var tool = new ChildProcess("xdotool", screen.Variables, "windowfocus", "--sync", box!, "key", "Return"))
            tool.Succeed();
        var (exitCode, _, errors) = game.Finish();
        return (exitCode, errors);

        string? Box()
        {
            // A window that goes while the tree is listed fails the listing; the next one will do.
            using var list = new ChildProcess("xwininfo", screen.Variables, "-root", "-tree");
            var (exitCode, tree, _) = list.Finish();
            var line = tree.Split('\n').FirstOrDefault(shown => shown.Contains("\"Brindlecap cannot start\""));
            return exitCode == 0 ? line?.Trim().Split(' ')[0] : null;
        }
    }

    [Fact]
    public void A_designers_profile_goes_when_the_run_is_terminated_and_a_stale_one_at_the_next_run()
    {
        using var screen = new VirtualScreen();
        // No process has the largest id.
        var stale = Directory.CreateDirectory(Path.Combine(screen.Folder, $"brindlecap-designer-{int.MaxValue}-1")).FullName;
        using var game = ChildProcess.Game(screen.Variables, "unit-test", "--hero", "0", "--opponent", "0");

        var isRunning = () => Profiles().Any(profile => File.Exists(Path.Combine(profile, SqliteSaveStore.FileName)));
        Assert.True(SpinWait.SpinUntil(isRunning, Patience), "The battle never started.");
        Assert.False(Directory.Exists(stale));
        game.Terminate();
        game.Finish();
        Assert.Empty(Profiles());

        string[] Profiles() => Directory.GetDirectories(screen.Folder, "brindlecap-*");
    }

    /// <summary>
    /// From the making of the profile to the battle, a designer's run may be ended at any moment. Ended as the profile was
    /// made, the run left it behind; ended while it opened its saves, it made the profile again as it was being removed.
    /// </summary>
    [Fact]
    public void A_designers_profile_goes_however_early_in_its_start_the_run_is_ended()
    {
        using var screen = new VirtualScreen();
        int[] delays = [0, 0, 0, 0, 1, 3, 10, 30, 100, 300, 1000, 2000];
        (Signals Signal, int Delay)[] endings =
        [
            .. delays.Select(delay => (Signals.Terminate, delay)),
            .. new[] { 0, 300 }.SelectMany(delay => new[] { (Signals.Interrupt, delay), (Signals.HangUp, delay) }),
        ];
        List<string> left = [];
        foreach (var (signal, delay) in endings)
        {
            using var game = ChildProcess.GameHearingSignals(screen.Variables, "unit-test", "--hero", "0", "--opponent", "0");

            // Only a tight loop sees the profile soon enough after it is made.
            var started = Stopwatch.StartNew();
            while (Profiles().Length == 0)
                Assert.True(started.Elapsed < Patience, "The profile was never made.");
            Thread.Sleep(delay);
            game.Signal(signal);

            Assert.Equal((128 + (int)signal, "", ""), game.Finish());
            foreach (var profile in Profiles())
            {
                left.Add($"{signal} {delay} ms after [{string.Join(" ", Directory.EnumerateFileSystemEntries(profile)
                    .Select(Path.GetFileName))}]");
                Directory.Delete(profile, recursive: true);
            }
        }

        Assert.True(left.Count == 0, $"Profiles left by a run ended: {string.Join(", ", left)}");

        string[] Profiles() => Directory.GetDirectories(screen.Folder, "brindlecap-designer-*");
    }

    [Fact]
    public void With_no_display_the_game_says_so_in_one_line()
    {
        using var game = ChildProcess.Game([]);
        Assert.Equal((1, "", "Brindlecap cannot start. There is no display to open a window on.\n"), game.Finish());
    }

    [Fact]
    public void A_display_that_does_not_answer_ends_the_game()
    {
        using var game = ChildProcess.Game(new() { ["DISPLAY"] = ":9876" }, "unit-test", "--hero", "0", "--opponent", "0");
        var (exitCode, _, errors) = game.Finish();
        Assert.Equal(1, exitCode);
        Assert.Contains("Brindlecap cannot start.", errors);
    }

    [Fact]
    public void A_data_folder_of_no_name_is_refused_in_plain_words()
    {
        using var game = ChildProcess.Game([], "--data-dir", "");
        var (exitCode, _, errors) = game.Finish();
        Assert.Equal(1, exitCode);
        Assert.Contains("--data-dir names no folder. Name the folder for the saves, or leave the option out", errors);
        Assert.DoesNotContain("Parameter", errors);
    }

    [Fact]
    public void A_wrong_option_prints_the_usage()
    {
        using var game = ChildProcess.Game([], "--fullscreen");
        var (exitCode, output, errors) = game.Finish();
        Assert.NotEqual(0, exitCode);
        Assert.Contains("--fullscreen", errors);
        Assert.Contains("Usage:", output);
    }
}
