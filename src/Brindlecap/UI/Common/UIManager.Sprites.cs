/*
 * Finds sprites by building resource paths from names and loading them synchronously. Fixed art
 * takes its path from enum members or flags and goes through Set, while currencies, items, chests
 * and artifacts go through LoadFor, which looks up the data record and uses its name. GetIcon
 * picks the right lookup for an item class, and the SetItemIcon overloads pass its result on to an
 * image or a renderer.
 */
using Brindlecap.Core;
using Brindlecap.Data;

namespace Brindlecap.UI;

// A sprite that is missing leaves its image as it was.
public sealed partial class UIManager
{
    /// <summary>
    /// These are path prefixes that end in a slash, so names are appended directly. Enum members
    /// are also written into the paths, so renaming a rarity, class or mode needs its sprites
    /// renamed too.
    /// </summary>
    const string Icons = "SpriteAsset/Icon/";
    const string ItemIcons = Icons + "Item/";
    const string Chests = "SpriteAsset/Chest/";

    /// <param name="keyName">"Full" or "Mini".</param>
    public void GetIconCard(string keyName, string unitname, Action<Sprite?> callback) =>
        callback(Load($"SpriteAsset/AvatarCard/{keyName}/{unitname}"));

    public void GetIconClass(Image? image, UnitClass unitClass) => Set(image, $"{Icons}ClassIcon/Icon{unitClass}");

    public void GetBattleCardFrame(Image? image, Rarity rarity) => Set(image, $"{Icons}Card/CardFrame{rarity}");

    public void GetBattleCardBackground(Image? image) => Set(image, "BattleCard/BattleCardBackground");

    public void GetNormalCardFrame(Image? image, Rarity rarity) => Set(image, $"{Icons}Card/MiniCardFrame{rarity}");

    public void GetNormalCardMask(Image? image, Rarity rarity) => Set(image, $"{Icons}Card/CardMask{rarity}");

    /// <summary>
    /// Enum.GetName gives null for a value that HardMode does not define, which leaves the path
    /// ending in IconMode.
    /// </summary>
    public void GetIconMode(Image? image, HardMode hardMode) => Set(image, $"{Icons}StageMode/IconMode{Enum.GetName(hardMode)}");

    /// <summary>
    /// Anything that is not an item gets the common frame, whatever rarity is passed.
    /// </summary>
    public void GetItemFrame(Image? image, bool isItem, Rarity rarity) =>
        Set(image, $"{ItemIcons}ItemFrame{(isItem ? rarity : Rarity.Common)}");

    public void GetRewardChestIcon(Image? image, bool opened) => Set(image, $"{Chests}RewardChest{(opened ? "Open" : "Close")}");

    /// <summary>
    /// The two flags add up to the suffix of the name: open and front gives OpenFront, closed and
    /// front gives Front, open alone gives Open, and closed from behind gives the bare name.
    /// </summary>
    public Sprite? GetChestIcon(int id, bool isOpen, bool isFront) =>
        LoadFor<Chest>(id, Chests, (isOpen ? "Open" : "") + (isFront ? "Front" : ""));

    public void SetCardBuffPanel(Image? image, Rarity rarity) => Set(image, $"{Icons}CombatBuff/Buff_{rarity}");

    public void SetCardBuffIcon(Image? image, string name) => Set(image, $"{Icons}CombatBuff/IconCardBuff/{name}");

    public void SetCurrencyIcon(Image? image, int itemId) => OrrinUtils.SetSprite(image, GetCurrencyIcon(itemId));

    public void SetItemNotCurrencyIcon(Image? image, int itemId) => OrrinUtils.SetSprite(image, GetItemIcon(itemId));

    public void SetArtifactIcon(Image? image, int itemId) => OrrinUtils.SetSprite(image, GetArtifactIcon(itemId));

    public void SetItemIcon(Image? image, ItemPackData item, bool isMiniIcon = false) =>
        OrrinUtils.SetSprite(image, GetIcon(item.itemClass, item.itemId, isMiniIcon));

    public void SetItemIcon(Image? image, ItemPack item, bool isMiniIcon = false) =>
        SetItemIcon(image, item.ToData(), isMiniIcon);

    /// <summary>
    /// A card makes GetIcon return null, and that null is passed on to SetIcon.
    /// </summary>
    public void SetItemIcon(SpriteRenderer? renderer, ItemClass itemClass, int itemId, bool isMiniIcon = false) =>
        OrrinUtils.SetIcon(renderer, GetIcon(itemClass, itemId, isMiniIcon));

    /// <summary>Null for a card, which has a portrait instead. Only the wild cards have a mini form.</summary>
    public Sprite? GetIcon(ItemClass itemClass, int id, bool isMiniIcon = false) => itemClass switch
    {
        ItemClass.Currency => GetCurrencyIcon(id),
        ItemClass.Item when isMiniIcon && id is >= ItemIds.CommonWildCard and <= ItemIds.LegendaryWildCard => GetItemMiniIcon(id),
        ItemClass.Item => GetItemIcon(id),
        ItemClass.Chest => GetChestIcon(id, isOpen: false, isFront: false),
        ItemClass.Artifact => GetArtifactIcon(id),
        _ => null,
    };

    /// <summary>
    /// Currency is the start of the file name here and not a folder, as no slash follows it; the
    /// record's name comes straight after.
    /// </summary>
    static Sprite? GetCurrencyIcon(int id) => LoadFor<Currency>(id, ItemIcons + "Currency");

    static Sprite? GetItemIcon(int id) => LoadFor<Item>(id, ItemIcons);

    static Sprite? GetItemMiniIcon(int id) => LoadFor<Item>(id, ItemIcons, "Mini");

    static Sprite? GetArtifactIcon(int id) => LoadFor<Artifact>(id, ItemIcons);

    static Sprite? Load(string path) => AddressableManager.ResourceLoadSync<Sprite>(path);

    /// <summary>
    /// The id is resolved to a record first, and an unknown id gives null without a load. The path
    /// is prefix, record name and suffix, so a wild card named X has its mini form at
    /// SpriteAsset/Icon/Item/XMini.
    /// </summary>
    static Sprite? LoadFor<T>(int id, string prefix, string suffix = "") where T : BaseData =>
        DataCenter.Instance.GetData<T>(id) is { } record ? Load(prefix + record.GetName(0) + suffix) : null;

    static void Set(Image? image, string path) => OrrinUtils.SetSprite(image, Load(path));
}
