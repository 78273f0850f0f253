using Brindlecap.Data;

namespace Brindlecap.Battle;

public enum BuffSource { CombatBuff, ArtifactBuff }

/// <summary>One effect of a combat buff or an artifact. It changes the run through the game mode.</summary>
public abstract class BuffType
{
    /// <summary>The pause before a buff puts a unit on the board.</summary>
    protected const float SpawnDelay = 0.3f;

    /// <summary>Set for artifacts only.</summary>
    public ActionTriger ActionTriger { get; set; }

    public float DelayTrigger { get; set; }

    /// <summary>The id of the combat buff or artifact that this belongs to.</summary>
    public int BuffId { get; set; }

    public BuffSource BuffSource { get; set; }

    /// <summary>It reaches only the units on the board; any other stays with the team.</summary>
    protected bool IsInstant => ActionTriger is ActionTriger.NewWave or ActionTriger.StartWave;

    /// <summary>The effects that a combat buff's or an artifact's record lists.</summary>
    public static IEnumerable<BuffType> Load(WrapCombatBuff[] entries, int id, BuffSource source)
    {
        foreach (var entry in entries)
        {
            var effect = FactoryController.GetBuffType(entry.buffTypeName)
                ?? throw new InvalidDataException($"{source} {id} names the unknown buff type '{entry.buffTypeName}'.");
            effect.SetBuffData(entry.buffTypeData, id, source);
            yield return effect;
        }
    }

    public abstract void SetBuffData(string buffTypeData, int combatBuffId, BuffSource buffSource);

    public abstract void Process(GamePlay gamePlay);
}

/// <summary>A buff type with its settings.</summary>
public abstract class BuffType<TData> : BuffType where TData : BuffTypeData
{
    public TData? Data { get; private set; }

    public override void SetBuffData(string buffTypeData, int combatBuffId, BuffSource buffSource)
    {
        BuffId = combatBuffId;
        BuffSource = buffSource;
        Data = DataCenter.Instance.GetBuffTypeData<TData>(buffTypeData);
        Data?.combatBuffId = combatBuffId;
    }

    public override void Process(GamePlay gamePlay)
    {
        if (Data is not null)
            Apply(Data, gamePlay);
    }

    protected abstract void Apply(TData data, GamePlay gamePlay);
}
