/*
 * Writes five text tables from the battle records: progress by day, results by stage, win rates by
 * kind, shares by hero and clears by chapter. Write calls them in turn, and each groups the
 * battles anew and prints straight to the output, with Wins, Share and Spread formatting the
 * cells. Within a seed the records must be in the order played, since the day table takes a seed's
 * last match as its latest. An empty list prints the headings alone.
 */
namespace Brindlecap.Workbench;

/// <summary>Sums up the bot's battles over all seeds.</summary>
public sealed class CampaignReport(List<BattleRecord> battles, TextWriter output)
{
    const double ShortFight = 8;
    const double LongFight = 30;

    /// <summary>Defeats this early in a battle mean its opening waves are too hard for the deck that reaches it.</summary>
    const int GentleWaves = 5;

    readonly List<IGrouping<int, BattleRecord>> seeds = [.. battles.GroupBy(battle => battle.Seed)];

    /// <summary>
    /// Only stage battles on Normal, sorted by chapter and then by stage.
    /// </summary>
    IEnumerable<IGrouping<(int Chapter, int Stage), BattleRecord>> Stages =>
        battles.Where(battle => battle.IsProgress).GroupBy(battle => (battle.Chapter, battle.Stage)).OrderBy(stage => stage.Key);

    public void Write()
    {
        WriteDays();
        WriteStages();
        WriteWinRates();
        WriteHeroes();
        WriteMilestones();
    }

    static string Wins(IEnumerable<BattleRecord> some) =>
        $"{some.Count(battle => battle.Won),4}/{some.Count(),-4} {Share(some, battle => battle.Won),4:0%}";

    /// <summary>
    /// Dividing by at least 1 gives an empty sequence a share of 0 instead of NaN.
    /// </summary>
    static double Share<T>(IEnumerable<T> all, Func<T, bool> counts) => all.Count(counts) / (double)Math.Max(all.Count(), 1);

    /// <summary>
    /// The mean, then the least and the greatest: 3, 4 and 8 give 5.0 (3-8). The check for values
    /// comes first because Average throws on an empty sequence.
    /// </summary>
    static string Spread(IEnumerable<int> values) =>
        values.Any() ? $"{values.Average(),4:0.0} ({values.Min()}-{values.Max()})" : "-";

    void WriteDays()
    {
        output.WriteLine($"{"Day",3}  {"Stages on Normal",-18}{"Hard",-14}{"Insane",-14}Deck level");
        foreach (var day in battles.Select(battle => battle.Day).Distinct().Order())
        {
            // Takes each seed's newest deck level up to this day, so a seed that did not play
            // today counts with its earlier level. Last throws if nothing matches, so every seed
            // needs a battle on or before the first day listed.
            var level = seeds.Average(seed => seed.Last(battle => battle.Day <= day).DeckLevel);
            output.WriteLine($"{day,3}  {Cleared(HardMode.Normal),-18}{Cleared(HardMode.Hard),-14}"
                + $"{Cleared(HardMode.Insane),-14}{level,4:0.0}");

            // Running totals: wins up to and including the day are counted for each seed, and a
            // seed without any enters the spread as 0.
            string Cleared(HardMode difficulty) => Spread(seeds.Select(seed => seed.Count(battle =>
                battle is { IsStage: true, Won: true } && battle.Difficulty == difficulty && battle.Day <= day)));
        }
    }

    void WriteStages()
    {
        output.WriteLine($"\nStage  {"Won on Normal",-17}{"Day cleared",-14}Deck level  Lost by wave {GentleWaves}");
        foreach (var stage in Stages)
        {
            var days = Spread(stage.Where(battle => battle.Won).Select(battle => battle.Day));
            var name = $"{stage.Key.Chapter + 1}-{stage.Key.Stage + 1}";
            // A defeat with 5 fights or fewer counts as early; one with 6 does not.
            var early = stage.Count(battle => battle is { Won: false, Fights.Count: <= GentleWaves });
            output.WriteLine($"{name,5}  {Wins(stage),-17}{days,-14}{stage.Average(battle => battle.DeckLevel),4:0.0}"
                + $"{early,22}");
        }
    }

    void WriteWinRates()
    {
        output.WriteLine(
            $"\n{"Battles",-18}{"Won",-16}Median fight  Under {ShortFight} s  Over {LongFight} s  Time-outs  Skills a fight");
        // GroupBy keeps the order in which keys first appear, so sorting beforehand orders the
        // rows: stages by difficulty and chapter, then the daily challenges, because false sorts
        // before true.
        foreach (var kind in battles.OrderBy(battle => (!battle.IsStage, battle.Difficulty, battle.Chapter)).GroupBy(KindOf))
        {
            // Sorted by length so that the middle element is the median; of 4 fights it is the
            // third. Each kind needs at least one fight for that index to exist.
            var fights = kind.SelectMany(battle => battle.Fights).OrderBy(fight => fight.Seconds).ToList();
            output.WriteLine($"{kind.Key,-18}{Wins(kind),-16}{fights[fights.Count / 2].Seconds,10:0.0} s"
                + $"{Share(fights, fight => fight.Seconds < ShortFight),11:0%}"
                + $"{Share(fights, fight => fight.Seconds > LongFight),11:0%}"
                + $"{Share(fights, fight => fight.TimedOut),11:0.0%}{fights.Average(fight => fight.Skills),16:0.0}");
        }

        static string KindOf(BattleRecord battle) =>
            battle.IsStage ? $"{battle.Difficulty} {battle.Chapter + 1}" : "Daily challenge";
    }

    // Shares are taken within each battle, since late battles deal far more damage than early ones.
    void WriteHeroes()
    {
        output.WriteLine($"\n{"Hero",-10}Battles   Won  Share of its teams' meat, damage dealt, damage taken");
        // The team's total is the sum over the heroes of one battle, so every battle needs at
        // least one hero for Aggregate. A hero who dealt 300 of 1,200 damage gets 25%; the floor
        // of 1 turns a battle without damage into a share of 0.
        var appearances =
            from battle in battles
            let team = battle.Heroes.Values.Aggregate((a, b) => a + b)
            from hero in battle.Heroes
            group (battle.Won, Meat: (double)hero.Value.Meat / team.Meat, Dealt: hero.Value.Dealt / Math.Max(team.Dealt, 1),
                Taken: hero.Value.Taken / Math.Max(team.Taken, 1)) by hero.Key;
        foreach (var hero in appearances.OrderByDescending(hero => hero.Count()))
        {
            output.WriteLine($"{hero.Key,-10}{hero.Count(),7}{Share(hero, each => each.Won),6:0%}"
                + $"{hero.Average(each => each.Meat),25:0%}{hero.Average(each => each.Dealt),15:0%}"
                + $"{hero.Average(each => each.Taken),14:0%}");
        }
    }

    void WriteMilestones()
    {
        output.WriteLine($"\nChapter  Seeds that cleared it  {"In sitting",-16}On day");
        // A chapter gets a row once a seed has fought in it on Normal, even if none cleared it;
        // the sitting and day columns then show a dash.
        foreach (var chapter in battles.Where(battle => battle.IsProgress).GroupBy(battle => battle.Chapter))
        {
            var clears = chapter.Where(battle => battle is { IsFinale: true, Won: true }).ToList();
            var sittings = Spread(clears.Select(battle => battle.Sitting));
            output.WriteLine($"{chapter.Key + 1,7}  {$"{clears.Count} of {seeds.Count}",-23}{sittings,-16}"
                + Spread(clears.Select(battle => battle.Day)));
        }
    }
}
