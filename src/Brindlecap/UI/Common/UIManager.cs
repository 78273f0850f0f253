using Brindlecap.Core;
using Brindlecap.Data;
using Brindlecap.Game;

namespace Brindlecap.UI;

/// <summary>The hub of the interface: the events, values, icons and colours that screens share, and the overlays.</summary>
public sealed partial class UIManager : Component
{
    const int IdleFloatingTexts = 7;

    public Action<StageInfo>? OnSelectStage;
    public Action<StageInfo>? OnClickBattle;
    public Action<ItemPackData>? OnSelectItemPackData;

    /// <summary>A single slot: the hero card whose buttons are open keeps its closer here.</summary>
    public Action? CloseCard;
    public Action<bool, int>? UseCard;
    public Action<int, int>? SwapCard;
    public Action? ChangeDeck;
    public Action<Node>? SelectedCard;

    /// <summary>False when a menu view covers the idle battle, true when it closes.</summary>
    public Action<bool>? OnActiveIdleBattle;
    public Action<int>? OnSelectIndex;

    /// <summary>The items, where they fly from, whether that is a widget, the easing, and what to do on arrival.</summary>
    public Action<List<ItemPackData>, Node, bool, Ease, Action?>? OnCollectedItemMain;

    /// <summary>The view's name, and whether it opens at once even over a popup.</summary>
    public Action<string, bool>? OnOpenUIView;
    public Action<string, (int, IEnumerable<(ItemPackData, ItemPackData)>)>? OnOpenChestView;
    public Action<string, bool, IEnumerable<ItemPackData>>? OnOpenUIViewData;

    /// <summary>A notice that a view has closed; it closes nothing.</summary>
    public Action<string>? OnCloseUIView;
    public Action<string>? OnReloadUIView;
    public Action<IEnumerable<string>, IEnumerable<Sprite>, IEnumerable<Node>>? OnOpenFeaturePanel;

    /// <summary>A tab of the main page, and the position to scroll it to.</summary>
    public Action<int, float>? OnOpenPage;
    public Action<bool>? OnLoadAd;
    public Action? OnLevelUpChecking;
    public Action<GameMode>? OnOpenGameModeDetail;
    public Action<ItemPackData>? OnRerollChangeCard;
    public Action<List<int>>? OnSelectedArtifact;

    /// <summary>The card, chest or stage that the player picked, for the detail view that is opened next.</summary>
    public int SelectedId;

    /// <summary>
    /// With <see cref="SelectedId"/>, the card as it is fought with and its deck, when that is not the player's own (a daily
    /// challenge's drawn deck); the unit information view takes it on opening.
    /// </summary>
    public (ItemDeck Card, List<ItemDeck> Deck)? SelectedDeckCard;
    public int CurrentPage;
    public SelectStage SelectStage = new() { chapterId = -1, stageId = -1 };

    /// <summary>The last level whose level-up the player has been shown.</summary>
    public int LastPlayerLevel = -1;
    public GameMode SelectedGameMode;
    public DateTime LastDailyUpdate;
    public DateTime LastWeeklyUpdate;

    Node waitingPanel = null!;
    ViewDialog viewDialog = null!;
    ViewHint viewHint = null!;
    Template textPopupPrefab = null!;
    ObjectPool<FloatingText>? textPool;

    public static UIManager Instance { get; private set; } = null!;

    public void OnPageChange(int currentPage) => CurrentPage = currentPage;

    /// <summary>Takes what the screens need from the player's records, once those are loaded.</summary>
    public void SetData()
    {
        var shop = GameManager.Instance.GetPlayerData<PlayerShop>();
        LastDailyUpdate = new DateTime(shop.lastDailyUpdate, DateTimeKind.Utc);
        LastWeeklyUpdate = new DateTime(shop.lastWeeklyUpdate, DateTimeKind.Utc);
        LastPlayerLevel = GameManager.Instance.GetPlayerData<PlayerProfile>().HailedLevel;
    }

    /// <summary>Blocks the screen while an operation runs.</summary>
    public void ActivateWaitingPanel(bool isActive) => waitingPanel.SetActive(isActive);

    /// <summary>Stops game time until a button is pressed.</summary>
    public void OpenDialogPanel(
        string? title, string? description, bool haveButtonOk, string? okText, Action? okAction,
        bool haveButtonCancel = false, string? cancelText = null, Action? cancelAction = null)
    {
        viewDialog.SetActive(true);
        viewDialog.LoadData(title, description, haveButtonOk, okText, okAction, haveButtonCancel, cancelText, cancelAction);
    }

    public void OpenHintPanel(string? des)
    {
        viewHint.SetActive(true);
        viewHint.LoadData(des);
    }

    /// <summary>Lets a text rise from a widget.</summary>
    /// <param name="des">A string or a string builder.</param>
    public void GetMoveYFloatingText(object des, SceneObject? position, SceneObject parent, Color color, float size) =>
        MovingText(des, position, parent, color, size);

    /// <summary>The text of a <see cref="Dialog"/> record in the player's language; null for id 0.</summary>
    public string? GetDialog(int id) =>
        id == 0 ? null
        : id >= DataCenter.Instance.GetDataCount<Dialog>() ? "No dialog"
        : DataCenter.Instance.GetData<Dialog>(id).GetDisplayName(GameManager.Instance.GetUserLanguageId);

    /// <summary>The chapter of a stage that is unlocked but not yet played, else that of the selected stage.</summary>
    public int GetCurrentChapter()
    {
        var campaign = GameManager.Instance.GetPlayerData<PlayerBattle>().campaignModeData;
        var isFresh = campaign.stageInfos[^1] is { Unlock: true, HardMode: (int)HardMode.Normal, maxWave: 0 } last
            && last.ChapterId < DataCenter.Instance.GetDataCount<ChapterData>();
        return (isFresh ? campaign.stageInfos[^1] : campaign.GetStageInfo()).ChapterId;
    }

    protected override void OnCreated()
    {
        if (!Instance.Exists())
            Instance = this;
        textPopupPrefab = AddressableManager.ResourceLoadSync<Template>(UIFloatingText.TemplatePath)!;
        viewDialog.OnInitialize();
        this.Hook(() => ref PaginationHolder.OnPageChange, OnPageChange);
    }

    protected override void OnDestroyed() => viewDialog.OnDeinitialize();

    void MovingText(object des, SceneObject? position, SceneObject parent, Color color, float size)
    {
        if (!position.Exists())
            return;
        textPool ??= new ObjectPool<FloatingText>(
            createFunc: () => textPopupPrefab.Instantiate<FloatingText>(this),
            actionOnGet: text => text.SetActive(true),
            actionOnRelease: PutAway,
            actionOnDestroy: text => text.Node.Destroy(),
            maxSize: IdleFloatingTexts);
        var text = textPool.Get();
        text.Node.SetParent(parent);
        text.SetUI(des, Direction.N, position, color, size);
        text.SetPool(textPool, this);
        text.DoMoveY();
    }

    void PutAway(FloatingText text)
    {
        text.Node.SetParent(this);
        text.SetActive(false);
    }
}
