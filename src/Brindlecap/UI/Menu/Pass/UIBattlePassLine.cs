namespace Brindlecap.UI;

/// <summary>The row of the first tier that the player has not reached.</summary>
public sealed class UIBattlePassLine : UIBattlePass
{
    public static new UIBattlePassLine Create() => Dress(new UIBattlePassLine(), isLast: false, marksFrontier: true);
}
