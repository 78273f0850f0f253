namespace Brindlecap.Workbench;

/// <summary>Measures a fight from its first frame on: how long it lasts, how close it is and how many skills are cast.</summary>
public sealed class FightWatch(BaseBattleController battle)
{
    readonly double start = Clock.Time;
    readonly double fullHeroes = Health(battle, BattleTeam.Player);
    readonly double fullEnemies = Health(battle, BattleTeam.Enemy);

    public double Seconds { get; private set; }

    /// <summary>The heroes' share of health left, less the enemies'.</summary>
    public double Margin { get; private set; }

    public int Skills { get; private set; }

    /// <summary>Call it on every frame.</summary>
    public void Watch()
    {
        Seconds = Clock.Time - start;
        var lead = Health(battle, BattleTeam.Player) / fullHeroes - Health(battle, BattleTeam.Enemy) / fullEnemies;
        Margin = Math.Clamp(lead, -1, 1);
        Skills += CastsNow(BattleTeam.Player) + CastsNow(BattleTeam.Enemy);
    }

    static double Health(BaseBattleController battle, int team)
    {
        var health = 0.0;
        foreach (var unit in battle.GetBattleTeam(team)!)
            health += Math.Max(unit.UnitStat.Health, 0);
        return health;
    }

    int CastsNow(int team)
    {
        var casts = 0;
        foreach (var unit in battle.GetBattleTeam(team)!)
            casts += unit.UnitAttack.Ability is { IsSkill: true } skill && skill.FireTime == Clock.UnpausedTime ? 1 : 0;
        return casts;
    }
}
