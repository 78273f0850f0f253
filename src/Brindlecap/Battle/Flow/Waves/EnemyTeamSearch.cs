namespace Brindlecap.Battle;

/// <summary>A card that an enemy team may use.</summary>
public readonly record struct Opponent(int CardId, int Power, bool ComesInPairs);

/// <summary>Copies of one card in an enemy team, and their power together.</summary>
public readonly record struct Squad(int CardId, int Copies, int Power);

/// <summary>Looks for teams whose power comes close to a budget. One found twice is twice as likely to be met.</summary>
public sealed class EnemyTeamSearch(List<Opponent> opponents, int budget)
{
    const int MostTeams = 4;

    /// <summary>Teams up to this power may have any size.</summary>
    const int SmallTeamPower = 900;

    readonly List<Squad> squads = [];
    readonly List<List<Squad>> ranking = [];

    public List<List<Squad>> FindTeams()
    {
        ListSquads();
        for (var leader = 0; leader < squads.Count; leader++)
            TryTeams(leader, leader + 1);

        var teams = ranking.Where(team => PowerOf(team) <= SmallTeamPower || team.Sum(squad => squad.Copies) is >= 3 and <= 9);
        return [.. teams.Take(MostTeams).DefaultIfEmpty(ranking.FirstOrDefault() ?? LastResort())];
    }

    static int PowerOf(List<Squad> team) => team.Sum(squad => squad.Power);

    // Strongest first; of equals, the one listed later.
    void ListSquads()
    {
        var all =
            from opponent in Enumerable.Reverse(opponents).OrderByDescending(opponent => opponent.Power)
            from copies in Enumerable.Range(1, opponent.ComesInPairs ? 2 : 1)
            where copies * opponent.Power <= budget
            select new Squad(opponent.CardId, copies, copies * opponent.Power);
        squads.AddRange(all.Reverse().OrderByDescending(squad => squad.Power));
    }

    // Fills up a leader's team with the squads from `next` on, then starts over with those that were not needed.
    void TryTeams(int leader, int next)
    {
        List<Squad> team = [squads[leader]];
        while (PowerOf(team) < budget && next < squads.Count)
            team.Add(squads[next++]);
        Rank(team);
        if (next >= squads.Count)
            return;
        TryTeams(leader, team.Count == 1 ? next + 1 : next);
        Rank(team);
    }

    void Rank(List<Squad> team)
    {
        var power = PowerOf(team);
        var worse = ranking.FindIndex(other => Math.Abs(budget - PowerOf(other)) > Math.Abs(budget - power));
        if (worse >= 0 && power >= budget && power < budget * 1.2f)
            ranking.Insert(worse, team);
        else if (power > budget * 0.7f && power < budget * 1.3f)
            ranking.Add(team);
    }

    // The weakest squads, as many as it takes; when not even one fits the budget, the weakest opponent alone.
    List<Squad> LastResort()
    {
        if (squads.Count == 0)
        {
            var weakest = opponents.OrderBy(opponent => opponent.Power).Take(1);
            return [.. weakest.Select(opponent => new Squad(opponent.CardId, Copies: 1, opponent.Power))];
        }

        List<Squad> team = [];
        for (var i = squads.Count - 1; i >= 0 && PowerOf(team) < budget; i--)
            team.Add(squads[i]);
        return team;
    }
}
