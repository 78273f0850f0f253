namespace Brindlecap.Battle;

/// <summary>A companion of a unit that is bound to it at each set-up and run by it.</summary>
public interface IBehaviour
{
    void Process();

    void SetUnit(UnitEntity entityUnit);
}
