namespace Brindlecap.Workbench;

/// <summary>One unit uses one ability once, through its own attack driver, among units that stand still.</summary>
public sealed class Rehearsal
{
    /// <summary>A skill cannot be cast this soon after its unit has appeared.</summary>
    const double SkillGap = 2.1;

    /// <summary>Long enough for an aura to take hold and a body to leave.</summary>
    const double Prelude = 1.5;

    readonly GameDriver game;
    readonly Fight fight;
    bool isUnleashed;

    /// <param name="extras">
    /// The others, each as a letter, a column and a row: "a13 A33". Small letters are allies and capitals opponents; a body may
    /// follow a colon. The caster stands at (2, 3).
    /// </param>
    public Rehearsal(GameDriver game, Fight fight, string caster, string extras)
    {
        this.game = game;
        this.fight = fight;
        fight.Reset();
        game.Step();
        Caster = Cast['@'] = fight.AddHero(caster, 2, 3);
        foreach (var extra in extras.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            var (letter, cell) = (extra[0], new Int2(extra[1] - '0', extra[2] - '0'));
            var (team, body) = char.IsLower(letter) ? (BattleTeam.Player, "Pip_3") : (BattleTeam.Enemy, "Skulk_3");
            Cast[letter] = fight.Add(Fight.CardOf(extra.Split(':').ElementAtOrDefault(1) ?? body), team, cell);
        }

        game.Wait(SkillGap - Prelude);
    }

    public UnitEntity Caster { get; }

    /// <summary>Everyone who was there at the start, by letter; the caster is '@'.</summary>
    public Dictionary<char, UnitEntity> Cast { get; } = [];

    /// <summary>How many times the caster acts before it, too, stands still.</summary>
    public int Turns { get; private set; }

    public UnitEntity this[char letter] => Cast[letter];

    /// <summary>
    /// Begins the fight, in which 'x' falls at once, and then lets the caster use its skill or its basic attack.
    /// </summary>
    public void Begin(bool withSkill, int turns = 1)
    {
        fight.Begin();
        HoldStill();
        Cast.GetValueOrDefault('x')?.ForceDead();
        Play(Prelude);
        Turns = turns;
        Caster.Unlock(this);
        if (withSkill)
            Caster.UnitStat.TakeMana((float)Caster.UnitStat.MaxMana);
    }

    /// <summary>Plays up to the frame in which the caster's ability fires.</summary>
    public void WindUp()
    {
        game.WaitUntil(() => Caster.unitInfo.IsAttacking, 5, $"{Caster.Card.PrefabName} to act");
        var ability = Caster.UnitAttack.Ability!;
        var last = ability.FireTime;
        game.WaitUntil(() => ability.FireTime > last, 5, $"{ability.GetType().Name} to fire");
    }

    /// <summary>Plays on, and fails as soon as a rule of the board is broken.</summary>
    public void Play(double seconds, Action? eachFrame = null)
    {
        var referee = new Referee(fight);
        for (var end = Clock.Time + seconds; Clock.Time < end; eachFrame?.Invoke())
        {
            game.Step();
            HoldStill();
            referee.Watch();
        }
    }

    /// <summary>Lets everyone who is on the board fight.</summary>
    public void Unleash()
    {
        isUnleashed = true;
        foreach (var unit in fight.Units)
            unit.Unlock(this);
    }

    void HoldStill()
    {
        foreach (var unit in fight.Units.Where(unit => !isUnleashed && (unit != Caster || unit.attackCount >= Turns)))
            unit.Lock(this);
    }
}
