/*
 * Records what happens to the units of a stage and turns it into the line of text that the ability
 * table expects. The constructor makes one Fate per cast member, which notes health changes by
 * itself through a subscription. Statuses, summons and ability names are seen only when Watch
 * looks, so it must be called repeatedly while the fight runs. ToString and the lists of opponents
 * read the state at the moment they are asked.
 */
using R3;

namespace Brindlecap.Tests;

/// <summary>What becomes of everyone in a rehearsal, in a line of text.</summary>
sealed class Outcome
{
    readonly Fight fight;
    readonly List<Fate> fates;
    readonly Dictionary<int, (string Body, string Cell)> summons = [];

    /// <param name="value">The change of health that counts as 1.</param>
    public Outcome(Rehearsal stage, Fight fight, float value)
    {
        this.fight = fight;
        // By character code '@' sorts before the capitals and these before the small letters; the
        // order of the printed text rests on this.
        fates = [.. stage.Cast.OrderBy(member => member.Key).Select(member => new Fate(member.Key, member.Value, value))];
    }

    /// <summary>The names of the abilities of everyone who took part.</summary>
    public HashSet<string?> Abilities { get; } = [];

    /// <summary>The opponents that are still where they were.</summary>
    public IEnumerable<UnitEntity> Standing => StandingFates.Select(fate => fate.Unit);

    /// <summary>Those of them that something happened to.</summary>
    public IEnumerable<UnitEntity> Struck => StandingFates.Where(fate => fate.Words().Any()).Select(fate => fate.Unit);

    IEnumerable<Fate> StandingFates => fates.Where(fate => char.IsUpper(fate.Letter) && CellOf(fate.Unit) == fate.Start);

    public void Watch()
    {
        fates.ForEach(fate => fate.Watch());
        foreach (var unit in fight.Units)
        {
            UnitAbility?[] own = [.. unit.UnitAttack.UnitAbilities, unit.UnitAttack.passiveSkill, unit.UnitDead.Ability];
            Abilities.UnionWith(own.Select(ability => ability?.GetType().Name));
            // A unit object can be handed out again for a summon, so its lifetime tells old from
            // new, not the object. TryAdd keeps the first cell seen, wherever the summon walks
            // later.
            if (!fates.Exists(fate => fate.Life == unit.Life))
                summons.TryAdd(unit.unitInfo.Id, (unit.Card.PrefabName, CellOf(unit)));
        }
    }

    public override string ToString() => string.Join("; ", fates
        .Where(fate => fate.Words().Any()).Select(fate => $"{fate.Letter} {string.Join(' ', fate.Words())}")
        .Concat(summons.Values.GroupBy(s => s.Body, s => s.Cell)
            .Select(kind => $"{kind.Key} {string.Join(' ', kind.Order())}")));

    static string CellOf(UnitEntity unit) => $"{unit.currentCell.AxialPos.x}{unit.currentCell.AxialPos.y}";

    sealed class Fate
    {
        readonly List<(double Share, int Times)> changes = [];
        readonly SortedSet<EffectType> statuses = [];

        public Fate(char letter, UnitEntity unit, float value)
        {
            Letter = letter;
            Unit = unit;
            Start = CellOf(unit);
            Life = unit.Life;
            var health = unit.UnitStat.Health;
            unit.UnitStat.RealHealth.Subscribe(_ =>
            {
                // With a value of 100, a drop from 1000 to 975 is noted as -0.25. A change that
                // rounds to 0 is dropped by Note.
                Note(Math.Round((unit.UnitStat.Health - health) / value, 2));
                health = unit.UnitStat.Health;
            });
        }

        public char Letter { get; }
        public UnitEntity Unit { get; }
        public string Start { get; }
        public CancellationToken Life { get; }

        public void Watch()
        {
            statuses.UnionWith(((UnitEffect)Unit.UnitEffect).NormalEffects.Select(effect => effect.effectData.effectType));
            if (Unit.Node.GetInChildren<Animator>()?.Current.Hash == AnimationExtension.Up_hash)
                statuses.Add(EffectType.KnockUp);
        }

        /// <summary>
        /// Once the life has ended only "gone" is printed, without the changes and statuses that
        /// came before.
        /// </summary>
        public IEnumerable<string> Words() => Life.IsCancellationRequested
            ? ["gone"]
            : changes.Select(change => $"{change.Share:+0.##;-0.##}{(change.Times > 1 ? $"x{change.Times}" : "")}")
                .Concat(statuses.Select(status => status.ToString()))
                .Concat(CellOf(Unit) == Start ? [] : [$"at {CellOf(Unit)}"]);

        /// <summary>
        /// Joins only equal changes that follow each other: -1, -1, -1.8, -1, -1.8 becomes "-1x2
        /// -1.8 -1 -1.8", so the order of the blows stays visible.
        /// </summary>
        void Note(double share)
        {
            if (changes is [.., var last] && last.Share == share)
                changes[^1] = (share, last.Times + 1);
            else if (share != 0)
                changes.Add((share, 1));
        }
    }
}
