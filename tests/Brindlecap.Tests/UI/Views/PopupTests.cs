/*
 * Plays through the popups of the menus: idle rewards, quests, the battle pass, the profile,
 * sign-in and the rating prompt. The tests start from the shopper that the fixture sets up, put
 * the player's data in the state they need, then open a popup by tapping or through the hub.
 * Results are read both from what is on screen and from the player's data. Adverts, purchases and
 * sign-ins are settled through Answer, and Restart shows what was kept or lets time pass.
 */
using static Brindlecap.Workbench.Shopping;

namespace Brindlecap.Tests;

public class PopupTests : ShopperFixture
{
    static PlayerAFKReward Idle => GameManager.Instance.GetPlayerData<PlayerAFKReward>();

    [Fact]
    public void Idle_rewards_grow_to_their_cap_and_are_claimed_as_shown()
    {
        // A day away is far more than the seven hours at which the reward stops growing.
        Restart(TimeSpan.FromDays(1));
        Game.Tap("IdleChest");
        Game.Expect("07:00:00 (Limit reached)");
        var shown = Game.Find("ViewAFKReward").GetAllInChildren<UIItemReward>().Select(tile => tile.itemPack).ToList();
        // Balances are read before the claim and in the order of shown, so before[i] belongs to
        // the pack at index i in the sum below.
        var before = shown.ConvertAll(pack => Player.Balance(pack.itemId));
        Game.Tap("ViewAFKReward/Claim");

        Assert.Contains(shown, pack => pack.IsCurrency(CurrencyId.Gold));
        Assert.Equal(shown.Select((pack, i) => before[i] + pack.number), shown.Select(pack => Player.Balance(pack.itemId)));
        // The last digit is left open because the clock runs on: anything from 00:09:50 to
        // 00:09:59 fits.
        Game.Expect("00:09:5");
        Assert.False(IsEnabled("ViewAFKReward/Claim"));
    }

    [Fact]
    public void The_quick_claim_survives_a_failed_advert_and_comes_twice_a_day()
    {
        Game.Tap("IdleChest");
        Fail<IAdvertService>();
        Game.Tap("QuickClaim");
        Game.Expect(ServiceError);
        AwaitAnswer();
        Fail<IAdvertService>(false);
        Game.Tap("ViewAFKReward/Close");
        // The old message has to be gone first, or the later check that no error shows could not
        // tell a new failure from this one.
        Game.WaitUntil(() => !Game.Shows(ServiceError));

        Game.Tap("IdleChest");
        Game.Tap("QuickClaim");
        Answer("Collect");
        Assert.StartsWith("Next in: 00:0", TextOf("QuickClaim"));
        Assert.False(Game.Shows(ServiceError));
        Assert.Equal(1, Idle.countWatchAd);
        Assert.True(Gold > 0);

        // The countdown seen above must have run out after 181 seconds, just over three minutes.
        Game.Wait(181);
        // The claimed reward may or may not raise the player's level, so the popup is dismissed
        // only if it came.
        if (Game.IsShown("ViewLevelUp"))
            Game.TapThrough("ViewLevelUp");
        Assert.Equal("Watch Ad 1/2", TextOf("QuickClaim"));
        Game.Tap("QuickClaim");
        Answer("Collect");
        Assert.StartsWith("Free in: ", TextOf("QuickClaim"));
        Assert.False(IsEnabled("QuickClaim"));
    }

    [Fact]
    public void A_reached_quest_comes_first_and_once_claimed_goes_last()
    {
        // Takes the last quest that fits, so that it stands first in the list because it was
        // reached and not because of its place in the data.
        var quest = DataCenter.Instance.GetDatas<Quest>().Last(quest => quest is { questType: QuestType.Weekly, unlockLevel: 0 });
        // With all other progress at zero, Claim All has this one weekly quest to pay out, and the
        // gain can be compared with a single reward.
        Player.Quests.PlayerQuestDatas.ForEach(row => row.QuestValue = 0);
        Player.Quests.GetPlayerQuestData(quest.Id, QuestType.Weekly)!.QuestValue = quest.requireNumber[0];
        Game.Tap("Quests");
        Game.Tap("Weekly");
        Game.Expect("Weekly Quest");
        var first = Rows()[0];
        var before = Wealth();
        Assert.Equal((quest.Id, true), (first.questId, first.CanCollect));

        Game.Tap("Claim All");
        Game.TapThrough("ViewReward");
        Assert.Equal(before + first.itemPackData.number, Wealth());
        Assert.Equal((quest.Id, ActiveType.Done), (Rows()[^1].questId, Rows()[^1].ActiveType));
        Assert.False(IsEnabled("Claim All"));

        Game.Tap("ViewQuest/Close");
        Game.Tap("Quests");
        Game.Expect("Daily Quest");
        Assert.All(Rows(), row => Assert.True(row is { questType: QuestType.Daily, questId: > 0 }));

        // Sums gold, diamonds and items, so the gain equals the reward's number whichever of these
        // it is.
        static int Wealth() => Gold + Diamonds + Player.Inventory.PlayerItems.Sum(item => item.ItemCount);

        List<QuestReward> Rows() => Game.Find("ViewQuest").GetAllInChildren<UICollectQuest>().ConvertAll(row => row.questReward);
    }

