/*
 * Plays the tutorial battle through a driver and checks its scripted shop rows, its doubled gold
 * and what giving up leaves behind, each test starting at the first shop, which the constructor
 * waits for.
 */
namespace Brindlecap.Tests;

public class TutorialBattleTests : BattleFixture
{
    public TutorialBattleTests()
    {
        foreach (var step in Enum.GetValues<TutorialCheckType>())
            GameManager.Instance.SetCompleteTutorial(step);
        player = game.EnterBattle(GameMode.Tutorial);
        player.AwaitShop();
    }

    [Fact]
    public void The_scripted_cards_win_the_first_waves_and_the_advert_doubles_the_gold()
    {
        Assert.Equal([Fern, Pip, Pip], player.Row().Select(card => card.CardId));
        Assert.True(player.PlayWave());
        player.AwaitShop();

        Resume(GameMode.Tutorial);
        Assert.Equal([Pip, Fern, Fern], player.Row().Select(card => card.CardId));
        player.Buy(player.Row()[0]);
        // The Pip bought here merges with one already held: the units are Fern and Pip's LevelUpId
        // card, not two Pips.
        Assert.Equal([Fern, CardOf(Pip).LevelUpId], Mode.Heroes.units.Select(unit => unit.CardId));
        Assert.True(player.Fight());

        Assert.True(player.PlayToEnd());
        BattleHelper.GetEndStageCampaignReward(
            0, Mode.TotalWaves, ((CampaignPlayerBattleData)Run).BaseStageReward, out var plain);
        // Summed before the claim, which pays into the same balance; the advert counts the stage
        // reward twice but the run's own gold once.
        var expected = Balance(CurrencyId.Gold) + Run.GetCurrencyReward(CurrencyId.Gold) + 2 * plain;
        player.Claim(withAdvert: true);
        game.Reopen();

        Assert.Equal(expected, Balance(CurrencyId.Gold));
        Assert.True(GameManager.Instance.IsCompletedTutorial());
    }

    [Fact]
    public void A_tutorial_that_is_given_up_is_still_to_be_played()
    {
        player.GiveUp();
        game.Reopen();
        Assert.False(GameManager.Instance.IsCompletedTutorial());
        Assert.False(HasSavedRun());
    }
}
