/*
 * Runs the choice of a combat buff from the draw to the closing of the view. Opening loads the
 * saved ids, or draws new ones from the pool, and deals them to the cards by slot. A reroll
 * replaces one id and saves the list again. A choice plays the animations, raises OnSelectBuff,
 * deletes the save and closes.
 */
using System.Runtime.CompilerServices;
using Brindlecap.Battle;
using Brindlecap.Core;
using Brindlecap.Data;
using Brindlecap.Platform;

namespace Brindlecap.UI;

/// <summary>
/// Offers three combat buffs between waves. The offer is saved until one is chosen, so leaving the game redraws
/// nothing.
/// </summary>
public sealed partial class ViewCombatBuff : ViewCardOffer
{
    const int CardCount = 3;

    Node buffContainer = null!;
    Node hidenImage = null!;
    Node openImage = null!;
    Node buffContainter = null!;
    UICardBuff uICardBuff = null!;
    UIElementCache<UICardBuff> uICardBuffs = null!;
    IBuffPool buffPool = null!;
    bool isOpen;

    protected override IEnumerable<UIOfferedCard> Cards => uICardBuffs;

    /// <summary>
    /// The mode is part of the key, so offers of different modes are saved apart.
    /// </summary>
    string Key => BattleHelper.buffPoolList + GamePlay.gameMode;

    public void SelectBuff(int index, int buffId)
    {
        if (IsBusy)
            return;
        // Set before the animation starts, so a second tap during it is refused. OnOpen clears it
        // for the next offer.
        isClicked = true;
        WaitSelectBuff(index, buffId).Forget();
    }

    public int GetRerollBuff(int index)
    {
        // The new id goes into the list and the save before it is returned, so a reopened offer
        // shows the rerolled buff.
        var id = buffPool.GetBuff(index);
        buffPool.ListBuff[index] = id;
        CachedBuffPool();
        return id;
    }

    /// <summary>Folds the cards away, or back, so that the player can study the board.</summary>
    public void OrrinCallback_SetHidenBuffContainer() => SetUnfolded(!isOpen);

    protected override void OnInitialize()
    {
        // The cards are made before the base subscribes to the reroll events, whose handlers walk
        // through Cards.
        uICardBuffs = new UIElementCache<UICardBuff>(uICardBuff, CardCount, buffContainter);
        buffPool = GamePlay.Node.GetInChildren<IBuffPool>()!;
        foreach (var card in uICardBuffs)
            card.Initialize(this);
        base.OnInitialize();
    }

    protected override void OnDeinitialize()
    {
        foreach (var card in uICardBuffs)
            card.Deinitialize();
        base.OnDeinitialize();
    }

    protected override void LoadUI()
    {
        SetUnfolded(true);
        buffPool.ListBuff = App.Get<ISaveStore>().Load<List<int>>(Key, Mend.Buffs) ?? [.. buffPool.GetBuffs()];
        CachedBuffPool();
        foreach (var (i, card) in uICardBuffs.Index())
        {
            // A list shorter than the row leaves cards over: with two ids, the third slot gets
            // NoBuff and hides.
            card.LoadUI(i < buffPool.ListBuff.Count ? buffPool.ListBuff[i] : UICardBuff.NoBuff, i);
            card.DoAnim().Forget();
        }
    }

    void SetUnfolded(bool unfolded)
    {
        isOpen = unfolded;
        buffContainer.SetActive(unfolded);
        SetHidenIcon(unfolded);
    }

    /// <summary>
    /// Despite its name, the parameter is true while the cards are on view; the button then offers
    /// "See the board".
    /// </summary>
    void SetHidenIcon(bool hidden)
    {
        hidenImage.SetActive(hidden);
        openImage.SetActive(!hidden);
    }

    void CachedBuffPool() => App.Get<ISaveStore>().Save(Key, buffPool.ListBuff);

    void ClearBuffPool() => App.Get<ISaveStore>().DeleteKey(Key);

    [AsyncMethodBuilder(typeof(LeanTaskBuilder))]
    async Task WaitSelectBuff(int index, int buffId)
    {
        var chosen = uICardBuffs[index];
        foreach (var other in uICardBuffs.Where(card => card != chosen))
            other.DoAnimDeSelect().Forget();
        // The buff is granted after the animation, and the save is deleted after that. Until then
        // the saved offer stands, so leaving in between brings back the same cards.
        await chosen.DoAnimSelect();
        BattleEventManager.OnSelectBuff?.Invoke(buffId);
        ClearBuffPool();
        Close();
    }
}
