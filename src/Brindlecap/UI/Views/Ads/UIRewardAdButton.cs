using Brindlecap.Game;
using R3;

namespace Brindlecap.UI;

/// <summary>
/// Keeps the button on its node usable only while its holder allows the offer and an advertisement can be shown.
/// </summary>
public sealed class UIRewardAdButton : Component
{
    readonly CompositeDisposable disposables = [];
    bool innit;

    public bool CanWatchAd { get; private set; }

    public void SetButton(bool canWatchAd)
    {
        CanWatchAd = canWatchAd;
        var usable = canWatchAd && GameManager.Instance.CanWatchAd;
        Node.Require<Button>().Interactable = usable;
        Node.Get<Greyscale>()?.Enabled = !usable;
    }

    public void LoadRewardAdStatus()
    {
        if (innit)
            SetButton(CanWatchAd);
    }

    // Advertisements come and go before a holder first shows its button, so catch up on being created.
    protected override void OnCreated()
    {
        innit = true;
        GameManager.Instance.WatchAdReact.Subscribe(_ => LoadRewardAdStatus()).AddTo(disposables);
    }

    protected override void OnDestroyed() => disposables.Dispose();
}
