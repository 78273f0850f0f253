/*
 * Passes a view's lifecycle on to the top bar found among its nodes. The template methods build
 * the tree with the bar that suits a game mode, and OnInitialize looks it up by its base type, so
 * the view needs no knowledge of the concrete class. Without a bar the calls do nothing.
 */
namespace Brindlecap.UI;

/// <summary>The view that carries a top bar. Its template decides which.</summary>
public class ViewHUD : UIView
{
    protected UITopHUD? uITopHUD;

    public void OpenUI() => uITopHUD?.OpenTopUI();

    protected override void OnInitialize()
    {
        // Inactive nodes are searched too, so a bar that is hidden at this moment is still found.
        uITopHUD = Node.GetInChildren<UITopHUD>(includeInactive: true);
        uITopHUD?.Init(BattleView?.battleController);
    }

    protected override void OnDeinitialize() => uITopHUD?.DeInit();

    protected override void OnLoadDataUI() => uITopHUD?.OnLoadData();

    protected override void OnHotReLoadDataUI() => OpenUI();

    protected override void OnOpen() => OpenUI();

    protected override void OnClosed() => Closed();

    protected virtual void Closed() => uITopHUD?.CloseTopUI();

    [Template("Prefabs/UI/View/Campaign/ViewHUD")]
    [Template("Prefabs/UI/View/EditorTest/ViewHUD")]
    internal static Node Campaign(ViewHUD view) => new("View", UIWaveTopHUD.Create<UICampaignTopHUD>());

    [Template("Prefabs/UI/View/DailyChallenge/ViewHUD")]
    internal static Node DailyChallenge(ViewHUD view) => new("View", UIWaveTopHUD.Create<UIDailyChallengeTopHUD>());

    [Template("Prefabs/UI/View/RollHeroes/ViewHUD")]
    internal static Node RollHeroes(ViewHUD view) => new("View", UIRollHeroTopHUD.Create());
}
