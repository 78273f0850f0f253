/*
 * Plays campaign stages through a driven game and checks what they leave behind: gold, events,
 * saved runs, artifacts, the clock, the camera and the enemy count. A typical test opens a stage
 * with Enter, sets up a team with Recruit, forces an outcome with Defeat or WinWaves, and then
 * reads Mode, Run, Progress or the logged events. Expected balances are captured before the step
 * that pays, so the order of capture and action matters. Calling game.Reopen before the assertions
 * makes them check what was stored instead of what was still in memory.
 */
namespace Brindlecap.Tests;

public class CampaignTests : BattleFixture
{
    [Theory]
    [InlineData(HardMode.Normal, 1f, 1f)]
    [InlineData(HardMode.Hard, 1.25f, 1.5f)]
    [InlineData(HardMode.Insane, 1.35f, 2.5f)]
    public void A_strong_deck_wins_a_stage_and_its_reward_survives_closing_the_window(HardMode hardMode, float health, float pay)
    {
        game.UseDeck(20, Pip, Fern, Tuck, Clover);
        Enter(chapter: 0, stage: 2, hardMode);
        // Each enemy's health is its card's value at the upgraded level times the difficulty
        // factor, so a card with 200 health must have 250 on Hard (200 * 1.25).
        Assert.All(Mode.Enemies.units, enemy => Assert.Equal(
            enemy.Card.GetStatValue(StatType.HealthPoint, enemy.unitInfo.UpgradedLevelCard) * health,
            enemy.UnitStat.MaxHealth,
            tolerance: 0.1));
        var gold = Balance(CurrencyId.Gold);

        Assert.True(player.PlayToEnd());
        var (waves, perWave) = (Mode.TotalWaves, ((CampaignPlayerBattleData)Run).BaseStageReward);
        // A full win pays the stage reward per wave plus a fifth of it for each wave after the
        // first, scaled by difficulty. Ten waves at 20 gold give 200 + 4 * 9 = 236, and on Hard
        // 236 * 1.5 = 354.
        var plain = (int)((waves * perWave + perWave / 5 * (waves - 1)) * pay);
        // The advert adds at least 200 gold on top of the plain claim: a plain 150 gains 200,
        // while a plain 354 gains 637 (354 * 1.8, cut to a whole number).
        var expected = gold + Run.GetCurrencyReward(CurrencyId.Gold) + plain + (plain < 200 ? 200 : (int)(plain * 1.8f));
        player.Claim(withAdvert: true);
        // The expected balance holds one claim, so this repeated claim must pay nothing.
        player.Claim(withAdvert: true);
        game.Reopen();

        Assert.Equal(expected, Balance(CurrencyId.Gold));
        // The pass rises by one for each wave of the stage.
        Assert.Equal(waves, GameManager.Instance.GetPlayerData<PlayerProfile>().battlePassData.battlePassMine);
        Assert.Contains(Progress.campaignModeData.stageInfos, stage => stage.ChapterId == 1);
        Assert.False(HasSavedRun());
        Assert.Equal([$"0 2 {(int)hardMode}"], Events("win_stage"));
        Assert.Single(Events("complete_chapter"));
    }

    [Fact]
    public void A_lost_stage_records_the_wave_reached_and_uses_up_the_artifacts()
    {
        // No chapter or stage is given here; the event asserted below shows that the defaults are
        // chapter 2, stage 0, on Normal.
        Enter(artifacts: [1]);
        WinWaves(1);
        Defeat(Mode.Heroes);
        Assert.True(Mode.IsEndBattle());
        player.Finish();
        game.Reopen();

        // The fields are chapter, stage, wave reached and difficulty; the win event above has no
        // wave field.
        Assert.Equal(["2 0 1 0"], Events("lose_stage"));
        Assert.Equal(1, Progress.campaignModeData.GetStageInfo().maxWave);
        Assert.Empty(Progress.campaignModeData.selectedArtifacts);
        Assert.False(HasSavedRun());
    }

