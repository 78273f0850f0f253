/*
 * Lists the cards that the player lacks, each with the chapter that will give it. Initialize
 * builds the element cache and the card-to-chapter map once; LoadCollection then works out the
 * missing cards on each showing or hot reload, using the same listable cards as
 * UIPlayerCollection.
 */
using Brindlecap.Core;
using Brindlecap.Data;
using Brindlecap.Game;

namespace Brindlecap.UI;

/// <summary>The cards that the player does not own yet.</summary>
public sealed partial class UIPlayerTobe : Component
{
    /// <summary>
    /// Maps a card id to the chapter that unlocks it, counted from 1.
    /// </summary>
    readonly Dictionary<int, int> unlockCards = [];
    UIHeroCardInfo uIHeroCardInfo = null!;
    UIElementCache<UIHeroCardInfo> uIHeroCardInfos = null!;
    bool initialized;

    public void Initialize()
    {
        uIHeroCardInfos = new(uIHeroCardInfo, 5);
        LoadUnlockCards();
        initialized = true;
    }

    public void Deinitialize() { }

    public void OnVisible()
    {
        if (initialized)
            LoadCollection();
    }

    public void OnHidden() { }

    public void HotReload() => LoadCollection();

    public void LoadUnlockCards()
    {
        // TryAdd keeps the first chapter that lists a card, and a chapter with Id 2 is stored as
        // 3.
        foreach (var chapter in DataCenter.Instance.GetDatas<ChapterData>())
        {
            foreach (var id in chapter.StageDatas.SelectMany(stage => stage.unlockCards))
                unlockCards.TryAdd(id, chapter.Id + 1);
        }
    }

    /// <summary>The chapter, counted from 1, that will give the player a card; -1 when the campaign will not.</summary>
    public int GetUnlockChapter(int id, int currentChapter) =>
        unlockCards.TryGetValue(id, out var chapter) && currentChapter < chapter && !Player.Inventory.CardUnlocked(id)
            ? chapter
            : -1;

    public void LoadCollection()
    {
        // A card stored under chapter 3 is promised while this is 2 or less; from 3 on it counts
        // as not found in the campaign.
        var currentChapter = GameHelpers.GetPlayerChapterID(Player.Battle);
        // False sorts before true, so cards without a chapter come first. Within each group the
        // order of the data stays.
        var missing = UIPlayerCollection.ListableCards
            .Where(card => !Player.Inventory.CardHave(card.Id))
            .Select(card => (card.Id, Chapter: GetUnlockChapter(card.Id, currentChapter)))
            .OrderBy(card => card.Chapter >= 0)
            .ToList();

        uIHeroCardInfos.Fill(missing, (tile, card) =>
        {
            // Must precede Load, which turns the chapter into the lock and the caption.
            tile.unlockChapter = card.Chapter;
            tile.Load(Player.Inventory.GetCard(card.Id));
        });

        // Hides the whole section, ribbon included, when no card is missing.
        Node.SetActive(missing.Count > 0);
    }
}
