namespace Brindlecap.UI;

public abstract partial class UIBattleTopHUD
{
    public const float CounterIconSize = 84;

    /// <summary>The canvas heights of the bar's two rows.</summary>
    protected const float UpperRow = 1866;

    protected const float LowerRow = 1764;

    /// <summary>From the left end of a pill to the middle of its icon.</summary>
    const float IconInset = 24;

    public static Vector2 DiamondIconPosition => new(66, UpperRow);

    public static Vector2 MeatIconPosition => new(296, UpperRow);

    public static Vector2 TicketIconPosition => new(480, UpperRow);

    /// <summary>A pill whose icon lies at a point of the canvas.</summary>
    public static Node Counter(string name, string icon, Vector2 iconPosition, float width, out Label amount) =>
        Place(Kit.Pill(icon, Kit.Text().As(out amount)).Named(name), iconPosition, width);

    /// <summary>The node of a bar, with the counters that all bars have.</summary>
    protected Node Counters() => new Node("TopBar",
        Kit.Shade(Theme.Night.Faded(0.8f)).Across(Anchor.Top, 250),
        Counter("Diamonds", DiamondIconPosition, 200, out currentDiamondText, out diamondIcon),
        Counter("Meat", MeatIconPosition, 152, out currentMeatText, out meatIcon),
        Counter("Tickets", TicketIconPosition, 170, out currentRerollText, out rerollIcon),
        Counter("Heroes", "Heroes", new Vector2(684, UpperRow), 196, out currentUnitCountText),
        Counter("Power", "Power", new Vector2(186, LowerRow), 184, out myPlayerPowerText)
            .Do(_ => myPlayerPowerText.Color = Theme.Green),
        UITimeSpeed.Create().Anchored(Anchor.BottomLeft).At(82, LowerRow)).Stretch();

    /// <summary>A counter whose icon is left to <see cref="LoadIcon"/>.</summary>
    static Node Counter(string name, Vector2 iconPosition, float width, out Label amount, out Image icon) =>
        Place(Kit.Pill(null, Kit.Text().As(out amount), out icon).Named(name), iconPosition, width);

    static Node Place(Image pill, Vector2 iconPosition, float width) => pill.Sized(width, 64)
        .Anchored(Anchor.BottomLeft).Pivoted(new Vector2(IconInset / width, 0.5f))
        .At(iconPosition.X, iconPosition.Y - 2).Node;
}
