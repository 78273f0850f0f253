namespace Brindlecap.UI;

public partial class UIUpgradeCard
{
    /// <param name="checker">Its host tells it where the hand points once the card has been upgraded.</param>
    public static UIUpgradeCard Create(out Node button, out UITutorialChecker checker)
    {
        var block = new UIUpgradeCard();
        var caption = Kit.Column(-4, Kit.Heading("Upgrade"), Kit.Text("", 38).As(out block.upgradeCostText));
        block.content = button = Kit.Button(caption, Theme.Confirm, block.OnUpgradeButtonClicked)
            .Sized(520, 168).Greyable(out block.greyScale).As(out block.upgradeButton).Node;
        return block.On(Kit.Column(0, button).Named("UpgradeBlock").With(checker = block.tutorialChecker = new()));
    }
}
