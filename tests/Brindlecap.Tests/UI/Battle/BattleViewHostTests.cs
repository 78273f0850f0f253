/*
 * Checks how the battle's view host copes with requests that arrive early, twice or for views it
 * lacks, and how collected items fly to the top bar. Each test enters the shop, raises requests
 * through the static view and event entry points, then steps frames until loading and flights have
 * run. The callbacks handed in are counted, since each must run exactly once.
 */
namespace Brindlecap.Tests;

public sealed class BattleViewHostTests : BattleScreenFixture
{
    const string Pause = nameof(ViewPauseGame);
    const string Flight = nameof(ViewSpawnCollectedItem);

    UIBattleView Host => Battle.Mode.UIBattleView;

    [Fact]
    public void Early_requests_share_one_view_which_stays_hidden_until_it_is_opened()
    {
        EnterShop();
        List<bool> found = [];

        // No frame passes between these requests, so the second open has to join the first one's
        // view.
        BattleViews.Open(Pause, Pause);
        BattleViews.Reload(BattleViews.BuffChoice);
        Host.CloseView<UIView>(BattleViews.WaveResult, found.Add);
        Host.CloseView<UIView>("ViewMissing", found.Add);
        Game.Step(5);

        // Closing a known view that was never opened reports true, and an unknown name reports
        // false.
        Assert.Equal([true, false], found);
        Assert.Single(Host.Node.GetAllInChildren<ViewPauseGame>(includeInactive: true));
        Assert.Equal(
            [BattleViews.Hud, BattleViews.Cards, BattleViews.Indicator, Pause],
            Host.Node.GetAllInChildren<UIView>().Select(view => view.Node.Name));
        Game.Tap("Resume");
        Assert.Equal(1.5f, Clock.Scale);
    }

    [Fact]
    public void Drops_that_overlap_are_each_credited_once_and_fly_until_the_last_has_landed()
    {
        EnterShop();
        var (drops, diamonds) = (Battle.Mode.dropItemManager!.viewDropItem, Balance(CurrencyId.Diamond));

        // The run starts with 3 meat, so this drop makes 4. The diamonds follow two frames later,
        // while the meat is still in flight.
        drops.DisplayDropItem(new DropItemData(ItemPackData.OfCurrency(CurrencyId.Meat, 1), default, false));
        Game.Step(2);
        drops.DisplayDropItem(new DropItemData(ItemPackData.OfCurrency(CurrencyId.Diamond, 25), Vector2.One, false));
        Game.WaitFor(Flight);
        BattleViews.Open(BattleViews.Cards);

        Game.WaitUntil(() => TextOf("TopBar/Meat") == "4");
        Assert.True(Game.IsShown(Flight) && Game.CanTap("Buy"));
        Game.WaitUntil(() => !Game.IsShown(Flight));
        Assert.Equal((4, $"{diamonds + 25}"), (Meat, TextOf("TopBar/Diamonds")));
    }

    [Fact]
    public void The_completion_runs_even_without_a_view_to_fly_in()
    {
        EnterShop();
        // The template now yields a node that carries another view type, so no flight view can be
        // found on it.
        Resources.AddTemplate($"Prefabs/UI/View/Campaign/{Flight}", () => new ViewHUD().OnNode("NoFlight"));
        var completions = 0;

        BattleEventManager.OnCollectedItem!(
            ItemPackData.OfCurrency(CurrencyId.Gold, 5), Host.Node, true, Ease.Linear, () => completions++);
        Game.Step(3);

        Assert.Equal(1, completions);
    }

    [Fact]
    public void A_flight_with_nothing_to_fly_still_completes_and_closes()
    {
        EnterShop();
        var completions = 0;

        BattleEventManager.OnCollectedItem!(
            new(ItemClass.Card, Rarity.Common, 0, 1), Host.Node, true, Ease.Linear, () => completions++);
        Game.Step(6);

        Assert.Equal((1, false), (completions, Game.IsShown(Flight)));
    }
}
