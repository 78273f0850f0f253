namespace Brindlecap.Battle;

/// <summary>One hero's row in a damage table.</summary>
public class DamageCollect
{
    public int Id;
    public string cardName = "";
    public float DamageValue;
}
