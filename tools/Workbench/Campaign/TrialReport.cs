namespace Brindlecap.Workbench;

/// <summary>Sets the heroes of each cost and rarity side by side.</summary>
public static class TrialReport
{
    public static void Write(List<TrialRecord> records, TextWriter output)
    {
        var kinds = records.Select(record => record.Enemies).Distinct().ToList();
        output.WriteLine($"Worth in one-meat heroes; each of the stars against {string.Join(", ", kinds)}");
        foreach (var peers in records.GroupBy(record => (record.Cost, record.Rarity)).OrderBy(peers => peers.Key))
        {
            var trials = peers.GroupBy(record => (record.Stars, record.Enemies)).OrderBy(trial => trial.Key.Stars)
                .Select(trial => trial.GroupBy(record => record.Hero).ToDictionary(hero => hero.Key, hero => hero.Average(record => record.Worth)))
                .ToList();
            output.WriteLine($"\n{$"{peers.Key.Cost} meat, {peers.Key.Rarity}",-18}Mean  {"One star",-17}{"Two stars",-17}{"Three stars",-17}Best in");
            foreach (var hero in trials[0].Keys)
            {
                var columns = trials.Chunk(kinds.Count).Select(stars => string.Concat(stars.Select(trial => $"{trial[hero],-5:0.00}")));
                var firsts = trials.Count(trial => trial[hero] == trial.Values.Max());
                output.WriteLine($"  {hero,-16}{trials.Average(trial => trial[hero]):0.00}  {string.Join("  ", columns)}  {firsts}/{trials.Count}");
            }
        }
    }
}
