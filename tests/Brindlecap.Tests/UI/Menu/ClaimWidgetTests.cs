/*
 * Checks the places where a player claims or confirms something: quests, the points chests, the
 * battle pass, the settings, account linking and deletion, and the player's name. Each test opens
 * the menus from a given progress, often with data set so that exactly one claim is due, taps as a
 * player would, and compares the screen with the stored data. Restart shows what survives closing
 * the game.
 */
namespace Brindlecap.Tests;

public sealed class ClaimWidgetTests : MenuFixture
{
    [Fact]
    public void A_quest_row_pays_once_and_is_then_done()
    {
        Open(Progress.New, () =>
        {
            var reached = Player.Quests.GetPlayerQuestData(2, QuestType.Daily)!;
            // Marks the other rows as done, so the badge can come only from the quest made ready
            // here and must vanish once it is claimed.
            Player.Quests.PlayerQuestDatas.FindAll(row => row != reached).ForEach(row => row.ActiveType = ActiveType.Done);
            reached.QuestValue = 9999;
        });
        Assert.True(HasBadge("Quests"));
        Game.Tap("Quests");
        var quest = Game.Find("ViewQuest/Quest").Require<UICollectQuest>().questReward;
        var before = Player.Balance(quest.itemPackData.itemId);
        // The stored value of 9999 is shown capped at the required number.
        Assert.Contains($"{quest.requiredValue}/{quest.requiredValue}", TextsOf("ViewQuest/Quest"));

        DoubleTap("Quest/Claim");
        Game.Tap("ViewReward/Continue");

        // The balance grows by one reward, though the button was tapped twice.
        Assert.Equal(before + quest.itemPackData.number, Player.Balance(quest.itemPackData.itemId));
        Assert.DoesNotContain(Game.FindAll("ViewQuest/Quest"), row => row.Require<UICollectQuest>().questReward.CanCollect);
        Assert.False(HasBadge("Quests"));
    }

    [Fact]
    public void A_points_chest_shows_its_reward_until_it_is_reached_and_then_claims_all_before_it()
    {
        // Exactly enough points for the chests at index 0 and 1, which leaves the fourth chest out
        // of reach.
        Open(Progress.New, () => Player.Quests.GetPlayerQuestData(0, QuestType.Daily)!.QuestValue =
            DataCenter.Instance.GetData<Quest>(0).requireNumber[1]);
        Game.Tap("Quests");

        Game.Tap("DailyPoints/Chest#3");
        // The tile with the reward must stand over the chest that was tapped, to within one unit.
        Assert.Equal(Game.Find("DailyPoints/Chest#3").Position.X, Game.Find("DailyPoints/Tile").Position.X, 1f);
        Game.Tap("DailyPoints/Chest#0");

        Game.WaitFor("ViewReward");
        // One tap on the first chest claims both that were reached, so two rewards are shown.
        Assert.Equal(2, Player.Quests.GetPlayerQuestData(0, QuestType.Daily)!.levelRewardReceived);
        Game.WaitUntil(() => Game.FindAll("ViewReward/Tile").Count == 2);
    }

    [Fact]
    public void The_pass_bar_moves_on_once_every_tier_reached_is_claimed()
    {
        // Tiers 0 and 1 are already claimed, which leaves tier 2 as the one to claim.
        Open(Progress.Mid, () => Player.Profile.battlePassData.normalIds = [0, 1]);
        var tiers = DataCenter.Instance.GetDatas<BattlePass>();
        Assert.True(HasBadge("BattlePass"));
        Assert.Contains($"{tiers[2].requireNumber}/{tiers[2].requireNumber}", TextsOf("BattlePass"));
        Game.Tap("BattlePass");
        Assert.False(Game.IsShown("Vip/Claim"));

        // A refusal redraws the row, in place of leaving a dead button on it.
        var pass = Player.Profile.battlePassData;
        var points = pass.battlePassMine;
        // Takes the points away without telling the row, so its button is still there but the
        // claim is refused.
        pass.battlePassMine = 0;
        Game.Tap("Free/Claim");
        Game.Expect("Something has occurred.");
        Assert.False(Game.IsShown("Free/Claim"));
        pass.battlePassMine = points;
        // Changing the data does not redraw the rows; they have to check again before the button
        // returns.
        Game.Find("ViewBattlePass").GetAllInChildren<UIBattlePass>().ForEach(row => row.CheckReward());
        Game.Tap("Free/Claim");

        Assert.Equal([0, 1, 2], pass.normalIds);
        Game.Tap("ViewReward/Continue");
        Game.Tap("Back");
        // With tier 2 claimed the bar turns to tier 3 and shows the 2 points counted towards it.
        Assert.Contains($"2/{tiers[3].requireNumber}", TextsOf("BattlePass"));
        Assert.False(HasBadge("BattlePass"));
    }