    [Fact]
    public void Time_is_up_a_tick_after_zero_and_stands_still_while_paused_or_minimised()
    {
        Enter();
        Recruit(Pip);
        // The extra life is there to show that running out of time does not use it up: it is still
        // 1 at the end.
        Mode.UpdateExtraLife(1);
        // Nobody can die, so neither side can end the fight before the clock does.
        Mode.Heroes.units.Concat(Mode.Enemies.units).ToList().ForEach(unit => unit.unitInfo.Immortal = true);
        player.StartFight();
        game.WaitUntil(() => player.Battle.TimeLimit.Value == 58);

        // The current speed is put back afterwards, as the fight need not be running at a scale of
        // 1. The two halts are tested in turn, and one assertion after both covers them.
        var speed = Clock.Scale;
        Clock.Scale = 0;
        game.Wait(3);
        Clock.Scale = speed;
        App.SetFocus(false);
        game.Wait(3);
        Assert.Equal(58, player.Battle.TimeLimit.Value);
        App.SetFocus(true);

        // The wait allows 70 seconds because 58 are left on the clock. Reaching zero must not end
        // the fight by itself: the state changes within the following 1.1 seconds.
        game.WaitUntil(() => player.Battle.TimeLimit.Value == 0, 70);
        Assert.IsType<FightingState>(player.State);
        game.WaitUntil(() => player.State is EndStageState, 1.1);
        Assert.True(Mode.IsEndBattle());
        Assert.Equal(1, Mode.ExtraLife);
    }

    [Theory]
    [InlineData("diamonds", 5)]
    [InlineData("advert", 0)]
    [InlineData("life", 0)]
    public void A_replayed_wave_brings_the_team_back_with_a_meat_and_all_its_artifacts(string paidWith, int diamonds)
    {
        const int whetstone = 1, warDrum = 6;
        game.SetBalance(CurrencyId.Diamond, 20);
        Enter(artifacts: [whetstone, warDrum]);
        Recruit(Pip, Fern);
        Mode.UpdateExtraLife(paidWith == "life" ? 1 : 0);
        var (meat, balance) = (Run.meat, Balance(CurrencyId.Diamond));
        var places = Mode.Heroes.units.ConvertAll(unit => (unit.CardId, unit.currentCell));

        Defeat(Mode.Heroes);
        // An extra life is spent without being asked for, so that case skips the revive and goes
        // straight to waiting for the shop.
        if (paidWith != "life")
            player.Revive(byAdvert: paidWith == "advert");
        player.AwaitShop();

        // The wave stays at 0, the replay grants one meat, diamonds drop only in the paid case (20
        // to 15), and the extra life is gone.
        Assert.Equal((0, meat + 1, balance - diamonds, 0),
            (Mode.CurrentWave, Run.meat, Balance(CurrencyId.Diamond), Mode.ExtraLife));
        Assert.Equal(places, Mode.Heroes.units.ConvertAll(unit => (unit.CardId, unit.currentCell)));
        player.StartFight();
        // The attack speed bonus is read shortly after the fight starts, which proves that the
        // artifacts work again in the replayed wave.
        game.Wait(0.6);
        Assert.True(Mode.Heroes.units[0].UnitStat.UnitStats[(int)StatType.AttackSpeed].ModifierValue > 0);
    }

    [Theory]
    [InlineData("shopping")]
    [InlineData("fight pressed")]
    [InlineData("just won")]
    [InlineData("between waves")]
    [InlineData("wave loading")]
    public void Giving_up_is_final_whatever_was_under_way(string moment)
    {
        Enter();
        Recruit(Pip);
        // The state change is raised directly, so giving up comes right behind the press, with no
        // wait in between.
        if (moment == "fight pressed")
            BattleEventManager.ChangeStateBattle!(BattleStateController.fightingState);
        else if (moment == "just won")
            Defeat(Mode.Enemies);
        else if (moment != "shopping")
            WinWave();
        // "between waves" gives up straight after the win, while this case first lets the next
        // wave's start state begin.
        if (moment == "wave loading")
            game.WaitUntil(() => player.State is StartStageState);

        player.GiveUp();
        // Subscribed after the first surrender, so the view which that one may open is not
        // counted. The second surrender and the three seconds give leftover timers a chance to
        // open something or log a second loss.
        BattleEventManager.OnOpenUIView += view => Assert.Fail($"{view} opened after the end.");
        player.GiveUp();
        game.Wait(3);

        Assert.IsType<EndBattleState>(player.State);
        Assert.Equal(BattleStateType.End, player.Battle.BattleState);
        Assert.Empty(Scenes.FindAll<UnitEntity>());
        Assert.Single(Events("lose_stage"));
        Assert.False(HasSavedRun());
    }

