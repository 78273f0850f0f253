using Brindlecap.Battle;
using Brindlecap.Data;

namespace Brindlecap.UI;

// The three steps in which the first battle teaches buying, merging and buying more.
public partial class UICardGroup
{
    const int FirstFightDialog = 1;
    const int MergeDialog = 2;
    const int BuyMoreDialog = 3;

    UITutorialChecker tutorialChecker = null!;

    public virtual void OnClickBuyUnit()
    {
        if (tutorialChecker._tutorialCheckType != TutorialCheckType.BuyMore)
            OnTutorialClick();
    }

    void OnTutorialClick()
    {
        if (GamePlay is TutorialMode)
            UITutorial.Advance();
    }

    /// <summary>
    /// Where the player's heroes stand drawn, for the guides' pages to leave them in sight; none once the row is gone.
    /// </summary>
    IEnumerable<Rect> HeroFigures() => Camera.Main is not { } camera || !this.Exists() ? [] :
        from unit in GamePlay.Heroes.units
        let figure = unit.Node.GetInChildren<Rig>()
        where figure is not null
        let world = figure.Frame.Transformed(figure.Node.WorldMatrix)
        select new Rect(camera.WorldToScreen(world.Min), camera.WorldToScreen(world.Max));

    // A hand on a card that cannot be bought would hold the player for good, so such cards are passed over.
    void CheckTutorial()
    {
        if (GamePlay is not TutorialMode)
            return;

        var buyable = OfferedSlots.Where(slot => slot.selectButton.Interactable);
        var fight = TutorialGuide.Hand(fightButton);
        if (!Player.HasDone(TutorialCheckType.FirstBattle))
        {
            var purchases = buyable.Take((int)Run.meat).Select(slot => TutorialGuide.Hand(slot.selectButton));
            tutorialChecker.External_LoadTutorial(
                TutorialCheckType.FirstBattle, [.. purchases, new(TutorialType.Dialog, FirstFightDialog), fight]);
        }
        else if (Player.HasDone(TutorialCheckType.MergeUnit))
        {
            tutorialChecker.External_LoadTutorial(TutorialCheckType.BuyMore, [new(TutorialType.Text, BuyMoreDialog)]);
        }
        else if (buyable.FirstOrDefault(slot => slot.CanMerge()) is { } merging)
        {
            var merge = new TutorialGuide(TutorialType.HandGuide, MergeDialog, merging.selectButton, tutorialChecker.textHand);
            tutorialChecker.External_LoadTutorial(TutorialCheckType.MergeUnit, [merge, fight]);
        }
    }
}
