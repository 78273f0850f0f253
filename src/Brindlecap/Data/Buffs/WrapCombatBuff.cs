namespace Brindlecap.Data;

/// <summary>One behaviour of a buff or an artifact: the name of a buff data class, and its members as JSON text.</summary>
public class WrapCombatBuff
{
    public string buffTypeName = "";
    public string buffTypeData = "";
}
