/*
 * Covers the end of a battle: the revive offered after a lost wave, the claim after a won stage
 * and the way back to the menus. Tests either lose a wave from the shop or win the last one, then
 * press the buttons in awkward ways, such as twice, late or with adverts failing. Balances are
 * compared with the amounts on the buttons, so a reward paid twice or not at all shows up.
 */
namespace Brindlecap.Tests;

public sealed class ResultTests : BattleScreenFixture
{
    /// <summary>
    /// Reviving costs 5 diamonds, exactly the balance set; the advert leaves them alone.
    /// </summary>
    [Theory]
    [InlineData("Revive", 0)]
    [InlineData("ReviveByAd", 5)]
    public void A_lost_wave_is_replayed_once_and_only_the_paid_revive_takes_diamonds(string button, int diamondsLeft)
    {
        Game.SetBalance(CurrencyId.Diamond, 5);
        EnterShop();
        Game.LoseWave(Battle);
        var meat = Meat;
        Game.Wait(2.5);

        DoubleTap(button);
        if (button == "ReviveByAd")
            WatchAdvert();
        Game.AwaitRow();
        Assert.Equal((diamondsLeft, meat + 1), (Balance(CurrencyId.Diamond), Meat));
        Assert.Equal($"{diamondsLeft}", TextOf("TopBar/Diamonds"));

        // The second loss must lead straight to the claims, as a battle grants one revive.
        Game.LoseWave(Battle);
        Game.WaitFor("Claims");
    }

    [Fact]
    public void With_neither_diamonds_nor_an_advert_the_offer_can_be_left_after_its_countdown()
    {
        // One diamond short of the price, so the paid revive cannot be tapped.
        Game.SetBalance(CurrencyId.Diamond, 4);
        EnterShop();
        Fail<IAdvertService>();
        Game.LoseWave(Battle);

        Game.Tap("ReviveByAd");
        Game.Expect("Please try later");
        // The way out is still hidden at this point and appears only later, which the tap on it
        // below relies on.
        Assert.False(Game.CanTap("Revive") || Game.IsShown("Reject"));

        Game.Tap("Reject");
        Game.Expect("BATTLE OVER");
    }

    [Theory]
    [InlineData("Claim")]
    [InlineData("ClaimByAd")]
    public void A_claim_pays_what_its_buttons_show_exactly_once(string button)
    {
        WinStage();
        // The advert pays its own amount on top of the plain claim, so both labels are added up in
        // that case.
        var (before, shown) = (Balance(CurrencyId.Gold), GoldOn("Claim") + (button == "Claim" ? 0 : GoldOn("ClaimByAd")));

        DoubleTap(button);
        if (button == "ClaimByAd")
            WatchAdvert();
        // Late taps on both buttons must not pay again.
        Game.TapAt(GameDriver.CenterOf(Game.Find("Claim")));
        Game.TapAt(GameDriver.CenterOf(Game.Find("ClaimByAd")));

        Game.Expect($"+{shown}");
        Assert.Equal(before + shown, Balance(CurrencyId.Gold));
        AwaitLeaving();

        // Keeps only the digits of the button's last label, so a text such as "+120" gives 120.
        int GoldOn(string claim) => int.Parse([.. Game.Find(claim).GetAllInChildren<Label>()[^1].PlainText.Where(char.IsDigit)]);
    }

    [Fact]
    public void From_the_claim_to_the_menus_no_frame_is_left_blank()
    {
        WinStage();
        var claim = GameDriver.CenterOf(Game.Find("Claim"));
        // Queued rather than tapped, so that the loop below steps and judges every frame from the
        // press on.
        Pointer.QueueDown(claim);
        Pointer.QueueUp(claim);

        var blank = 0;
        // && binds tighter than ||: the loop waits up to 600 frames for the main page, and goes on
        // for as long as the curtain is shown.
        for (var frame = 0; frame < 600 && !Game.IsShown("ViewMainPage") || Game.IsShown("Curtain"); frame++)
        {
            Game.Step();
            blank += IsBlank() ? 1 : 0;
        }

        Assert.Equal(0, blank);

        // Blank: nothing is seen but plain colour, since a fill that covers the window hides all behind it.
        static bool IsBlank()
        {
            var drawn = new DrawOrder().Gather().ToArray().Where(item => item.Alpha > 0 && !item.ScreenRect.IsEmpty).ToList();
            // Finds the last opaque plain fill of full canvas size; only what is drawn from there
            // on counts. Without one the index is -1, raised to 0, so everything counts.
            var covered = drawn.FindLastIndex(item => item is { Drawable: Image { Sprite: null }, Alpha: >= 1 }
                && item.ScreenRect.Size == Canvas.Bounds.Size && item.Drawable.Color.A >= 1);
            return drawn.Skip(Math.Max(covered, 0)).All(item => item.Drawable is Image { Sprite: null } or HitArea);
        }
    }

    [Fact]
    public void An_advert_closed_early_leaves_only_the_plain_claim()
    {
        WinStage();

        Game.TapEach("ClaimByAd", "Close");
        Game.Wait(6);

        Assert.False(Game.CanTap("ClaimByAd"));
        Game.Tap("Claim");
        AwaitLeaving();
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_due_interstitial_comes_before_the_menus_and_cannot_hold_the_player_up(bool canShow)
    {
        WinStage();
        // The flag and eight minutes on the clock together make the advert due.
        GameManager.Instance.IsDisplayInterstitialAd = true;
        Game.MoveClock(TimeSpan.FromMinutes(8));
        if (!canShow)
            Fail<IAdvertService>();

        Game.Tap("Claim");
        if (canShow)
        {
            Game.Expect("Placeholder advert");
            Game.Wait(4);
            Assert.True(Game.IsShown("ViewStageResult"));
            // While the advert is up, its own button must be the only thing that can be tapped.
            Game.Tap(Assert.Single(Game.Tappables()).Node);
        }

        AwaitLeaving();
    }

    void WinStage()
    {
        // Waves count from 0 here, so 11 is the last of the twelve and a single win ends the
        // stage.
        EnterShop(wave: 11);
        Game.WinUpTo(Battle, 12);
        Game.WaitFor("Claims");
        Game.Wait(0.5);
    }
}