    [Fact]
    public void The_free_track_starts_again_when_the_season_s_countdown_ends()
    {
        // The first start is on 7 January.
        Open(Progress.Mid, () => Player.Profile.battlePassData.normalIds = [0, 1]);
        var tiers = DataCenter.Instance.GetDatas<BattlePass>();
        Game.Tap("BattlePass");
        Game.Tap("Free/Claim");
        Game.Tap("ViewReward/Continue");
        Game.Tap("Back");
        Assert.Contains("Ends in: 25 day(s)", TextsOf("BattlePass"));

        // Leaves one of the 25 days, on which claims and points still stand. The next day brings
        // the countdown to zero, and the track starts at 0 points with nothing claimed.
        Restart(TimeSpan.FromDays(24));
        Assert.Contains($"2/{tiers[3].requireNumber}", TextsOf("BattlePass"));
        Restart(TimeSpan.FromDays(1));

        Assert.Equal(["Ends in: 28 day(s)", $"0/{tiers[0].requireNumber}", "1"], TextsOf("BattlePass").TakeLast(3));
        Assert.False(HasBadge("BattlePass"));
        Assert.Equal((0, 0), (Player.Profile.battlePassData.battlePassMine, Player.Profile.battlePassData.normalIds.Count));
    }

    [Fact]
    public void Sound_and_music_are_kept_over_a_restart()
    {
        Open(Progress.New);
        OpenSettings();
        Game.Tap("Settings/Sound");
        Game.Tap("Settings/Music");
        // Sound is switched twice and music once, so after the restart sound is back at 0.5 and
        // music stays at 0.
        Game.Tap("Settings/Sound");

        Restart();
        OpenSettings();

        Assert.Equal((0.5f, 0f), (AudioManager.GeneralSoundVolume, AudioManager.GeneralMusicVolume));
        Assert.Equal("SwitchOff", Game.Find("Settings/Music").GetInChildren<Image>()!.Sprite!.Name);
    }

    [Fact]
    public void Signing_in_from_the_settings_links_the_account()
    {
        Open(Progress.Mid);
        OpenSettings();

        Game.Tap("Sign in");
        Game.Tap("ViewLogin/Sign in");
        // Cancel belongs to the platform's panel, so waiting for it makes sure that the next "Sign
        // in" is tapped there and not in the view before.
        Game.WaitFor("Cancel");
        Game.Tap("Sign in");

        Game.WaitUntil(() => LoginManager.AuthType == AuthType.GooglePlayGameService);
        Assert.Equal("Bramble", Player.Profile.Name);
    }

    [Fact]
    public void A_device_account_is_linked_from_the_settings_and_can_try_again_after_a_refusal()
    {
        Open(Progress.New, () => LoginManager.AuthType = AuthType.AndroidDevice);
        OpenSettings();

        // The refusal must leave the link button usable, as the second round starts from it.
        Game.TapEach("Settings/Link", "PlatformPanels/Cancel");
        Game.Expect("Login error, try again later.");
        Game.TapEach("Settings/Link", "PlatformPanels/Sign in");
        Game.Expect("Login success");

        Assert.False(Game.CanTap("Settings/Link"));
    }

    [Fact]
    public void Deleting_an_account_takes_the_exact_word()
    {
        Open(Progress.New);
        OpenSettings();
        Game.Tap("Delete account");

        foreach (var word in new[] { "delete", "Delete", " Delete" })
        {
            Game.Tap("Confirmation");
            // Seven backspaces clear the field before each word, enough for " Delete", the
            // longest; the line break ends the entry. Lower case and a leading space are both
            // refused.
            Game.Type($"\b\b\b\b\b\b\b{word}\n");
            Assert.Equal(word == "Delete", Game.CanTap("DeleteConfirmation/Delete"));
        }
    }

    [Fact]
    public void A_confirmed_deletion_tells_the_player_that_no_account_was_deleted_and_why()
    {
        Open(Progress.New);
        OpenSettings();
        Game.Tap("Delete account");
        Game.Tap("Confirmation");
        Game.Type("Delete\n");
        Game.Tap("DeleteConfirmation/Delete");

        Game.Expect("No account was deleted: this game keeps no account on a server");
        Game.Tap("OK");
        Assert.False(Game.IsShown("DeleteConfirmation"));
    }

    [Fact]
    public void A_saved_name_loses_its_line_breaks_and_is_cut_to_a_name_that_fits_its_field()
    {
        Open(Progress.Mid);
        var saved = Player.Profile;
        saved.Name = string.Concat(Enumerable.Repeat("Hazelnut\n\u0007", 500));
        // Written straight to the store, past ChangePlayerName, so the name must be cleaned when
        // it is loaded.
        App.Get<ISaveStore>().Save(nameof(PlayerProfile), saved);
        Restart();

        Game.Tap("Profile");
        var field = Game.Find("ViewProfile/Name");
        var name = field.Require<TextInput>().Text;
        // Twenty letters: 8 + 8 + 4. The control characters must go before the cut, since the
        // first 20 raw characters hold only 16 letters.
        Assert.Equal("HazelnutHazelnutHaze", name);
        Assert.Equal(name, Player.Profile.Name);

        // The same cleaning on a name change: line breaks of several kinds vanish from within, and
        // the spaces at both ends are trimmed.
        GameManager.Instance.ChangePlayerName("  Ash\r\nling\u2028 ");
        Assert.Equal("Ashling", Player.Profile.Name);
    }

    void OpenSettings()
    {
        Game.Tap("Profile");
        Game.Tap("Settings");
    }
}
