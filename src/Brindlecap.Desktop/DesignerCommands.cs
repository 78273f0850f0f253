using System.CommandLine;
using System.CommandLine.Parsing;
using System.Diagnostics;
using Brindlecap.Battle;
using Brindlecap.Data;
using Brindlecap.Platform;
using Brindlecap.Screens;

namespace Brindlecap.Desktop;

/// <summary>The command line of the designers' test battles. They run on a throw-away profile.</summary>
/// <param name="play">
/// Opens the window, launches the game in it and gives the exit code; it closes the window when the token is cancelled.
/// </param>
public sealed class DesignerCommands(Func<ParseResult, Action, CancellationToken, int> play)
{
    const string ProfilePrefix = "brindlecap-designer-";

    public Command LevelTest()
    {
        var chapter = new Option<int>("--chapter") { Description = "The chapter, from 0." };
        var stage = new Option<int>("--stage") { Description = "The chapter's stage, from 0." };
        var difficulty = new Option<HardMode>("--difficulty") { Description = "How strong the enemies are." };
        var deck = new Option<List<ItemDeck>?>("--deck")
        {
            Description = "Cards as ID or ID:LEVEL, such as 0:5 1:5 12. By default a new player's deck.",
            AllowMultipleArgumentsPerToken = true,
            CustomParser = ParseDeck,
        };
        var command = new Command("level-test", "Plays any stage with any deck.") { chapter, stage, difficulty, deck };
        command.SetAction(line => Run(line, new LevelTest(
            line.GetValue(chapter),
            line.GetValue(stage),
            line.GetValue(difficulty),
            line.GetValue(deck) is [_, ..] cards ? cards : null)));
        return command;
    }

    public Command UnitTest()
    {
        var hero = new Option<int>("--hero") { Description = "The id of the card on the left.", Required = true };
        var opponent = new Option<int>("--opponent") { Description = "The id of the card on the right.", Required = true };
        var mortal = new Option<bool>("--mortal") { Description = "Lets the units take damage and die." };
        var command = new Command("unit-test", "Pits one card against another.") { hero, opponent, mortal };
        command.SetAction(line => Run(line, new UnitTest(line.GetValue(hero), line.GetValue(opponent), !line.GetValue(mortal))));
        return command;
    }

    static List<ItemDeck> ParseDeck(ArgumentResult argument)
    {
        List<ItemDeck> deck = [];
        foreach (var card in argument.Tokens.Select(token => token.Value))
        {
            var parts = card.Split(':', count: 2);
            if (int.TryParse(parts[0], out var id) && int.TryParse(parts.ElementAtOrDefault(1) ?? "0", out var level))
                deck.Add(new ItemDeck(id, level));
            else
                argument.AddError($"'{card}' is not a card: write ID or ID:LEVEL.");
        }

        return deck;
    }

    // Reads the game data in a run of its own, so that a mistake is reported before any window opens.
    static List<string> ProblemsOf(DesignerSession session)
    {
        App.Start(new AppSettings());
        try
        {
            DataCenter.Instance.Init();
            return [.. session.Problems()];
        }
        catch (InvalidDataException error)
        {
            return [error.Message];
        }
        finally
        {
            App.Stop();
        }
    }

    int Run(ParseResult line, DesignerSession session)
    {
        if (ProblemsOf(session) is [_, ..] problems)
        {
            problems.ForEach(Console.Error.WriteLine);
            return 1;
        }

        SweepStaleProfiles();

        // A designer who closes the terminal or stops the run leaves no profile behind. The run hears of it before the
        // profile is made, and removes it once it has stopped writing there.
        DirectoryInfo? profile = null;
        using var ending = new EndingRequest(() => Remove(profile));
        profile = Directory.CreateTempSubdirectory($"{ProfilePrefix}{Environment.ProcessId}-");
        try
        {
            var exitCode = play(line, () =>
            {
                Launcher.Launch(profile.FullName, new Destination(session.Enter));

                // A new profile would ask about adverts at every start.
                App.Get<ISaveStore>().Save(LocalConsentService.AnswerKey, true);
            }, ending.Token);
            return ending.ExitCode ?? exitCode;
        }
        finally
        {
            Remove(profile);
            ending.Ended();
        }
    }

    // A run that was killed outright leaves its profile, which the next run removes once its owner is gone.
    static void SweepStaleProfiles()
    {
        foreach (var folder in new DirectoryInfo(Path.GetTempPath()).EnumerateDirectories(ProfilePrefix + "*"))
        {
            var owner = folder.Name[ProfilePrefix.Length..].Split('-')[0];
            if (int.TryParse(owner, out var id) && !IsRunning(id))
                Remove(folder);
        }
    }

    static bool IsRunning(int processId)
    {
        try
        {
            using var process = Process.GetProcessById(processId);
            return !process.HasExited;
        }
        catch (ArgumentException)
        {
            return false;
        }
    }

    static void Remove(DirectoryInfo? profile)
    {
        try
        {
            profile?.Delete(recursive: true);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // Gone already, or in use; the next designer's run sweeps it.
        }
    }
}
