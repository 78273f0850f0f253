namespace Brindlecap.Workbench;

/// <summary>What one copy of a hero is worth against one kind of enemy team, in plain one-meat heroes of as many stars.</summary>
public sealed record TrialRecord(string Hero, int Cost, Rarity Rarity, int Stars, string Enemies, double Worth);

/// <summary>
/// Compares heroes in controlled fights. Two copies join the same three companions, and the enemies' level rises after a win
/// and falls after a loss until the fight is even. Three more companions in their place set the scale.
/// </summary>
public sealed class HeroTrial(GameDriver game)
{
    const int HeroLevel = 9;
    const int Copies = 2;
    const int TimeLimit = 60;

    /// <summary>Fights that only find the neighbourhood of the even level, and fights that measure it.</summary>
    const int Approach = 3;
    const int Measured = 6;

    /// <summary>About how many more levels the enemies would need to make up for a whole margin.</summary>
    const double LevelsPerMargin = 3;

    static readonly string[] Companions = ["Tuck", "Pip", "Fern"];

    static readonly Dictionary<string, string[]> EnemyTeams = new()
    {
        ["brawlers"] = ["Skulk", "Skulk", "Skulk", "Scorch", "Scorch", "Shellback", "Skulk"],
        ["shooters"] = ["Shellback", "Shellback", "Shardling", "Shardling", "Wisp", "Flurry", "Bogwart"],
        ["swarm"] = ["Grub", "Grub", "Grub", "Grub", "Grub", "Grub", "Stingle", "Stingle", "Stingle", "Stingle", "Skulk"],
    };

    readonly Fight fight = Fight.Open(game);

    /// <summary>One round: every hero, at every number of stars, against every enemy team.</summary>
    /// <param name="only">Names of heroes or of ordinary enemies; none for all heroes.</param>
    public static IEnumerable<TrialRecord> Run(DriverOptions options, string[] only)
    {
        using var game = GameDriver.LoggedIn(options);
        var trial = new HeroTrial(game);
        var entrants = only.Length == 0 ? Roster.Heroes : only.Select(name => Fight.CardOf($"{name}_1"));
        var growth = 1 + Roster.Heroes.First().StatDatas[(int)StatType.HealthPoint].levelUpRate / 100;
        foreach (var (kind, enemies) in EnemyTeams)
        {
            for (var stars = 1; stars <= BattleHelper.TopLevel + 1; stars++)
            {
                string[] yardstick = [.. Companions, .. Companions];
                var par = trial.EvenLevel(yardstick, enemies, stars, Measured * 4);
                foreach (var hero in entrants)
                {
                    var name = Roster.NameOf(hero.Id);
                    var level = trial.EvenLevel([.. Companions, .. Enumerable.Repeat(name, Copies)], enemies, stars, Measured);
                    var worth = (yardstick.Length * Math.Pow(growth, level - par) - Companions.Length) / Copies;
                    yield return new(name, GameHelpers.GetBaseCardPrice(hero.Id), hero.Rarity, stars, kind, worth);
                }
            }
        }
    }

    double EvenLevel(string[] heroes, string[] enemies, int stars, int fights)
    {
        double level = HeroLevel;
        for (var i = 0; i < Approach; i++)
            level = Estimate(level, LevelsPerMargin * 2);

        List<double> estimates = [];
        while (estimates.Count < fights)
        {
            estimates.Add(Estimate(level, LevelsPerMargin));
            level = estimates.Average();
        }

        return level;

        double Estimate(double guess, double gain)
        {
            var tried = Math.Clamp((int)Math.Round(guess), 0, DataCenter.Instance.gameConfig.maxLevelUpCard);
            return tried + gain * Margin(heroes, enemies, stars, tried);
        }
    }

    double Margin(string[] heroes, string[] enemies, int stars, int enemyLevel)
    {
        fight.Reset();
        game.Step();
        foreach (var name in heroes)
            fight.Add(Fight.CardOf($"{name}_{stars}"), BattleTeam.Player, level: HeroLevel);
        foreach (var name in enemies)
            fight.Add(Fight.CardOf($"{name}_{stars}"), BattleTeam.Enemy, level: enemyLevel);
        fight.Begin();

        var watch = new FightWatch(fight);
        for (; !fight.IsOver && watch.Seconds < TimeLimit; watch.Watch())
            game.Step();
        return watch.Margin;
    }
}
