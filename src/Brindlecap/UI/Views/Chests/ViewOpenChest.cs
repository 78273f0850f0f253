/*
 * Plays the opening of one chest at a time. OnLoadDataUI queues the contents, and OnOpen takes the
 * oldest entry and starts PlayOpening, which reveals each thing, waits for a tap after it, and
 * ends in LoadResult with the grid. Skipping cuts that sequence short and goes straight to
 * LoadResult. The running tasks and the callbacks share isWaitting, isSkip and hasExchanged, which
 * OnOpen resets because the same view serves the next chest. OnClosed asks for the view again
 * while chests are left in the queue.
 */
using System.Runtime.CompilerServices;
using Brindlecap.Core;
using Brindlecap.Data;
using Brindlecap.Game;
using static Brindlecap.UI.Shortcuts;

namespace Brindlecap.UI;

/// <summary>Opens a chest whose contents are granted already: one thing for each tap, then all in a grid.</summary>
public sealed partial class ViewOpenChest : PopupView
{
    const int LastLevelWithoutSkip = 5;
    const int TilesPerRow = 4;
    const float TileSeconds = 0.2f;
    const float SettleSeconds = 0.2f;
    const float LegendShakeDelay = 1.5f;
    const float ShakeSeconds = 0.3f;
    const int ShakeVibrato = 15;
    const int FramesBeforeGrid = 10;
    const int FramesBeforeClose = 5;

    static readonly Vector2 PunchNormal = new(-50, 50);

    /// <summary>What each of <see cref="uIItemPacks"/> reveals.</summary>
    static readonly ItemClass[] TileClasses = [ItemClass.Card, ItemClass.Currency, ItemClass.Item, ItemClass.Artifact];

    /// <summary>Chests can be bought faster than they are shown, while coins are still in flight.</summary>
    readonly Queue<(int ChestId, List<(ItemPackData, ItemPackData)> Contents)> unopened = [];

    /// <summary>
    /// The ids of the cards in the chest on show, refilled by LoadResult and handed to the
    /// exchange.
    /// </summary>
    readonly List<int> cardIds = [];
    ChestStage stage = null!;
    Node[] panels = [];
    UIItemPack[] uIItemPacks = [];
    UIItemPack uiRewardResult = null!;
    GridLayout resultGrid = null!;
    Image resultChest = null!;
    Label resultTitle = null!;
    Label tapNotice = null!;
    Label exchangeNotice = null!;
    Node closeNotice = null!;
    Button skipObject = null!;
    UIElementCache<UIItemPack> uiRewardResults = null!;
    List<(ItemPackData Before, ItemPackData Granted)> itemPacks = [];
    /// <summary>
    /// True only while a tap is awaited: Tap raises it, and a click or a skip lowers it.
    /// </summary>
    bool isWaitting;
    bool isSkip;
    bool hasExchanged;

    /// <summary>Only keeps the contents: the view may have to wait in the queue before it opens.</summary>
    public override void OnLoadDataUI((int, IEnumerable<(ItemPackData, ItemPackData)>) itemPacks) =>
        unopened.Enqueue((itemPacks.Item1, InRevealOrder([.. itemPacks.Item2])));

    /// <summary>Goes on to the next thing. It does nothing while one is being revealed.</summary>
    public void OrrinCallback_OnClick() => isWaitting = false;

    /// <summary>
    /// Hides the inherited method, so a cancel made through this type counts as a tap.
    /// </summary>
    public new void OnCancel() => OrrinCallback_OnClick();

    public void OrrinCallback_OnSkipOpen()
    {
        // A second press would start a second LoadResult on the same grid.
        if (isSkip)
            return;
        isSkip = true;
        isWaitting = false;
        // Showing is read only after the cut, so the grid runs on the token that is current from
        // then on.
        CutShort();
        LoadResult(Showing).Forget();
    }

    public void SetActivePanel(bool opening)
    {
        panels[0].SetActive(opening);
        panels[1].SetActive(!opening);
    }

    public void LoadChest(int id)
    {
        stage.LoadChest(id);
        resultChest.Sprite = Hub.GetChestIcon(id, isOpen: true, isFront: false);
        resultTitle.Text = DataCenter.Instance.GetData<Chest>(id).GetDisplayName(Player.Language);
    }

