/*
 * Shows newly unlocked hero cards one at a time and waits for a tap between them. OnOpen resets
 * the scene and starts Reveal, which calls Show for a card, holds it for a fixed time and then
 * waits on a flag. The click handler clears that flag, and OnUpdate mirrors it in the "next"
 * notice, so the two meet only through it.
 */
using System.Runtime.CompilerServices;
using Brindlecap.Core;
using Brindlecap.Data;
using Brindlecap.Game;

namespace Brindlecap.UI;

/// <summary>Introduces the heroes that a stage has unlocked, one for each tap.</summary>
public sealed partial class ViewUnlockCard : PopupView
{
    const float FirstCardSeconds = 0.2f;
    const float RevealSeconds = 1.5f;
    const int FramesBeforeClose = 10;

    Animator animator = null!;
    UIItemPack uiCardReward = null!;
    Radiance radiance = null!;
    Node confetti = null!;
    Label nextNotice = null!;
    Node closeNotice = null!;
    ItemPackData[] items = [];
    /// <summary>
    /// True only while a shown card waits for a tap and another card follows.
    /// </summary>
    bool isWaitting;

    /// <summary>
    /// Packs of other classes are dropped here, so a list without cards counts as empty and OnOpen
    /// closes the view.
    /// </summary>
    public override void OnLoadDataUI(IEnumerable<ItemPackData> itemPacks) =>
        items = [.. itemPacks.Where(pack => pack.itemClass == ItemClass.Card)];

    /// <summary>Goes on to the next card. It does nothing while one is being revealed.</summary>
    public void OrrinCallback_OnClick() => isWaitting = false;

    public new void OnCancel() => OrrinCallback_OnClick();

    protected override void OnOpen()
    {
        closeNotice.SetActive(false);
        uiCardReward.SetActive(false);
        radiance.SetActive(false);
        isWaitting = false;
        if (items.Length == 0)
        {
            Close();
            return;
        }
        Reveal(items, Showing).Forget();
        PauseIdleBattle();
    }

    protected override void OnUpdate() => nextNotice.SetActive(isWaitting);

    protected override void OnClosed()
    {
        AnnounceClose();
        ResumeIdleBattle();
    }

    [AsyncMethodBuilder(typeof(LeanTaskBuilder))]
    async Task Reveal(ItemPackData[] cards, CancellationToken token)
    {
        await Wait.Seconds(FirstCardSeconds, token);
        foreach (var (i, card) in cards.Index())
        {
            Show(card);
            await Wait.Seconds(RevealSeconds, token);
            // With three cards this is true for indices 0 and 1 and false for 2, so the last card
            // goes straight on to the close notice. A tap made during the reveal is overwritten
            // here and does not skip the next card.
            isWaitting = i < cards.Length - 1;
            await Wait.Until(() => !isWaitting, token);
        }
        await Wait.Frames(FramesBeforeClose, token);
        closeNotice.SetActive(true);
    }

    void Show(ItemPackData card)
    {
        AudioManager.Instance.PlaySound(SoundUIType.ViewReward);
        uiCardReward.SetActive(true);
        uiCardReward.Load(card);
        animator.Play(AnimationExtension.ActiveName);

        // Even a common hero is an occasion when it is new.
        var rarity = Celebration.RarityOf(card);
        radiance.Shine(rarity + 1, Radiance.ColorOf(rarity));
        // Switching off and on again sets the confetti going afresh for a card that follows
        // another.
        confetti.SetActive(false);
        confetti.SetActive(true);
    }
}
