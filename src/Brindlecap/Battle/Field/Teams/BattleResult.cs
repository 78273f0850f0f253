namespace Brindlecap.Battle;

public interface IBattleResult
{
    int Result { get; set; }
}

/// <summary>The outcome of a battle, which is lost until it is won.</summary>
public class BattleResult : IBattleResult
{
    public const int Lost = -1;
    public const int Won = 1;

    public int Result { get; set; } = Lost;
}