    /// <summary>
    /// Shows the one tile that matches; a class missing from TileClasses hides them all.
    /// </summary>
    public void SetCardObject(ItemClass itemClass)
    {
        foreach (var (kind, tile) in TileClasses.Zip(uIItemPacks))
            tile.SetActive(kind == itemClass);
    }

    /// <summary>
    /// The reveal runs as Common whatever the currency, so it sets off neither of the shakes.
    /// </summary>
    public Task LoadAsyncCurrency((ItemPackData Before, ItemPackData Granted) pair)
    {
        Game.UpdateCurrencyReactiveValue(pair.Granted.itemId, pair.Granted.number);
        return Reveal(pair, uIItemPacks[TileOf(ItemClass.Currency)], Rarity.Common);
    }

    public Task LoadAsyncCard((ItemPackData Before, ItemPackData Granted) pair) => LoadAsyncItem(pair, TileOf(ItemClass.Card));

    public Task LoadAsyncItem((ItemPackData Before, ItemPackData Granted) pair, int tileIndex) =>
        Reveal(pair, uIItemPacks[tileIndex], pair.Granted.itemRarity);

    /// <summary>
    /// Despite its name it punches the stage's node, not a camera, and the tween is tied to
    /// Showing.
    /// </summary>
    public void DoShakeCamera(float delay) =>
        stage.Node.PunchPosition(PunchNormal, ShakeSeconds, ShakeVibrato, 0).Eased(Ease.OutSine).After(delay).KilledBy(Showing);

    protected override void OnInitialize()
    {
        uiRewardResults = new(uiRewardResult, 5);
        Hub.OnRerollChangeCard += OnRerollChangeCard;
    }

    protected override void OnDeinitialize() => Hub.OnRerollChangeCard -= OnRerollChangeCard;

    /// <summary>
    /// Each opening uses up one queue entry, and Dequeue throws on an empty queue, so OnLoadDataUI
    /// has to come first.
    /// </summary>
    protected override void OnOpen()
    {
        (var chestId, itemPacks) = unopened.Dequeue();
        isWaitting = false;
        isSkip = false;
        hasExchanged = false;
        SetActivePanel(true);
        closeNotice.SetActive(false);
        // The button first appears at level 6.
        skipObject.SetActive(Player.Profile.Level > LastLevelWithoutSkip);
        LoadChest(chestId);
        PlayOpening(Showing).Forget();
        PauseIdleBattle();
    }

    /// <summary>
    /// Polled, so both notices follow the flag and the grid's buttons without a word from the code
    /// that changes them.
    /// </summary>
    protected override void OnUpdate()
    {
        tapNotice.SetActive(isWaitting);
        exchangeNotice.SetActive(resultGrid.Node.GetInChildren<Button>() is not null);
    }

    protected override void OnClosed()
    {
        ResumeIdleBattle();
        // Asked for before the close is announced, so that whoever hears of the close can already
        // find the next chest waiting.
        if (unopened.Count > 0)
            Hub.OnOpenUIView?.Invoke(nameof(ViewOpenChest), true);
        AnnounceClose();
    }

    /// <summary>The currencies, which lead the list, stay in front; the rest comes in any order.</summary>
    static List<(ItemPackData, ItemPackData)> InRevealOrder(List<(ItemPackData Before, ItemPackData Granted)> pairs)
    {
        // Works out how many leading entries the shuffle leaves alone. Gold, diamonds and three
        // cards give 2, so only the cards move; without the diamonds it is 1, and with no currency
        // granted the whole list is shuffled.
        var hasCurrency = pairs.Find(pair => pair.Before.itemClass == ItemClass.Currency).Granted.number > 0;
        var hasDiamonds = pairs.Find(pair => pair.Before.IsCurrency(CurrencyId.Diamond)).Granted.number > 0;
        return [.. pairs.Shuffle(!hasCurrency ? 0 : hasDiamonds ? 2 : 1)];
    }

    static int TileOf(ItemClass itemClass) => Array.IndexOf(TileClasses, itemClass);

