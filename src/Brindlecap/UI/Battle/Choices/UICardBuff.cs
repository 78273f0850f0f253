/*
 * Shows one buff of the offer and reports a tap to ViewCombatBuff, with its slot and buff id.
 * Initialize must run first, since it supplies the view that taps, rerolls and the flip rely on.
 * LoadUI then fills the card for a slot, and the view starts the animations. After a reroll the
 * card fetches its new id from the view and loads itself again.
 */
using System.Runtime.CompilerServices;
using Brindlecap.Core;
using Brindlecap.Data;

namespace Brindlecap.UI;

/// <summary>One combat buff on offer.</summary>
public sealed partial class UICardBuff() : UIOfferedCard("buff_reroll")
{
    public const int NoBuff = -1;

    UIBuffInfo uIBuffInfo = null!;
    Label buffRareType = null!;
    Button selectButton = null!;
    Node rect = null!;
    ViewCombatBuff viewCombatBuff = null!;
    int selectedId = NoBuff;

    protected override ViewCardOffer Offer => viewCombatBuff;

    public void Initialize(ViewCombatBuff view)
    {
        viewCombatBuff = view;
        selectButton.Clicked += OnSelectBuff;
        rerollButton.SetActive(false);
    }

    public void Deinitialize() => selectButton.Clicked -= OnSelectBuff;

    /// <summary>Hides the card for an id that names no buff.</summary>
    public void LoadUI(int id, int index)
    {
        // The id is used as a position in the list, so -1 or one past the end gives null and the
        // card hides. The id reported on a tap is the buff's own Id.
        var buff = DataCenter.Instance.combatBuffData.combatBuffs.ElementAtOrDefault(id);
        indexSlot = index;
        selectedId = buff?.Id ?? NoBuff;
        isClicked = false;
        Node.SetActive(buff is not null);
        if (buff is null)
            return;

        // DoAnimSelect and DoAnimDeSelect leave the node at scale 0, so a card shown again would
        // be invisible without this.
        Node.LocalScale = Vector2.One;
        uIBuffInfo.LoadUI(buff);
        buffRareType.Text = buff.rarity.ToString();
        OrrinUtils.SetColorCardText(buffRareType, buff.rarity);
        rerollButton.LoadUI();
    }

    public void OnSelectBuff() => viewCombatBuff.SelectBuff(indexSlot, selectedId);

    /// <summary>Flips the card over, then shows its reroll pair.</summary>
    [AsyncMethodBuilder(typeof(LeanTaskBuilder))]
    public async Task DoAnim()
    {
        // Narrowing to 0 and widening again makes the flip, 0.4 seconds in all. The reroll pair
        // waits for its end, and stays hidden if a choice was made or an advertisement began
        // meanwhile.
        await rect.ScaleXTo(0, 0.2f).Unscaled();
        await rect.ScaleXTo(1, 0.2f).Unscaled();
        rerollButton.SetActive(!viewCombatBuff.IsBusy);
    }

    [AsyncMethodBuilder(typeof(LeanTaskBuilder))]
    public async Task DoAnimSelect()
    {
        // Hidden first, so that no reroll can be pressed while the chosen card plays out.
        rerollButton.SetActive(false);
        await Wait.Seconds(0.1, Lifetime);
        await Node.ScaleTo(1.5f, 0.5f).Eased(Ease.OutBounce).Unscaled();
        await Wait.Seconds(0.1, Lifetime);
        await Node.ScaleTo(0, 0.2f).Eased(Ease.OutSine).Unscaled();
    }

    [AsyncMethodBuilder(typeof(LeanTaskBuilder))]
    public async Task DoAnimDeSelect()
    {
        rerollButton.SetActive(false);
        await Node.ScaleTo(0, 0.2f).Unscaled();
        Node.SetActive(false);
    }

    protected override void OnRerolled() => LoadUI(viewCombatBuff.GetRerollBuff(indexSlot), indexSlot);
}
