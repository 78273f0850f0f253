/*
 * Builds the node tree of the card row and ties its parts to the fields that the rest of the class
 * reads. Create makes the three slots and the tutorial checker first, because the tree takes them
 * in as children. The builder calls then fill the remaining fields through their out arguments, so
 * the row is complete only once Create has returned.
 */
using Brindlecap.Game;

namespace Brindlecap.UI;

public partial class UICardGroup
{
    const float ButtonHeight = 124;

    public static UICardGroup Create()
    {
        var row = new UICardGroup { uIBattleDeckCardInfos = [.. Enumerable.Range(0, 3).Select(UIBattleDeckCardInfo.Create)] };
        row.tutorialChecker = new UITutorialChecker
        {
            textHand = new Node("TextHand").At(Anchor.Top, 0, -24),
            KeptInSight = row.HeroFigures,
        };
        // The hollows lie outside the cards' node, so they stay in view when a bought slot or the
        // whole card group is hidden.
        return row.On(new Node("CardRow",
            new Node("Hollows", row.uIBattleDeckCardInfos.Select(Hollow)).At(Anchor.Bottom, 0, 460),
            new Node("Cards", row.uIBattleDeckCardInfos).At(Anchor.Bottom, 0, 410).As(out row.cardGroup),
            Kit.Pill("Icon/Item/CurrencyMeat", Kit.Text("", 48).Named("Meat").As(out row.currentMeatText))
                .Sized(170, 64).Scaled(1.2f).Anchored(Anchor.Top).At(0, -66),
            Kit.Row(16,
                row.FreezeButton(),
                row.RerollPair(),
                Kit.Button(Kit.Row(12, Kit.Picture("TabBattle", 80), Kit.Text("FIGHT", 56)), Theme.Main, row.OnFight)
                    .Named("Fight").Sized(392, ButtonHeight).Greyable(out row.uIEffect).As(out row.fightButton)
                    .Sounding(SoundUIType.ButtonFight))
                .At(Anchor.Bottom, 0, 28),
            row.tutorialChecker.textHand).Stretch().With(row.tutorialChecker));
    }

    /// <summary>What is left on the tray when a slot's card is bought.</summary>
    static Image Hollow(UIBattleDeckCardInfo slot) =>
        Kit.Shape(Theme.Outline.Faded(0.3f)).Sized(296, 350).At(slot.Node.LocalPosition.X, 0)
            .Holding(Kit.Picture("Battle/ShieldWon", 150).Tinted(Theme.Wood.Faded(0.3f)).Do(mark => mark.Stencil = true));

    /// <summary>
    /// The icon ends at 20 + 60 = 80, so the caption starts at 84 to clear it.
    /// </summary>
    Node FreezeButton() => new("FreezeToggle",
        Kit.Button(Kit.Picture("Snowflake", 60).At(Anchor.Left, 20), Theme.Plain, OrrinCallback_OnFreeze)
            .Named("Freeze").Stretch(),
        Kit.Text("FREEZE", 36).Stretch(new Edges(84, 12, 18, 26)).OneLine().As(out freezeButtonText))
    {
        Size = new Vector2(292, ButtonHeight),
    };

    /// <summary>
    /// As assigns battleRerollButton before the arguments of Holding are evaluated, which is why
    /// the effect can be stored on it there.
    /// </summary>
    BattleRerollButton RerollPair() =>
        UIRerollButton.Create<BattleRerollButton>(300, ButtonHeight, OrrinCallback_OnReRoll, OrrinCallback_OnWatchAdThenReRoll)
            .As(out battleRerollButton).Holding(
                battleRerollButton.freeAdvanceRerollEffect = Kit.Sparkles(300, ButtonHeight).Hidden().Node,
                new Node("Popups").At(Anchor.Top).As(out reRollText));
}