    [AsyncMethodBuilder(typeof(LeanTaskBuilder))]
    async Task PlayOpening(CancellationToken token)
    {
        // Held locally, since OnOpen replaces the field for the next chest.
        var pairs = itemPacks;
        stage.ShowLeft(pairs.Count);
        await stage.Appear(token);
        await Tap("Tap to open", token);
        await stage.Open(token);
        foreach (var (i, pair) in pairs.Index())
        {
            // Counts what is still inside once this thing is out: of 5 things, 4 are left during
            // the first reveal and 0 during the last.
            stage.ShowLeft(pairs.Count - i - 1);
            await (pair.Granted.itemClass switch
            {
                ItemClass.Currency => LoadAsyncCurrency(pair),
                ItemClass.Card => LoadAsyncCard(pair),
                ItemClass.Item or ItemClass.Artifact => LoadAsyncItem(pair, TileOf(pair.Granted.itemClass)),
                _ => Task.CompletedTask,
            });
            await Tap("Tap to continue", token);
        }
        await Wait.Frames(FramesBeforeGrid, token);
        await LoadResult(token);
    }

    /// <summary>
    /// The flag goes up here, so a click made before the prompt does not count towards it.
    /// </summary>
    Task Tap(string prompt, CancellationToken token)
    {
        tapNotice.Text = prompt;
        isWaitting = true;
        return Wait.Until(() => !isWaitting, token);
    }

    [AsyncMethodBuilder(typeof(LeanTaskBuilder))]
    async Task Reveal((ItemPackData, ItemPackData) pair, UIItemPack tile, Rarity rarity)
    {
        var ((before, granted), token) = (pair, Showing);
        SetCardObject(granted.itemClass);
        tile.Load(granted);

        // Started before the stage's reveal is awaited, so the 1.5 seconds run alongside it. The
        // shake for an epic waits until that reveal is over.
        if (rarity == Rarity.Legendary)
            DoShakeCamera(LegendShakeDelay);
        await stage.Reveal(rarity, granted.itemClass == ItemClass.Currency, token);
        if (rarity == Rarity.Epic)
            DoShakeCamera(0);
        await tile.LoadAsync(before, granted);
        await Wait.Seconds(SettleSeconds, token);
    }

    [AsyncMethodBuilder(typeof(LeanTaskBuilder))]
    async Task LoadResult(CancellationToken token)
    {
        var packs = itemPacks.ConvertAll(pair => pair.Granted);
        cardIds.Clear();
        cardIds.AddRange(packs.Where(pack => pack.itemClass == ItemClass.Card).Select(pack => pack.itemId));
        var reached = Game.GetLastStageInfo();
        // A card can be swapped only for another of its rarity that this chest does not hold. If
        // the unlocked rares are cards 3 and 7 and the chest gave both, no rare gets a button.
        var spareRarities = GameHelpers.GetPlayerUnlockCards(reached.ChapterId, reached.StageId, Player.Inventory.PlayerCards)
            .Where(card => !cardIds.Contains(card.Id)).Select(card => card.Rarity).ToHashSet();

        // The tiles are reused, so those of the previous chest have to go first.
        uiRewardResults.HideAll();
        Celebration.MakeRoom(resultGrid, packs.Count, TilesPerRow);
        // Up to 12 things fit in three rows of four beside the chest; the 13th starts a fourth row
        // and hides it.
        resultChest.SetActive(packs.Count <= TilesPerRow * RowsBesideChest);
        SetActivePanel(false);
        foreach (var (i, pack) in packs.Index())
        {
            var tile = uiRewardResults[i];
            Celebration.Present(tile, pack);
            // hasExchanged is read again for each tile, because a card can be swapped while later
            // tiles are still to come.
            if (pack.itemClass == ItemClass.Card && tile is UIResultChest card)
                card.SetButtonState(!hasExchanged && spareRarities.Contains(pack.itemRarity));
            await Wait.Seconds(TileSeconds, token);
        }
        await Wait.Frames(FramesBeforeClose, token);
        // The close button belongs to this notice, so it is out of reach until the last tile is in
        // place.
        closeNotice.SetActive(true);
    }

    void OnRerollChangeCard(ItemPackData oldCard)
    {
        Game.RerollChangeCard(oldCard, cardIds, OnExchanged, Hub.OpenHintPanel);

        void OnExchanged(ItemPackData newCard)
        {
            // Set before the loop: live tiles lose their buttons below, and tiles still to appear
            // get none. That keeps it to one exchange for each chest.
            hasExchanged = true;
            foreach (var tile in uiRewardResults.Where(tile => tile.IsLive))
            {
                if (tile.itemPack.IsSameItem(oldCard))
                    Celebration.Present(tile, newCard);
                (tile as UIResultChest)?.SetButtonState(false);
            }
            Hub.OnReloadUIView?.Invoke(nameof(ViewHUD));
        }
    }
}
