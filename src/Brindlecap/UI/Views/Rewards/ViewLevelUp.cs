/*
 * Celebrates a new level and claims its reward as soon as it opens. The claim's callback fills the
 * tiles and, after a pause, reveals the full-screen close button, so the rewards can be seen
 * before a tap dismisses them. The packs are kept in a field because they fly to the counters only
 * when the view closes.
 */
using System.Runtime.CompilerServices;
using Brindlecap.Core;
using Brindlecap.Data;
using Brindlecap.Game;

namespace Brindlecap.UI;

/// <summary>Hails the player's new level, and claims its reward.</summary>
public sealed class ViewLevelUp : PopupView
{
    const int Tiles = 4;
    const float SecondsBeforeClose = 1.5f;

    Label playerLevel = null!;
    Radiance radiance = null!;
    UIItemReward[] uIItemRewards = [];
    Node closeObject = null!;
    ItemPackData[] itemPackDatas = [];

    protected override void OnOpen()
    {
        AudioManager.Instance.PlaySound(SoundUIType.UserLevelUp);
        closeObject.SetActive(false);
        // Shows one more than the profile holds, so 7 appears as 8. It is read before the claim is
        // made and should stay ahead of it, in case claiming changes the level.
        playerLevel.Text = $"{Player.Profile.Level + 1}";
        radiance.Shine(Rarity.Legendary);
        Game.ClaimLevelUpReward(packs => ShowReward(packs).Forget());
        PauseIdleBattle();
    }

    protected override void OnClosed()
    {
        FlyToCounters(itemPackDatas);
        // Stands in for the base call: the main page opens the next queued view on this notice.
        AnnounceClose();
        ResumeIdleBattle();
    }

    [AsyncMethodBuilder(typeof(LeanTaskBuilder))]
    async Task ShowReward(IEnumerable<ItemPackData> packs)
    {
        itemPackDatas = [.. packs];
        uIItemRewards.Fill(itemPackDatas, (tile, pack) => tile.Load(pack));
        // The pause counts from the arrival of the packs, not from the opening, and ends early if
        // the view goes away.
        await Wait.Seconds(SecondsBeforeClose, Showing);
        closeObject.SetActive(true);
    }

    /// <summary>
    /// The tiles get rising values of 0.6, 0.78, 0.96 and 1.14, so they spring up in turn. The
    /// close notice is added last, to lie over everything else and catch taps anywhere.
    /// </summary>
    [Template(UIFrontEnd.ViewFolder + nameof(ViewLevelUp))]
    internal static Node Build(ViewLevelUp view)
    {
        view.uIItemRewards = [.. Enumerable.Range(0, Tiles).Select(i => UIItemReward.Create(184).PoppingIn(0.6f + 0.18f * i))];
        return new Node(nameof(ViewLevelUp),
            Celebration.Night(),
            Radiance.Create(1000).At(0, 330).As(out view.radiance),
            Kit.Picture("Reward/LevelMedal", 760).At(0, 350)
                .Holding(Kit.Gilded("", 200).Sized(250, 240).At(0, -8).As(out view.playerLevel))
                .With(new Entrance { StartScale = 2.4f }),
            Kit.Sliced("Reward/Band",
                Kit.Heading("Your rewards").Tinted(Theme.Parchment).At(0, 116),
                Kit.Row(28, view.uIItemRewards).At(0, -40)).Across(Anchor.Center, 400, -370).FadingIn(0.4f),
            Celebration.Banner("Level Up!", Accent.Red).At(0, 0).PoppingIn(0.2f),
            Celebration.Confetti(),
            Celebration.CloseNotice(out view.m_ButtonClose).As(out view.closeObject));
    }
}
