/*
 * Splits a requested number of actions into outings, plays each with a fresh player, game and
 * monkey, and tallies what was reached. Play derives consecutive seeds and prints the totals;
 * Outing runs one monkey until its share is done or a WorkbenchFailure ends it, keeping evidence
 * of the failure. The tally and totals are shared by all outings of the instance, so they add up
 * across calls of Play.
 */
using System.Text.RegularExpressions;

namespace Brindlecap.Workbench;

/// <summary>Sends the monkey on outings, each with a player and a seed of its own, and reports on them.</summary>
public sealed partial class MonkeyRun(DriverOptions options, TextWriter output)
{
    public const int ActionsPerOuting = 4000;

    const int ActionsShown = 15;

    static readonly Progress?[] Players = [null, Progress.New, Progress.Mid, Progress.Late];

    HashSet<string> inSight = [];
    (int Actions, int Restarts, int Faults) total;

    /// <summary>How often each view, battle result and shop section was reached, and each kind of claim made.</summary>
    public SortedDictionary<string, int> Reached { get; } = [];

    /// <summary>
    /// Captures the word between a slash and a dot in a segment above the button: /Gems.2/Row/Buy
    /// would give Gems.
    /// </summary>
    [GeneratedRegex(@"/(\w+)\.[^/]+/.*(Free|Advert|Key|Buy|Store)$")]
    static partial Regex OfferButton { get; }

    public (bool Passed, string Summary) Play(int actions)
    {
        // 9000 actions make outings of 4000, 4000 and 1000, with seeds one apart.
        for (var outing = 0; outing * ActionsPerOuting < actions; outing++)
            Outing(options.Seed + outing, Math.Min(ActionsPerOuting, actions - outing * ActionsPerOuting));

        var views = typeof(UIView).Assembly.GetTypes().Where(type => type.IsSealed && type.IsSubclassOf(typeof(UIView)));
        output.WriteLine($"Reached: {string.Join(", ", Reached.Select(place => $"{place.Key} {place.Value}"))}");
        output.WriteLine($"Not reached: {string.Join(", ", views.Select(view => view.Name).Except(Reached.Keys))}");
        return (total.Faults == 0, $"{total.Actions} actions, {total.Restarts} restarts, {total.Faults} faults");
    }

    void Outing(int seed, int actions)
    {
        // The cast keeps the index in range for a negative seed. With four kinds of progress and
        // every third seed signed in, the combinations repeat after 12 seeds.
        var progress = Players[(uint)seed % Players.Length];
        using var player = new SavedPlayer(progress, signedIn: seed % 3 == 0, options with { Seed = seed });
        using var game = new GameDriver(player.Options);
        using var file = new SaveFile(game.DataFolder);
        var monkey = new Monkey(game, seed, file: file);
        monkey.Tapped += NoteOffer;
        monkey.Claimed += claim => Count($"claim {string.Join(' ', claim.Split(' ').Take(2))}");
        try
        {
            while (monkey.Actions < actions)
            {
                monkey.Act();
                NoteSights();
            }
        }
        catch (WorkbenchFailure failure)
        {
            // The fault ends only this outing, and the next still runs; other exceptions stop the
            // whole run.
            total.Faults++;
            // The count is within one outing's limit, so these arguments replay just this outing.
            output.WriteLine($"FAULT; replay it with --seed {seed} --actions {monkey.Actions}\n{failure.Message}");
            output.WriteLine(string.Join('\n', monkey.History.TakeLast(ActionsShown)));
            output.WriteLine($"The whole outing and its last picture: {KeepEvidence(game, monkey, seed)}.*\n");
        }

        total.Actions += monkey.Actions;
        total.Restarts += monkey.Restarts;
    }

    static string KeepEvidence(GameDriver game, Monkey monkey, int seed)
    {
        // The name depends only on the seed, so a replay overwrites the evidence of the earlier
        // run.
        var name = Path.Combine(Directory.CreateDirectory(Path.Combine(Path.GetTempPath(), "monkey")).FullName, $"outing-{seed}");
        File.WriteAllLines($"{name}.txt", [.. monkey.History, game.Tree()]);
        game.Shot($"{name}.png");
        return name;
    }

    void NoteOffer(string path)
    {
        if (OfferButton.Match(path) is { Success: true } offer)
            Count($"shop {offer.Groups[1]}");
    }

    void NoteSights()
    {
        var sights = Scenes.FindAll<UIView>().Select(view => view.GetType().Name).ToHashSet();
        // The result joins the sights, so it is counted once while its view stays open; reaching
        // the last wave counts as won.
        if (sights.Contains(nameof(ViewCampaignFinalResult)) && Scenes.FindFirst<WaveMode>() is { } mode)
            sights.Add($"{mode.gameMode} {(mode.CurrentWave == mode.TotalWaves ? "won" : "lost")}");
        // Counts only what was not in sight after the previous action, so a view open for 50
        // actions adds one, and reopening it adds another.
        foreach (var sight in sights.Except(inSight))
            Count(sight);
        inSight = sights;
    }

    void Count(string place) => Reached[place] = Reached.GetValueOrDefault(place) + 1;
}
