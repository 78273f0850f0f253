/*
 * Plays battles through the battle screen's bar and checks the clock, the pause view, the wave
 * strip and the damage table against the state of the battle. Tests mostly go from EnterShop to
 * TapFight, and Battle.Mode.SetWin ends a wave without fighting it out. Clock.Scale carries the
 * speed: 0 while paused, 1 once a wave is won, and 1.5 or 2.5 in play.
 */
namespace Brindlecap.Tests;

public sealed class BattleBarTests : BattleScreenFixture
{
    [Fact]
    public void One_advert_unlocks_the_fast_speed_which_outlasts_pauses_and_waves()
    {
        EnterShop();
        Assert.Equal(1.5f, Clock.Scale);
        // The first tap only brings up the offer, as no advert has been watched yet; afterwards
        // the same button switches between 1.5 and 2.5.
        Game.TapEach("Speed", "SkipAdOffer/Close");
        WatchAdvert();
        Assert.Equal(2.5f, Clock.Scale);
        Game.Tap("Speed");
        Assert.Equal(1.5f, Clock.Scale);
        Game.Tap("Speed");

        Game.TapFight(Battle);
        Assert.False(Game.CanTap("Speed"));
        Game.TapEach("Pause", "Quit");
        // The quit question keeps the clock at 0, and going back to the fight restores the fast
        // speed rather than the slower one.
        Assert.Equal(0, Clock.Scale);
        Game.Tap("Back to fight");
        Assert.Equal(2.5f, Clock.Scale);

        Battle.Mode.SetWin();
        Assert.Equal(1, Clock.Scale);
        Game.AwaitRow();
        Assert.Equal(2.5f, Clock.Scale);
    }

    [Fact]
    public void A_pause_in_the_last_frame_of_a_wave_is_dropped()
    {
        EnterShop();
        Game.TapFight(Battle);
        Game.Tap("Pause");
        // The wave is won right after the tap on Pause; the half second that follows shows that
        // the pause does not open late.
        Battle.Mode.SetWin();
        Game.Wait(0.5);

        Assert.Equal((1, false), (Clock.Scale, Game.IsShown("Resume")));
    }

    [Fact]
    public void The_pause_stays_in_front_of_a_view_that_opens_just_after_it()
    {
        EnterShop();
        Game.Tap("Pause");
        BattleViews.Open(BattleViews.BuffChoice);
        Game.Wait(0.5);

        // The tap itself is the check: were the buff choice in front, Resume could not be reached.
        Game.Tap("Resume");
    }

    [Fact]
    public void The_first_chapter_has_no_pause_and_a_locked_speed()
    {
        Player.Battle.campaignModeData.stageInfos.RemoveRange(10, 2);
        Battle = Game.EnterStage(0, 1);
        Game.AwaitRow();

        Game.Tap("Speed");

        Game.Expect(UIManager.Instance.GetDialog(4)!);
        Assert.Equal((1.5f, false), (Clock.Scale, Game.IsShown("Pause")));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(6)]
    [InlineData(9)]
    [InlineData(11)]
    public void The_marker_of_the_wave_strip_ends_on_the_current_wave(int wave)
    {
        EnterShop(wave);
        Game.Wait(1.5);

        // Waves count from 0 while the widgets are named from 1, so wave 11 belongs to Waves/12.
        Assert.Equal(Game.Find($"Waves/{wave + 1}").Position.X, Game.Find("Waves/Arrow").Position.X, tolerance: 1);
    }

    [Fact]
    public void The_damage_table_follows_the_fight_and_its_tabs()
    {
        EnterShop();
        Game.HireHeroes(Battle, 2);
        Game.TapFight(Battle);
        Assert.Equal(2, Game.FindAll("Rank").Count);
        var enemyHealth = Game.Find("EnemyHealth").GetInChildren<Slider>()!.Fill!;
        Assert.Equal(1, enemyHealth.FillAmount);

        // Waits until damage has been taken on both sides, so that the numbers and the health bar
        // have moved from where they started.
        Game.WaitUntil(() => Battle.Mode.damageTakens[0].DamageValue > 0 && enemyHealth.FillAmount < 1);
        Assert.True(Game.IsShown($"Rank#0/{Battle.Mode.damageDealts[0].DamageValue:N0}"));
        Game.Tap("Taken");
        Assert.True(Game.IsShown($"Rank#0/{Battle.Mode.damageTakens[0].DamageValue:N0}"));
    }

