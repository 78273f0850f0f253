/*
 * Lays out the top bar's four counters and gives the flight of collected rewards its targets.
 * Create passes each counter its place, its label and its shop callback, and puts the energy bar
 * into the Energy counter. CreateFlight works from the same places, so its targets follow when a
 * counter is moved.
 */
namespace Brindlecap.UI;

public partial class UIMainPageTopHUD
{
    const float IconSize = 72;
    const float CounterY = -56;

    // Each counter's left edge and width.
    static readonly (float X, float Width) Energy = (12, 262);
    /// <summary>
    /// Each place starts 8 past the end of the one before: 12 + 262 + 8 = 282, then 562, then 830.
    /// A new width therefore shifts the places after it.
    /// </summary>
    static readonly (float X, float Width) Gold = (282, 272);
    static readonly (float X, float Width) Diamond = (562, 260);
    static readonly (float X, float Width) Reroll = (830, 240);

    public static UIMainPageTopHUD Create()
    {
        var bar = new UIMainPageTopHUD();
        var gauge = Kit.Bar(Theme.Teal).As(out bar.energySlider)
            .Holding(Kit.Text("", Theme.SmallSize).At(Anchor.Bottom, 0, -26).As(out bar.timeCountdownText));
        return bar.On(Kit.Sliced("Menu/TopBar",
                Counter(nameof(Energy), Energy, out bar.currentEnergyText, bar.OrrinCallback_AddEnergy, gauge),
                Counter(nameof(Gold), Gold, out bar.currentGoldText, bar.OrrinCallback_AddGold),
                Counter(nameof(Diamond), Diamond, out bar.currentDiamondText, bar.OrrinCallback_AddDiamond),
                Counter(nameof(Reroll), Reroll, out bar.currentRerollText, bar.OrrinCallback_AddRerollTicket))
            .Blocking().Across(Anchor.Top, MenuPage.TopBarHeight));
    }

    /// <summary>The flight that lands rewards on this bar's icons.</summary>
    public static UIIMainPageSpawnCollectedItem CreateFlight(Vector2 experienceIcon)
    {
        return UIIMainPageSpawnCollectedItem.Create(
            Icon(Diamond), Icon(Gold), Icon(Reroll), Icon(Energy), experienceIcon, IconSize);

        // The icon sits at the counter's left edge, so its centre is half its size further in: 12
        // + 36 = 48 for Energy.
        static Vector2 Icon((float X, float Width) place) => new(place.X + IconSize / 2, Canvas.Height + CounterY);
    }

    /// <summary>
    /// The currency string also completes the icon's path: nameof(Gold) asks for
    /// Icon/Item/CurrencyGold, so renaming that field changes the picture requested.
    /// </summary>
    static Button Counter(
        string currency, (float X, float Width) place, out Label amount, Action onClick, SceneObject? gauge = null) =>
        Kit.Tappable(
            new Node(currency,
                (gauge ?? Kit.Sliced("Kit/Track")).Stretch(new Edges(24, 16, 4, 16)),
                Kit.Text("", 34).Stretch(new Edges(82, 16, 64, 18)).OneLine().As(out amount),
                Kit.Picture($"Icon/Item/Currency{currency}", IconSize).Named("Icon").At(Anchor.Left),
                Kit.Picture("Kit/RoundGreen", 52).At(Anchor.Right, -6, -1).Holding(Kit.Picture("Plus", 26).At(0, 3)))
                .Sized(place.Width, Theme.TapSize),
            onClick).At(Anchor.TopLeft, place.X, CounterY + Theme.TapSize / 2);
}
