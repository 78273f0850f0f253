/*
 * Opens a logged-in game with an empty board and offers helpers that place units, apply effects
 * and find visuals. xUnit builds a new instance for each test case, so no game or fight is carried
 * over, and Dispose closes the game afterwards. Hero, Enemy and Post all place their units through
 * Add.
 */
namespace Brindlecap.Tests;

/// <summary>An empty board in a logged-in game, and plain units whose figures a test chooses.</summary>
public abstract class FieldFixture : IDisposable
{
    /// <summary>
    /// Property initialisers run before constructor bodies, so Game is ready here, and Fight is
    /// ready in turn for the constructors of derived classes.
    /// </summary>
    protected FieldFixture() => Fight = Fight.Open(Game);

    protected GameDriver Game { get; } = GameDriver.LoggedIn();

    protected Fight Fight { get; }

    protected GridController Board => Fight.gridController;

    public void Dispose()
    {
        Game.Dispose();
        GC.SuppressFinalize(this);
    }

    protected CellBase Cell(int column, int row) => Fight.GetCell(column, row)!;

    /// <summary>A melee unit with 1000 health, 100 attack and one attack a second, but for the stats given.</summary>
    protected UnitEntity Add(int team, int column, int row, params (StatType Stat, float Value)[] stats)
    {
        // The position in this array is the StatType number and becomes the StatId, so the order
        // must follow that enum; (AbsordDamage, 20) overwrites just its own slot.
        float[] values = [1000, 100, 1, 1, 1, 0, 0, 0, 0];
        foreach (var (stat, value) in stats)
            values[(int)stat] = value;
        var card = Fight.CardOf("Grub_1");
        card.StatDatas = [.. values.Select((value, id) => new StatData { StatId = id, baseValue = value })];
        return Fight.Add(card, team, new Int2(column, row));
    }

    protected UnitEntity Hero(int column, int row, params (StatType, float)[] stats) =>
        Add(BattleTeam.Player, column, row, stats);

    protected UnitEntity Enemy(int column, int row, params (StatType, float)[] stats) =>
        Add(BattleTeam.Enemy, column, row, stats);

    /// <summary>An enemy that neither walks nor attacks.</summary>
    protected UnitEntity Post(int column, int row, params (StatType, float)[] stats)
    {
        var post = Enemy(column, row, stats);
        post.Lock(this);
        return post;
    }

    protected static EffectData Status(EffectType type, float duration, float value = 0) =>
        new() { EffectId = (int)type, effectType = type, duration = duration, baseValue = value };

    protected void Apply(UnitEntity unit, params EffectData[] effects)
    {
        Game.Step();
        // Effects land in the order given, which matters when one wards off another, and the unit
        // itself is passed as their source.
        Array.ForEach(effects, effect => unit.UnitEffect.SetEffectData(effect, unit));
    }

    protected List<T> Shown<T>() where T : Component => Fight.Node.GetAllInChildren<T>();
}
