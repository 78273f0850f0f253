namespace Brindlecap.UI;

/// <summary>The last tier's row, where the track ends.</summary>
public sealed class UIBattlePassEnd : UIBattlePass
{
    public static UIBattlePassEnd Create(bool marksFrontier = false) =>
        Dress(new UIBattlePassEnd(), isLast: true, marksFrontier);
}
