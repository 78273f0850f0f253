/*
 * Checks the designers' tools: playing a chosen stage, trying out units against each other, and
 * the commands that start both. The first two tests open a session directly with a LevelTest or
 * UnitTest and drive it by tapping its controls. The command tests pass DesignerCommands a
 * function in place of the one that opens a window, so parsing and profile handling run without a
 * real one.
 */
using System.CommandLine;
using Brindlecap.Desktop;

namespace Brindlecap.Tests;

public class DesignerTests
{
    [Fact]
    public void A_level_test_plays_its_stage_with_its_deck_and_touches_nothing_of_the_players()
    {
        using var game = GameDriver.InSession(new LevelTest(2, 1, HardMode.Insane, [new(9, 4), new(-1, 0)]));
        var player = new BattlePlayer(game);
        // The records are compared as text, so changes made later to the live objects cannot alter
        // this snapshot.
        var records = Records();
        player.AwaitShop();
        Assert.Equal(9, player.Mode.cardPool.Count(card => card is { itemId: 9, level: 4 }));
        // The same 1.35 health factor that campaign enemies get on Insane.
        Assert.Contains("+35%", player.Mode.GetBuffMode());

        player.Shop();
        player.StartFight();
        player.Mode.Heroes.units[0].ForceDead();
        game.WaitUntil(() => player.State is EndStageState);
        player.Revive(byAdvert: false);
        // The tool's own button wins the waves, so the loop depends on it moving CurrentWave up to
        // TotalWaves.
        while (player.Mode.CurrentWave < player.Mode.TotalWaves)
        {
            player.AwaitShop();
            game.Tap("Win wave");
        }

        Assert.False(GameManager.Instance.CanResumeBattle(GameMode.EditorTest).canResume);
        player.Finish();
        player.Claim();
        Assert.Equal(records, Records());
        SceneController.Instance.OnBattleQuit();
        Assert.True(App.QuitRequested);

        static string Records() => Player.Inventory.ToJson() + Player.Battle.ToJson();
    }

    [Theory]
    [InlineData(true, 3)]
    [InlineData(false, 2)]
    public void A_unit_test_adds_units_before_and_during_the_fight(bool isImmortal, int survivors)
    {
        using var game = GameDriver.InSession(new UnitTest(HeroId: 0, OpponentId: 24, isImmortal));
        game.Wait(0.2);
        // The second hero joins after the fight has begun; the pause lets each addition take
        // effect before the next tap.
        foreach (var control in new[] { "Add hero", "Add foe", "Fight", "Add hero" })
        {
            game.Tap(control);
            game.Wait(0.7);
        }

        // Three units were added: immortal ones are all still there after 20 seconds, while in the
        // mortal case one has died.
        game.Wait(20);
        var units = Scenes.FindAll<UnitEntity>();
        Assert.Equal(survivors, units.Count);
        Assert.All(units, unit => Assert.True(unit.attackCount > 0));
    }

    [Fact]
    public void The_command_line_plays_on_a_profile_that_is_thrown_away()
    {
        string? profile = null;
        var commands = new DesignerCommands((_, launch, _) =>
        {
            using var game = GameDriver.Bare();
            launch();
            new BattlePlayer(game).AwaitShop();
            profile = Path.GetDirectoryName(((LocalAnalytics)App.Get<IAnalytics>()).FilePath);
            // The exit code carries the result out: 0 means that the profile folder existed during
            // play, and the path is kept to check that it is gone afterwards.
            return Directory.Exists(profile) ? 0 : 1;
        });

        Assert.Equal(0, new RootCommand { commands.LevelTest() }.Parse("level-test --chapter 1").Invoke());
        Assert.False(Directory.Exists(profile));
    }

    [Theory]
    [InlineData("level-test --chapter 99", "There is no chapter 99")]
    [InlineData("level-test --stage 3", "There is no stage 3: choose from 0 to 2.")]
    [InlineData("level-test --deck 0:5 999", "There is no card 999")]
    [InlineData("unit-test --hero 0 --opponent -4", "There is no card -4")]
    public void The_command_line_names_what_does_not_exist(string arguments, string message)
    {
        // A wrong argument must be refused before anything opens, so reaching this function counts
        // as a failure.
        var commands = new DesignerCommands((_, _, _) => throw new InvalidOperationException("No window may open."));
        var (console, errors) = (Console.Error, new StringWriter());
        // The error stream belongs to the whole process, so it is put back after the command has
        // run.
        Console.SetError(errors);
        var exitCode = new RootCommand { commands.LevelTest(), commands.UnitTest() }.Parse(arguments).Invoke();
        Console.SetError(console);

        Assert.Equal(1, exitCode);
        Assert.Contains(message, errors.ToString());
    }
}
