namespace Brindlecap.Data;

/// <summary>The moment of a battle at which a buff or an artifact acts.</summary>
public enum ActionTriger
{
    SelectBuff,
    Unit,
    Reroll,
    NewWave,
    UpgradeUnit,
    New3Wave,
    StartBattle,
    StartWave,
}
