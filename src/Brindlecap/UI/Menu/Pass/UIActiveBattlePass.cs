/*
 * Shows a banner with the time left in the month and the state of the VIP pass, and opens the pass
 * view from its button. Each time it is enabled it stores the end of the month and picks the
 * button's caption. After that OnFrame rewrites just the countdown.
 */
using Brindlecap.Core;
using Brindlecap.Game;

namespace Brindlecap.UI;

/// <summary>A banner that counts the season down and opens the pass.</summary>
public sealed class UIActiveBattlePass : Component
{
    const string seasonEnd = "Season ends in: ";

    Label timeEnd = null!;
    Label vipState = null!;
    /// <summary>
    /// Set in OnEnabled, which must happen before SetTime subtracts the current time from it.
    /// </summary>
    DateTime lastDateOfMonth;

    public static UIActiveBattlePass Create()
    {
        var banner = new UIActiveBattlePass();
        return banner.On(Kit.Tile(Theme.Purple,
            Kit.Picture("Icon/Item/BattlePass", 180).At(Anchor.Left, 28, 4),
            Kit.Gilded("Battle Pass").At(Anchor.Left, 230, 36),
            Kit.Text("", 30).At(Anchor.Left, 232, -32).As(out banner.timeEnd),
            Kit.Button(Kit.Text().As(out banner.vipState), Theme.Main, banner.OnPassButtonClick).Named("Activate")
                .Sized(300, 120).At(Anchor.Right, -28)).Named("PassBanner").Sized(1000, 220));
    }

    public void SetTime() =>
        timeEnd.Text = seasonEnd + OrrinUtils.TimeLeft(lastDateOfMonth - GameManager.Instance.GetCurrentUTC());

    public void OnPassButtonClick() => UIManager.Instance.OnOpenUIView?.Invoke(nameof(ViewBattlePass), true);

    protected override void OnEnabled()
    {
        var game = GameManager.Instance;
        lastDateOfMonth = DataUtils.GetLastDateOfMonth(game.GetCurrentUTC());
        // Ownership is tested first, so an owner sees ACTIVATED even while purchases are
        // unavailable.
        vipState.Text = Player.Profile.battlePassData.isVip ? "ACTIVATED" : game.CanPurchase ? "ACTIVATE" : "NOT AVAILABLE";
        SetTime();
    }

    protected override void OnFrame() => SetTime();
}
