using Brindlecap.Battle;
using Brindlecap.Data;
using Brindlecap.Game;
using R3;

namespace Brindlecap.UI;

/// <summary>
/// A view that offers cards to reroll before the player settles on them. It keeps their reroll counts in step.
/// </summary>
public abstract class ViewCardOffer : UIView
{
    readonly CompositeDisposable disposables = [];

    /// <summary>The player has made the choice; the offer takes no further taps.</summary>
    protected bool isClicked;

    /// <summary>Nothing may be chosen or rerolled: the choice is made, or an advertisement is running.</summary>
    public bool IsBusy => isClicked || Cards.Any(card => card.IsBusy);

    public int BuffRerollCount => (int)GamePlay.playerBattleData.buffRerollCount;

    protected GamePlay GamePlay => BattleView.GamePlay;

    protected abstract IEnumerable<UIOfferedCard> Cards { get; }

    protected override void OnInitialize()
    {
        GameManager.Instance.rerollReactive.Subscribe(_ => LoadRerollButton()).AddTo(disposables);
        BattleEventManager.RerollWatchAd += ReLoadWatchAdRerollButton;
    }

    protected override void OnDeinitialize()
    {
        disposables.Dispose();
        BattleEventManager.RerollWatchAd -= ReLoadWatchAdRerollButton;
    }

    protected override void OnOpen()
    {
        AudioManager.Instance.PlaySound(SoundUIType.Popup);
        isClicked = false;
        var tickets = Player.Balance(CurrencyId.RerollTicket);
        foreach (var card in Cards)
        {
            card.CountWatchAdd = 0;
            card.CountReroll = BuffRerollCount;
            card.RerollRemain = tickets;
        }
        LoadUI();
    }

    /// <summary>Shows the stored offer, or draws and stores a new one.</summary>
    protected abstract void LoadUI();

    protected virtual void LoadRerollButton() => UpdateCards(card => card.CountReroll++);

    // One advertisement uses up the offer of an advertisement on every card.
    void ReLoadWatchAdRerollButton(RerollType type, Action? onDone)
    {
        if (type == RerollType.Buff)
            UpdateCards(card => card.CountWatchAdd++);
    }

    void UpdateCards(Action<UIOfferedCard> count)
    {
        if (!IsOpen)
            return;
        foreach (var card in Cards)
        {
            count(card);
            card.LoadRerollBuff();
        }
    }
}
