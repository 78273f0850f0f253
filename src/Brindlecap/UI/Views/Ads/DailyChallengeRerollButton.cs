namespace Brindlecap.UI;

/// <summary>The reroll pair of a card drawn for the daily challenge.</summary>
public sealed class DailyChallengeRerollButton : UIRerollButton
{
    public override void LoadUI() => LoadAdOrPaidReroll();
}
