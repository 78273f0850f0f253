/*
 * Puts widgets on a screen of their own through Show and checks their texts, taps and events. Each
 * test creates a widget, loads or shows it, and then finds it by its node's name. The purchase
 * also goes through the shop's dialog.
 */
namespace Brindlecap.Tests;

/// <summary>Widgets that none of the present screens carries.</summary>
public sealed class SpareWidgetTests : ShopperFixture
{
    [Fact]
    public void The_pass_panel_sells_the_pass_and_the_banner_then_reads_activated()
    {
        var banner = Show(UIActiveBattlePass.Create());
        Assert.Equal("ACTIVATE", TextOf("PassBanner/Activate"));
        // Hidden during the purchase, so it has to read the new state when it is shown again.
        banner.SetActive(false);
        Show(UIBattlePassPopup.Create());

        Game.Tap("PassOffer/Store");
        Answer("Buy");

        banner.SetActive(true);
        Assert.Equal((true, false), (Game.IsShown("ViewBattlePass"), Game.IsShown("PassOffer")));
        Assert.Equal("ACTIVATED", TextOf("PassBanner/Activate"));
    }

    [Fact]
    public void A_combo_button_reports_its_index_until_it_is_bought_out()
    {
        var offer = new ItemShopData { index = 2, limitBought = 1, price = new() { currencyId = CurrencyId.Gold, value = 1500 } };
        var button = Show(RealMoneyComboBuyButton.Create());
        List<int> presses = [];
        button.OnBuyClickIndex += presses.Add;

        button.LoadShopPrice(offer);
        Game.Tap("Combo");
        Assert.Equal("1500", TextOf("Combo"));
        // One bought against a limit of one makes the offer sold out, which changes the text and
        // stops taps.
        button.ReLoadShopPrice(offer with { boughtcount = 1 });

        Assert.Equal([2], presses);
        Assert.Equal(("BOUGHT", false), (TextOf("Combo"), Game.CanTap("Combo")));
    }

    [Theory]
    [InlineData(1, "Reroll")]
    [InlineData(0, "RerollByAd")]
    public void The_menus_reroll_offers_the_advert_only_without_a_ticket(int tickets, string offered)
    {
        Game.SetBalance(CurrencyId.RerollTicket, tickets);

        Show(UIRerollButton.Create<MainRerollButton>(300, 120, () => { }, () => { })).LoadUI();

        // Exactly one of the two buttons may show, so the other must be hidden and not just
        // disabled.
        Assert.Equal([offered], Game.Find("RerollPair").GetAllInChildren<Button>().Select(button => button.Node.Name));
    }

    static T Show<T>(T widget) where T : Component
    {
        widget.SetActive(true);
        // The widget gets a canvas screen whose node is detached from any parent, so it does not
        // depend on a menu view being open.
        Canvas.Screen("Spare", 50, widget).Node.SetParent(null);
        return widget;
    }
}