    [Fact]
    public void The_pause_lists_the_artifacts_and_switches_all_sound()
    {
        Battle = Game.EnterStage(2, 1, HardMode.Hard, 1, 6);
        Game.TapEach("HardMode", "Pause", "Sound");

        Assert.True(Game.Shows("+25% HP, Atk") && Game.Shows("No boons chosen yet") && !Game.IsShown("Damage"));
        Assert.Equal([1, 6], Game.Find("ViewPauseGame").GetAllInChildren<UIItemPack>().Select(tile => tile.itemPack.itemId));
        Assert.Equal((0, 0), (AudioManager.GeneralSoundVolume, AudioManager.GeneralMusicVolume));
        Game.Tap("Sound");
        Assert.Equal((1, 1), (AudioManager.GeneralSoundVolume, AudioManager.GeneralMusicVolume));
    }

    [Fact]
    public void Giving_up_just_after_calling_the_fight_ends_the_battle_for_good()
    {
        EnterShop();
        Game.TapEach("Buy", "Fight", "Pause", "Quit");
        Game.Expect("You are in Wave 1/12");
        // Listens only from here on, after the fight was called, so the list shows that giving up
        // leads to surrender and that no fight state follows it.
        var states = new List<BattleState>();
        BattleEventManager.ChangeStateBattle += states.Add;

        Game.Tap("Dialog/Give up");
        Game.WaitFor("Claims");

        Assert.Equal([BattleStateController.surrenderBattleState], states);
        Assert.Equal((1, false), (Clock.Scale, GameManager.Instance.CanResumeBattle(GameMode.Campaign).canResume));
        Assert.False(Game.IsShown("Rewards") || Game.IsShown("ViewBattleCard"));
    }

    [Fact]
    public void Data_that_outruns_its_widgets_is_left_out_and_a_team_of_none_has_an_empty_bar()
    {
        var tickets = DataCenter.Instance.GetDatas<Shop>().First(shop => shop.shopType == ShopType.SkipAd);
        // Doubles the tickets on sale so that they outnumber the offer's tiles; only three packs
        // are expected on show.
        tickets.itemShops = [.. tickets.itemShops, .. tickets.itemShops];
        EnterShop();

        Game.Tap("Speed");
        Assert.Equal(3, Game.FindAll("SkipAdOffer/Pack").Count);
        Game.TapEach("SkipAdOffer/Close", "PlatformPanels/Close");
        Assert.Null(Game.Find("Waves").Require<UIWaveProgress>().GetWaveIcon(4));

        // The table knows buff 0 but not 9999, which is why a single buff is listed and the record
        // is reported.
        Saves.Save("CombatBuffCampaign", new PlayerCombatBuff { cachedSelectedCombatBuff = [0, 9999] });
        Game.Tap("Pause");
        Game.WaitFor("ViewPauseGame");
        Assert.Single(Game.FindAll("ViewPauseGame/Buff"));

        // A buff that the table lacks is no buff the game saves: the player hears of it.
        Game.Expect("(your battle in progress) was damaged");
        Game.Tap("PlatformPanels/OK");
        Game.Tap("Resume");

        // Started with no heroes hired, so the bar has no health to show and must read 0.
        BattleEventManager.StartBattle!();
        Assert.Equal(0, Game.Find("HeroHealth").Require<Slider>().Fill!.FillAmount);
    }

    [Fact]
    public void An_extra_life_brings_the_card_row_back_to_stay()
    {
        EnterShop();
        Battle.Mode.UpdateExtraLife(1);
        Game.TapFight(Battle);

        BattleEventManager.ChangeStateBattle!(BattleStateController.reStartWaveState);

        Game.Expect("Extra Life -1");
        // Three seconds on, a card row that had come back only for a moment would be gone again.
        Game.Wait(3);
        Assert.True(Game.CanTap("Freeze"));
    }
}
