/*
 * Starts campaign battles that cannot go ahead and checks that the player's energy and the save
 * store end as they should. One test is turned down at once, through the refusal callback of
 * OnBattle; the other fails inside the start callback, after the payment, so the energy has to
 * come back. Both open a mid-progress player, read the energy beforehand and finish by checking
 * that no campaign run is left in the store.
 */
namespace Brindlecap.Tests;

/// <summary>Payment is the last step of a battle's start: what it pays for is taken only if the battle begins.</summary>
public sealed class StartPaymentTests : MenuFixture
{
    static string CampaignRun => RecordContentTests.CampaignRun;

    static ISaveStore Saves => App.Get<ISaveStore>();

    [Fact]
    public void A_stage_that_the_tables_lack_costs_nothing_and_says_so()
    {
        Open(Progress.Mid);
        var energy = Energy;
        var stages = Player.Battle.campaignModeData.stageInfos;
        // The row goes in last, so that stages.Count - 1 picks it below.
        stages.Add(new PlayerStageData(99, 99));
        string? refusal = null;

        GameManager.Instance.OnBattle(
            GameMode.Campaign, stages.Count - 1, null, () => Assert.Fail("It began."), message => refusal = message);

        Assert.Contains("Nothing was taken", refusal);
        Assert.Equal(energy, Energy);
        Assert.False(Saves.KeyExists(CampaignRun));
    }

    [Fact]
    public void A_battle_that_cannot_begin_after_its_payment_gives_it_back_and_says_so()
    {
        Open(Progress.Mid);
        var energy = Energy;
        var stage = Player.Battle.campaignModeData.stageInfos[0];

        var errors = Game.CollectErrors(() =>
        {
            // The stage leaves the tables between the payment and the battle's start.
            GameManager.Instance.OnBattle(GameMode.Campaign, 0, null, () =>
            {
                DataCenter.Instance.GetData<ChapterData>(stage.ChapterId).StageDatas = [];
                Game.EnterBattle(GameMode.Campaign);
            });
            Game.Expect("The battle could not begin. What it took was given back: 10 ");
        });
        Game.Tap("PlatformPanels/OK");

        Assert.Single(errors);
        Game.WaitUntil(() => !SceneController.IsOnBattle && Scenes.FindFirst<UIFrontEnd>() is not null);
        Assert.Equal(energy, Energy);
        // The stored record is read as well as the one in memory, since a refund that was never
        // saved would be lost at the next load.
        Assert.Equal(energy, Saves.Load<PlayerInventory>(nameof(PlayerInventory))!.GetCurrencyValue(CurrencyId.Energy));
        Assert.False(Saves.KeyExists(CampaignRun));
    }
}
