using Brindlecap.Core;

namespace Brindlecap.Data;

/// <summary>Every combat buff; a buff's position is its id.</summary>
public class CombatBuffData : BaseModel
{
    public CombatBuff[] combatBuffs = [];
}
