namespace Brindlecap.UI;

public partial class UIBattlePass
{
    const float PlateWidth = 420;
    const float PlateHeight = 224;

    /// <summary>A row for a list at least 1000 wide: the free reward on the left, the VIP reward on the right.</summary>
    public static UIBattlePass Create() => Dress(new UIBattlePass(), isLast: false, marksFrontier: false);

    /// <param name="marksFrontier">Draws a line above the row, where the tiers reached end.</param>
    protected static T Dress<T>(T row, bool isLast, bool marksFrontier) where T : UIBattlePass => row.On(new Node("Tier",
        Rail(Theme.Gold, isLast),
        Kit.Plate(Prize(row.OnFreeClaim, out row.normalReward, out row.freeClaim, out row.freeClaimed))
            .Named("Free").Sized(PlateWidth, PlateHeight).At(-290, 0),
        Kit.Tile(Theme.Purple,
            [
                .. Prize(row.OnVipClaim, out row.vipReward, out row.vipClaim, out row.vipClaimed),
                Kit.Picture("Lock", 96).At(100, 4).Node.As(out row.vipLock),
                Kit.TapCatcher(row.OnOpenBattlePassPopup).Named("Offer").As(out row.openBattlePassPopup),
            ]).Named("Vip").Sized(PlateWidth, PlateHeight).At(290, 0),
        Kit.Picture("Kit/RoundGold", 124),
        new Node("Locked",
            Rail(Theme.Night, isLast),
            Kit.Picture("Kit/RoundGrey", 124),
            Kit.Shape(Theme.Night.Faded(0.45f), 32).Sized(PlateWidth, PlateHeight).At(-290, 0),
            Kit.Shape(Theme.Night.Faded(0.45f), 32).Sized(PlateWidth, PlateHeight).At(290, 0)).Stretch().As(out row.lockPanel),
        Kit.Text("", 50).At(0, 6).As(out row.level),
        marksFrontier ? Kit.Divider(1000).Tinted(Theme.Gold).At(Anchor.Top, 0, 14) : null).Sized(1000, 260));

    /// <summary>The row's stretch of the track between the two rewards. The last one stops at its tier's medal.</summary>
    static Image Rail(Color color, bool isLast)
    {
        var rail = Image.Solid(Theme.Outline).Sized(36, 0).Holding(Image.Solid(color).Stretch(new Edges(6, 0)));
        rail.Node.AnchorMin = isLast ? Anchor.Center : Anchor.Bottom;
        rail.Node.AnchorMax = Anchor.Top;
        return rail;
    }

    static SceneObject[] Prize(Action onClaim, out UIItemReward tile, out Button claim, out Node claimed) =>
    [
        UIItemReward.Create(164).At(-100, 4).As(out tile),
        Kit.Button(Kit.Text("Claim", 40), Theme.Confirm, onClaim).Sized(186, 108).At(96, 2).As(out claim),
        Kit.Picture("Check", 112).At(100, 4).Node.As(out claimed),
    ];
}
