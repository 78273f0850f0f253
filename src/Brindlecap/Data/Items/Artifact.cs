namespace Brindlecap.Data;

/// <summary>A relic that the player takes into battle, and the buffs that it applies.</summary>
public class Artifact : BaseData
{
    public ActionTriger actionTriger = ActionTriger.Unit;
    public Rarity rarity;
    public float delayTrigger;
    public WrapCombatBuff[] buffTypeDatas = [];
    public string visualEffectName = "";
    public string assetEffectReference = "";
    public int effectAudioId;
}