    [Fact]
    public void The_pass_opens_at_the_first_reward_waiting_and_its_offer_unlocks_the_second_track()
    {
        var pass = Player.Profile.battlePassData;
        // Enough for the first nine tiers, ids 0 to 8, and one point over. With 0 to 7 marked as
        // claimed, the first reward waiting is id 8, and the claim below must hit it without any
        // scrolling by the test.
        pass.battlePassMine = DataCenter.Instance.GetDatas<BattlePass>().Take(9).Sum(tier => tier.requireNumber) + 1;
        pass.normalIds = [.. Enumerable.Range(0, 8)];
        Game.Tap("BattlePass");
        Game.Wait(0.5);
        Assert.All(Game.FindAll("ViewBattlePass/Icon"), icon => Assert.NotNull(icon.Require<Image>().Sprite));
        Game.Tap("ViewBattlePass/Free/Claim");
        Assert.Contains(8, pass.normalIds);
        if (Game.IsShown("ViewReward"))
            Game.TapThrough("ViewReward");

        Game.Tap("Activate");
        Game.Tap("ViewBattlePassPopup/Store");
        Answer("Cancel");
        Assert.False(pass.isVip);
        Game.Tap("ViewBattlePassPopup/Close");

        Game.Tap("Activate");
        Game.Tap("ViewBattlePassPopup/Store");
        Answer("Buy");
        Game.Expect(Hub.GetDialog(5)!);
        Game.Tap("ViewBattlePass/Vip/Claim");
        // The paid track keeps its own list: its first claim is tier 0, although the free track
        // has already reached tier 8.
        Assert.Equal([0], pass.battlePassIds);
    }

    // The tags name the two columns from the fixed head, and the rows dragged up beneath the head pass beneath them too.
    [Fact]
    public void The_pass_s_column_tags_hide_no_letters_of_the_rows_scrolled_beneath_them()
    {
        Game.Tap("BattlePass");
        Game.Wait(0.6);
        var hidden = HiddenLetters();
        for (var drag = 0; drag < 14; drag++)
        {
            var from = GameDriver.CenterOf(Game.Find("ViewBattlePass"));
            // Seven drags of 37 are followed by seven of 53 the other way. Added up they reach 259
            // and then come back through 206, 153 and so on to -112, so the way back stops at
            // other places than the way out.
            Game.Drag(from, from + new Vector2(0, drag < 7 ? 37 : -53));
            Game.Wait(0.3);
            hidden.UnionWith(HiddenLetters());
        }

        Assert.True(hidden.Count == 0, string.Join("\n", hidden));

        static HashSet<string> HiddenLetters()
        {
            var drawn = new DrawOrder().Gather().ToArray();
            // The label's parent is taken as the tag's area, since it is the whole chip that
            // covers a row and not just its letters.
            var tags = (from item in drawn
                        where item.Drawable is Label { PlainText: "FREE" or "VIP" }
                        let chip = item.Drawable.Node.Parent!
                        select (Name: ((Label)item.Drawable).PlainText, Rect: chip.WorldRect)).ToList();
            // Without this, a renamed or missing tag would leave nothing to compare and the test
            // would pass unnoticed.
            Assert.Equal(2, tags.Count);
            // Compares the bounds of the letters, moved to where they are drawn and cut to their
            // clip, so empty label margins and text scrolled out of view don't count. The
            // UIBattlePass parent limits the search to the rows; the tags' own labels must stay
            // outside it, or they would be reported as hidden by their own chips.
            return
            [
                .. from item in drawn
                   where item is { Drawable: Label { PlainText: not "" }, Alpha: > 0 }
                       && item.Drawable.Node.GetInParents<UIBattlePass>() is not null
                   let letters = ((Label)item.Drawable).LettersIn(item.Rect).Transformed(item.Transform).Intersect(item.Clip)
                   from tag in tags
                   where !letters.IsEmpty && tag.Rect.Overlaps(letters)
                   select $"{tag.Name} hides \"{((Label)item.Drawable).PlainText}\"",
            ];
        }
    }

    [Fact]
    public void A_new_name_is_kept_and_an_empty_one_is_not()
    {
        var name = Player.Profile.Name;
        Game.Tap("Profile");
        Game.Expect("Lv.7");
        Assert.False(Game.CanTap("ViewProfile/Name"));
        Game.Tap("Pencil");
        // Forty backspaces are meant to outrun the name, and the line break then submits an empty
        // field.
        Game.Type(new string(Keyboard.Backspace, 40) + "\n");
        Assert.Equal(name, Player.Profile.Name);

        Game.Tap("ViewProfile/Name");
        Game.Type("Hazel\n");
        Restart();
        Game.Tap("Profile");
        Game.Expect("Hazel");
    }

