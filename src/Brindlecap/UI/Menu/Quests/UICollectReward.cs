/*
 * Draws one chest on the points bar and passes a tap on it to the owning UIProgressReward. The bar
 * hands itself over in OnInitialize and paints the chest through SetCollectState, which also
 * stores the index that a later tap reports. isClicked holds off further taps until the bar's
 * callback or the next SetCollectState releases it.
 */
namespace Brindlecap.UI;

public enum CollectState { None, Collect, Collected }

/// <summary>A chest on the daily points bar.</summary>
public sealed class UICollectReward : Component
{
    Node collectChest = null!;
    Image chestIcon = null!;
    Greyscale uIEffect = null!;
    UIProgressReward? uIProgressReward;
    int index;
    bool isClicked;

    public static UICollectReward Create()
    {
        var chest = new UICollectReward();
        return chest.On(Kit.Tappable(
            new Node("Chest",
                new Node("Ready", Kit.Glow(Theme.Gold, 200), Kit.Rays(Theme.Gold, 190)).As(out chest.collectChest),
                Kit.Picture(null, 120).Greyable(out chest.uIEffect).As(out chest.chestIcon)).Sized(112),
            chest.ColectReward));
    }

    public void OnInitialize(UIProgressReward bar) => uIProgressReward = bar;

    public void OnDeinitialize() => uIProgressReward = null;

    public void SetCollectState(int index, CollectState state)
    {
        this.index = index;
        isClicked = false;
        collectChest.SetActive(state == CollectState.Collect);
        // Only None is greyed; a claimed chest keeps its colours and differs by its icon.
        uIEffect.Enabled = state == CollectState.None;
        UIManager.Instance.GetRewardChestIcon(chestIcon, state == CollectState.Collected);
    }

    public void ColectReward()
    {
        if (isClicked)
            return;
        isClicked = true;
        uIProgressReward?.OrrinCallback_SelectReward(index, () => isClicked = false);
    }
}
