namespace Brindlecap.Battle;

/// <summary>A step of a battle.</summary>
public abstract class BattleState;
