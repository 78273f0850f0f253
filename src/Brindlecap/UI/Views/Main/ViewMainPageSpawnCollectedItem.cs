namespace Brindlecap.UI;

/// <summary>Flies rewards from the menus' popups to the top bar.</summary>
public sealed class ViewMainPageSpawnCollectedItem : ViewSpawnCollectedItem
{
    readonly HitArea cover = new() { BlocksPointer = false };

    // In the gap between two popups, a quick player could walk away from the second, and from the guide that follows it.
    protected override void OnLateFrame() => cover.BlocksPointer = Frontend.IsNextViewDue;

    protected override void OnClosed() => UIManager.Instance.OnCloseUIView?.Invoke(nameof(ViewMainPageSpawnCollectedItem));

    [Template(UIFrontEnd.ViewFolder + nameof(ViewMainPageSpawnCollectedItem))]
    internal static Node Build(ViewMainPageSpawnCollectedItem view) =>
        new Node("View", view.uISpawnCollectedItem = UIMainPageTopHUD.CreateFlight(UIUserInfo.ExperienceIcon)).With(view.cover);
}
