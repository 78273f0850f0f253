namespace Brindlecap.Workbench;

/// <summary>
/// Renders every sound to a wave file and measures it, and records a full board fighting to its music, so that sounds
/// can be checked by eye and by number: with a spectrogram, and against each other.
/// </summary>
public static class SoundsCommand
{
    const int Heroes = 10;
    const int Enemies = 16;
    const double FightSeconds = 20;

    public static (bool Passed, string Summary) Run(string folder, DriverOptions options, TextWriter output)
    {
        output.WriteLine(SoundStats.Header);
        List<SoundStats> effects = [];
        using (GameDriver.Bare(options))
        {
            foreach (var path in Resources.Paths("", ".sound"))
            {
                var recipe = Resources.Sound(path)!.Recipe;
                var samples = recipe.Render();
                var stats = SoundStats.Of(samples);
                // Twice through, so that the join can be heard and seen in the middle.
                WaveFile.Write(Path.Combine(folder, path + ".wav"), recipe.IsLoop ? [.. samples, .. samples] : samples);
                var seam = recipe.IsLoop ? $"  seam {SoundStats.Seam(samples):0.00}" : "";
                output.WriteLine(stats.Line(path) + seam);
                if (!recipe.IsLoop && path != "GeneralAudio/Silence")
                    effects.Add(stats);
            }
        }

        var (fight, loudest) = RecordFight(options);
        var fightStats = SoundStats.Of(fight);
        WaveFile.Write(Path.Combine(folder, "fight.wav"), fight);
        output.WriteLine(fightStats.Line($"{Heroes} against {Enemies}, loudest"));
        output.WriteLine($"at its peak: {string.Join(", ", loudest)}");

        var spread = effects.Max(stats => stats.Loudness) - effects.Min(stats => stats.Loudness);
        var summary = $"{effects.Count} effects within {spread:0.0} dB of loudness; at full volume a fight peaks at "
            + $"{fightStats.Peak:0.0} dB";
        return (fightStats.Peak < 0, summary);
    }

    /// <summary>The battle music and the effects at full volume, the loudest that a player can choose.</summary>
    /// <returns>One side of the sound, and what is heard at its loudest moment.</returns>
    public static (float[] Samples, List<string> AtPeak) RecordFight(DriverOptions options)
    {
        var recorder = new SoundRecorder();
        using var game = GameDriver.LoggedIn(options with { Audio = recorder });
        AudioManager.OnChangeSoundVolume!(1);
        AudioManager.OnChangeMusicVolume!(1);
        var fight = Fight.Open(game);
        fight.Muster(Heroes, Enemies, card => card is { Level: 1, SkillDatas.Length: > 1, UnitType: UnitType.Normal });
        var start = Clock.UnscaledTime;
        var music = recorder.Play(Resources.Sound("Music/Battle")!, loops: true, AudioManager.GeneralMusicVolume);
        fight.Begin();
        game.Wait(FightSeconds);
        music?.Stop();
        var samples = recorder.Mix(start, Clock.UnscaledTime);
        var peak = Array.IndexOf(samples, samples.MaxBy(Math.Abs));
        return (samples, recorder.SoundingAt(start + (double)peak / SoundRecipe.SampleRate));
    }
}