    [Fact]
    public void Signing_in_can_be_tried_again_after_a_refusal()
    {
        // The refusal must come first: the check for an anonymous player at the start of the
        // second round proves that it changed nothing. The view closes after either answer, so
        // each round opens it again.
        foreach (var answer in new[] { "Cancel", "Sign in" })
        {
            Assert.Equal(AuthType.Anonymous, LoginManager.AuthType);
            Hub.OnOpenUIView!("ViewLogin", true);
            Game.Tap("ViewLogin/Sign in");
            Answer(answer);
            Game.Expect(answer == "Cancel" ? "Login error, try again later." : "Login success");
            Assert.False(Game.IsShown("ViewLogin"));
        }
    }

    [Theory]
    [InlineData("Quests", "Achievement")]
    [InlineData("Profile/Settings", "Terms of Service")]
    public void A_button_bears_the_name_of_the_page_that_it_opens(string way, string name)
    {
        Game.TapEach(way.Split('/'));
        Game.Tap(name);
        Game.Wait(1);
        // One text is the button, still there beneath, and the other is the title of the page.
        // Only an exact match counts.
        Assert.Equal(2, Game.Texts().Count(text => text == name));
    }

    [Fact]
    public void The_sign_in_from_the_settings_shows_no_other_popup_s_close_button()
    {
        Game.TapEach("Profile", "Settings", "Sign in");
        Game.Wait(1);
        // Keeps what is visibly drawn inside a popup and has a node named Close in its branch or
        // among its parents, then reduces that to the names of the popups. A close button showing
        // through from Settings or Profile would add a second name.
        var drawn = new DrawOrder().Gather().ToArray()
            .Where(item => item.Alpha > 0 && item.Drawable.Node.GetInParents<PopupView>() is not null)
            .Where(item => item.Drawable.Node.Branch().Concat(Parents(item.Drawable.Node)).Any(node => node.Name == "Close"))
            .Select(item => item.Drawable.Node.GetInParents<PopupView>()!.Node.Name).Distinct();
        Assert.Equal(["ViewLogin"], drawn);

        static IEnumerable<Node> Parents(Node node) => node.Parent is { } parent ? [parent, .. Parents(parent)] : [];
    }

    [Fact]
    public void The_vip_pass_is_offered_alike_in_the_shop_and_on_the_pass_and_its_prizes_wait_to_be_claimed()
    {
        const string Promise = "A second, richer prize on every tier";
        var pass = Player.Profile.battlePassData;
        // Exactly the first tier's requirement, so one prize is due on the paid track once it is
        // bought.
        pass.battlePassMine = DataCenter.Instance.GetDatas<BattlePass>()[0].requireNumber;
        Game.OpenShop();
        Game.ScrollTo("ShopPage", "specialpack.battlepass.01");
        Assert.StartsWith(Promise, TextsOf("specialpack.battlepass.01").Single(text => text.Contains("prize")));
        Game.Tap("TabBattle");
        Game.Tap("BattlePass");
        Game.Tap("Activate");
        Assert.Contains(Promise, TextsOf("ViewBattlePassPopup"));
        Assert.Contains(TextsOf("ViewBattlePassPopup"), text => text.Contains("claim", StringComparison.OrdinalIgnoreCase));

        Game.Tap("ViewBattlePassPopup/Store");
        Answer("Buy");
        Game.Expect(Hub.GetDialog(5)!);
        // Buying must not hand out the prize by itself; the list fills only with the tap on Claim.
        Assert.Empty(pass.battlePassIds);
        Game.Tap("ViewBattlePass/Vip/Claim");
        Assert.Equal([0], pass.battlePassIds);
    }

    [Theory]
    [InlineData("Inventory", "Close")]
    [InlineData("BATTLE", "Back")]
    [InlineData("BattlePass", "Back")]
    [InlineData("IdleChest", "Close")]
    public void Whatever_queued_behind_a_popup_opens_when_it_closes(string open, string close)
    {
        Game.Tap(open);
        // A currency pack in place of a card is what leaves this view with nothing to show.
        Hub.OnOpenUIViewData!("ViewUnlockCard", false, [ItemPackData.OfCurrency(CurrencyId.Gold, 1)]);
        Hub.OnOpenUIView!("ViewRateUs", false);

        // The first in the queue has no card to show, and passes its turn on.
        Game.Tap(close);

        Assert.True(Game.IsShown("ViewRateUs"));
    }

    [Fact]
    public void The_rating_prompt_comes_once_and_lets_the_queue_move_on()
    {
        Hub.OnOpenUIView!("ViewRateUs", false);
        // Queued behind the prompt. Card 4 appearing later shows that closing the prompt released
        // the queue, and in the right order.
        Hub.OnOpenUIViewData!("ViewUnlockCard", false, [Card(4, 1), Card(5, 1)]);
        Game.Tap("Rate us");
        Game.WaitFor("PlatformPanels/Popup");
        Game.Tap("PlatformPanels/Row");
        Game.Tap("ViewRateUs/Close");

        Game.Wait(5);
        Assert.Equal(4, Game.Find("ViewUnlockCard").GetInChildren<UIItemPack>()!.itemPack.itemId);
        Game.TapThrough("ViewUnlockCard");
        Restart();
        Assert.False(GameManager.Instance.IsDisplayRateUs);
    }
}