    [Fact]
    public void An_enemy_that_finds_no_cell_does_not_keep_the_others_from_being_counted()
    {
        Enter();
        // Forty units are more than the 32 that may be counted below, so some of them must fail to
        // find a cell.
        var crowd = Enumerable.Repeat(new UnitData { unitId = Pip, position = GamePlay.AnyCell }, 40);
        game.Finish(Mode.SetUpPlayerTeam(BattleTeam.Enemy, crowd));
        Assert.InRange(Mode.battleData.enemyUnitCount, 20, 32);
        Assert.Equal(Mode.Enemies.units.Count, Mode.battleData.enemyUnitCount);
    }

    [Fact]
    public void A_random_drop_pays_one_meat_and_not_again_in_a_replay()
    {
        // The stage is entered without waiting for the shop, because the drop chance must be set
        // before the first wave is ready.
        player = game.EnterStage(2, 0);
        Mode.dropItemManager!.DropChance = 100;
        player.AwaitShop();
        Recruit(Tuck);
        var meat = Run.meat;

        var carrier = Assert.Single(Mode.Enemies.units, enemy => enemy.unitInfo.ItemPack?.number > 0);
        player.StartFight();
        carrier.ForceDead();
        // The chance is raised again so that the missing carrier in the replay cannot be put down
        // to luck.
        Mode.dropItemManager.DropChance = 100;
        player.Battle.battleStateController.StopTimer();
        // The time-up step is called by hand after stopping the timer, which loses the wave
        // without waiting for the clock.
        BattleStateController.fightingState.SetTimeUpBattle(player.Battle.battleStateController);
        player.Revive(byAdvert: true);
        player.AwaitShop();

        // One meat comes from the drop and one from the replay.
        Assert.Equal(meat + 2, Run.meat);
        Assert.DoesNotContain(Mode.Enemies.units, enemy => enemy.unitInfo.ItemPack?.number > 0);
    }

    [Theory]
    [InlineData("""{"unitDatas":[{"unitId":41,"position":{"x":6,"y":3}}]}""", true)]
    [InlineData("{}", false)]
    [InlineData("not a wave", false)]
    public void The_backend_can_replace_a_wave_but_not_break_it(string replacement, bool isUsed)
    {
        // The replacement is set before entering, since the wave is loaded on entry. An object
        // without units and a text that does not parse must both fall back to a wave that has
        // enemies.
        PlayfabManager.TitleData[$"{App.Version}200"] = replacement;
        Enter();
        Assert.NotEmpty(Mode.Enemies.units);
        Assert.Equal(isUsed, Mode.Enemies.units[0].CardId == 41);
    }

    [Fact]
    public void The_camera_closes_in_for_a_fight_and_comes_back_to_rest_whatever_shook_it()
    {
        Enter();
        Recruit(Pip);
        var camera = Camera.Main!;
        var rest = camera.View;
        player.StartFight();
        // The shake starts together with the zoom and must have died out by the checks below,
        // leaving the camera at a height of 1.
        player.Battle.DoShakeCamera(CameraShakeType.More);
        game.Wait(1.5);
        // Closer, but only as close as leaves the board's edge cells in view with the widest unit on them.
        Assert.InRange(camera.Size / Camera.NaturalSize, 0.9, 0.99);
        Assert.Equal(1, camera.Node.Position.Y, 0.001);

        // The return to rest is interrupted by a new fight after 0.1 seconds and then asked for
        // again, so the camera must find its resting place from halfway through a move.
        BattleViews.Open(BattleViews.Cards);
        game.Wait(0.1);
        BattleEventManager.StartBattle!();
        BattleViews.Open(BattleViews.Cards);
        game.Wait(1.5);
        Assert.Equal(rest.Size, camera.View.Size);
        Assert.Equal(0, camera.Node.Position.Length(), 0.001);
    }

    [Fact]
    public void A_mode_that_cannot_be_loaded_sends_the_player_back()
    {
        // The arena's controller cannot be loaded, so entering must report an error that names it,
        // leave battle and remove the battle scene.
        var errors = game.CollectErrors(() =>
        {
            SceneController.Instance.OnEntranceBattle(GameMode.Arena);
            game.WaitUntil(() => !SceneController.IsOnBattle && Scenes.Find(nameof(SceneType.BattleScene)) is null);
        });
        Assert.Contains("ArenaController", errors[0]);
    }
}
