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
                .Select(WorthByHero).ToList();
            var title = $"{peers.Key.Cost} meat, {peers.Key.Rarity}";
            output.WriteLine($"\n{title,-18}Mean  {"One star",-17}{"Two stars",-17}{"Three stars",-17}Best in");
            foreach (var hero in trials[0].Keys)
            {
                var columns = trials.Select(trial => $"{trial[hero],-5:0.00}").Chunk(kinds.Count)
                    .Select(cells => string.Concat(cells));
                var firsts = trials.Count(trial => trial[hero] == trial.Values.Max());
                var mean = trials.Average(trial => trial[hero]);
                output.WriteLine($"  {hero,-16}{mean:0.00}  {string.Join("  ", columns)}  {firsts}/{trials.Count}");
            }
        }
    }

    static Dictionary<string, double> WorthByHero(IEnumerable<TrialRecord> rounds) =>
        rounds.GroupBy(record => record.Hero).ToDictionary(hero => hero.Key, hero => hero.Average(record => record.Worth));
}
