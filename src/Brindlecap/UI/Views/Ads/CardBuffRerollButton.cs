namespace Brindlecap.UI;

/// <summary>The reroll pair of a combat buff on offer.</summary>
public sealed class CardBuffRerollButton : UIRerollButton
{
    public override void LoadUI() => LoadAdOrPaidReroll();
}
