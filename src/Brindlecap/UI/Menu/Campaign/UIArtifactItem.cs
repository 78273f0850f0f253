/*
 * Builds a cell in Create, fills it in LoadUI, and then answers two taps. The button flips
 * IsEquiped, which stays inside the cell until other code reads it, while a tap on the tile lights
 * the highlight and passes the cell's index to UIManager's OnSelectIndex. LoadUI can be called
 * again to reuse the cell, as it sets the item, the count and both marks afresh.
 */
using Brindlecap.Core;
using Brindlecap.Data;

namespace Brindlecap.UI;

/// <summary>An artifact that the player may take into the next battle.</summary>
public sealed class UIArtifactItem : Component
{
    const float Side = 176;

    Label itemNumber = null!;
    Image itemIcon = null!;
    Image cardFrame = null!;
    Image selectedObject = null!;
    Image clickObject = null!;
    Button selectedButton = null!;
    Greyscale greyEffects = null!;
    Animator animator = null!;
    int index;

    public int ItemId { get; set; } = -1;

    /// <summary>
    /// Setting this alone redraws nothing; OnSetEquipedUI brings the check and the button into
    /// line.
    /// </summary>
    public bool IsEquiped { get; set; }

    /// <summary>The player owns at least one.</summary>
    public bool HaveAffordable { get; set; }

    public static UIArtifactItem Create()
    {
        var cell = new UIArtifactItem();
        var button = Kit.Button(Kit.Text("Equip", 32), Theme.Plain, cell.OnSelectedButtonClick).Sized(Side, Theme.TapSize);
        cell.selectedButton = button;
        // The two states serve as looks of the button: Play swaps caption and accent through Look,
        // whose clips ignore the value they are given.
        cell.animator = button.Node.Add(new Animator(
            Look(AnimationExtension.ActiveName, "Equip", Theme.Plain),
            Look(AnimationExtension.IdleName, "Equipped", Theme.Confirm)));
        var tile = Kit.Sliced("Icon/Item/ItemFrameCommon",
            Kit.Picture(null).Stretch(24).As(out cell.itemIcon),
            Kit.Text().At(Anchor.BottomRight, -14, 8).As(out cell.itemNumber),
            Kit.Highlight(Theme.Gold).As(out cell.clickObject),
            Kit.Picture("Check", 72).At(Anchor.TopRight, 14, 14).As(out cell.selectedObject))
            .Named("Artifact").Sized(Side).As(out cell.cardFrame);
        return cell.On(Kit.Column(2, Kit.Tappable(tile, cell.OnInfoButtonClick), button)
            .Named("Cell").Greyable(out cell.greyEffects));

        Clip Look(string state, string caption, Accent accent) => new(state, 0.1f, _ =>
        {
            button.Caption.Text = caption;
            button.SetAccent(accent);
        });
    }

    public void LoadUI(int itemId, int index, int count, Rarity rarity, bool equipped)
    {
        ItemId = itemId;
        this.index = index;
        HaveAffordable = count > 0;
        OrrinUtils.SetTextToNumber(itemNumber, "x", count);
        UIManager.Instance.SetArtifactIcon(itemIcon, itemId);
        UIManager.Instance.GetItemFrame(cardFrame, true, rarity);
        // Needs HaveAffordable set above, as OnEquipedState masks with it: equipped true with
        // count 0 ends as not equipped.
        OnEquipedState(equipped);
        OnSetClickState(false);
        greyEffects.Enabled = !HaveAffordable;
        selectedButton.Interactable = HaveAffordable;
    }

    public void OnEquipedState(bool active)
    {
        IsEquiped = active && HaveAffordable;
        OnSetEquipedUI();
    }

    public void OnSetEquipedUI()
    {
        selectedObject.Enabled = IsEquiped;
        animator.Play(IsEquiped ? AnimationExtension.IdleName : AnimationExtension.ActiveName);
    }

    public void OnSetClickState(bool active) => clickObject.Enabled = active;

    public void OnSelectedButtonClick()
    {
        // ItemId is -1 until it is set, so a tap on an unfilled cell does nothing.
        if (ItemId >= 0)
            OnEquipedState(!IsEquiped);
    }

    public void OnInfoButtonClick()
    {
        // A tap on another cell doesn't turn this highlight off by itself; that takes
        // OnSetClickState(false) or a new LoadUI.
        OnSetClickState(true);
        UIManager.Instance.OnSelectIndex?.Invoke(index);
    }
}
