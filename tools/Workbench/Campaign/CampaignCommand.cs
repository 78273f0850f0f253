/*
 * Defines the options of the campaign command and runs either the bot or the hero trials. Run
 * gives Gather the sequence for one seed, a report to write and the arguments for child runs.
 * Gather enumerates that sequence itself for a single seed, or has Seeds collect the records of
 * several. The records end up as JSON lines or in the report, not both, and the run passes if
 * there was at least one.
 */
using System.CommandLine;

namespace Brindlecap.Workbench;

/// <summary>The command line of the bot and of the hero trials.</summary>
public sealed class CampaignCommand : Command
{
    readonly Option<int> seeds = new("--seeds") { Description = "Seeds to run, from --seed.", DefaultValueFactory = _ => 1 };
    readonly Option<int> days = new("--days") { Description = "How many days to play.", DefaultValueFactory = _ => 30 };
    readonly Option<bool> stopsBuying = new("--stop-buying") { Description = "Past chapter 1, buy for the first wave only." };
    readonly Option<bool> records = new(Seeds.RecordsOption) { Description = "Print each record as JSON, and no report." };

    readonly Option<int> jobs = new("--jobs")
    {
        Description = "How many seeds run side by side.",
        DefaultValueFactory = _ => Environment.ProcessorCount,
    };

    readonly Option<string[]> heroes = new("--heroes")
    {
        Description = "Compare these heroes, or all of them, in controlled fights; each seed is one round.",
        Arity = ArgumentArity.ZeroOrMore,
        AllowMultipleArgumentsPerToken = true,
    };

    public CampaignCommand() : base("campaign", "A bot plays from a new profile; prints progress, wins and heroes' shares.")
    {
        foreach (var option in (Option[])[seeds, jobs, days, stopsBuying, heroes, records])
            Add(option);
    }

    public (bool Passed, string Summary) Run(ParseResult line, DriverOptions options)
    {
        // The option's presence decides, not its values: given without names, it still selects the
        // trials, with an empty list.
        if (line.GetResult(heroes) is not null)
        {
            var names = line.GetValue(heroes) ?? [];
            var trials = Gather(
                HeroTrial.Run(options, names), all => TrialReport.Write(all, Console.Out), [heroes.Name, .. names]);
            return (trials.Count > 0, $"{trials.Count} trials");
        }

        var (dayCount, isLazy) = (line.GetValue(days), line.GetValue(stopsBuying));
        var battles = Gather(
            CampaignBot.Play(options, dayCount, isLazy), all => new CampaignReport(all, Console.Out).Write(),
            [days.Name, $"{dayCount}", stopsBuying.Name, $"{isLazy}"]);
        return (battles.Count > 0, $"{battles.Count(battle => battle.Won)} of {battles.Count} battles won");

        List<T> Gather<T>(IEnumerable<T> ownRun, Action<List<T>> report, string[] childArguments)
        {
            List<T> all = [];
            // CampaignBot.Play is an iterator, so passing it in as ownRun starts no battle; with
            // more than one seed it is simply not enumerated.
            var run = line.GetValue(seeds) == 1
                ? ownRun
                : Seeds.Collect<T>(options.Seed, line.GetValue(seeds), line.GetValue(jobs), [Name, .. childArguments]);
            foreach (var record in run)
            {
                all.Add(record);
                // Written as each record arrives, so a long run shows its output along the way,
                // while the report has to wait for the full list.
                if (line.GetValue(records))
                    Console.WriteLine(Json.Write(record));
            }

            if (!line.GetValue(records))
                report(all);
            return all;
        }
    }
}
