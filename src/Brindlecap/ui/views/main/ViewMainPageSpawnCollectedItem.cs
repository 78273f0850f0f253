namespace Brindlecap.UI;

/// <summary>Flies rewards from the menus' popups to the top bar.</summary>
public sealed class ViewMainPageSpawnCollectedItem : ViewSpawnCollectedItem
{
    protected override void OnClosed() => UIManager.Instance.OnCloseUIView?.Invoke(nameof(ViewMainPageSpawnCollectedItem));

    [Template(UIFrontEnd.ViewFolder + nameof(ViewMainPageSpawnCollectedItem))]
    static Node Build(ViewMainPageSpawnCollectedItem view) =>
        new("View", view.uISpawnCollectedItem = UIMainPageTopHUD.CreateFlight(UIUserInfo.ExperienceIcon));
}
