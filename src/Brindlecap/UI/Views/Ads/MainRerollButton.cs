using Brindlecap.Data;

namespace Brindlecap.UI;

/// <summary>A reroll pair for the menus: the advertisement is offered whenever the player has no ticket.</summary>
public sealed class MainRerollButton : UIRerollButton
{
    public override void LoadUI()
    {
        var hasTicket = Player.Balance(CurrencyId.RerollTicket) > 0;
        rerollObject.SetActive(hasTicket);
        watchAdObject.SetActive(!hasTicket);
        if (!hasTicket)
            uIRewardAdButton.SetButton(true);
    }
}
