namespace Brindlecap.UI;

/// <summary>The card row's reroll pair, which also knows the free reroll that a buff grants.</summary>
public sealed class BattleRerollButton : UIRerollButton
{
    public Node? freeAdvanceRerollEffect;

    public bool FreeAdvanceReroll { get; set; }

    public override void LoadUI()
    {
        var isFree = !LoadAdOrPaidReroll() && FreeAdvanceReroll && freeAdvanceRerollEffect is not null;
        freeAdvanceRerollEffect?.SetActive(isFree);
        if (isFree)
            SetPaidReroll("FREE", usable: true);
    }
}
