/*
 * Draws a daily challenge deck card by card and records it in Decks, which later draws exclude.
 * GetDeck walks the slots and takes each card from GetCard, which rolls a rarity and picks among
 * the available cards. The static OnSelectedDeck turns true through the hooked battle event and
 * returns to false when a new instance is created.
 */
using Brindlecap.Core;
using Brindlecap.Data;

namespace Brindlecap.Battle;

/// <summary>Deals the deck of the daily challenge and notes when the player has accepted it.</summary>
public sealed class DailyChallengeDeckManager : Component, IDailyChallengeDeckPool
{
    const int DeckSize = 6;

    static readonly WeightRate[] weightRates =
        [new(74, (int)Rarity.Common), new(25, (int)Rarity.Epic), new(1, (int)Rarity.Legendary)];

    readonly Random random = Rng.NewGenerator();

    public static bool OnSelectedDeck { get; private set; }

    public List<ItemDeck> Decks { get; set; } = [];

    public IEnumerable<ItemDeck> GetDeck()
    {
        for (var slot = 0; slot < DeckSize && GetCard(slot) is { } card; slot++)
        {
            Decks.Add(card);
            yield return card;
        }
    }

    public ItemDeck? GetCard(int slot)
    {
        var rarity = (Rarity)CriticalDamgeHelper.GetRandomValue(weightRates, random);
        var unseen = DataCenter.Instance.GetDatas<Card>()
            .Where(card => card is { isAvailable: true, IsUseRankingMode: true } && !CheckDisplayCard(card.Id))
            .Shuffle(random)
            .ToList();
        // The list is already shuffled, so the first match is random. Another rarity fills in when
        // the rolled one has no unseen card. With none left, the slot's present card comes back,
        // or null past the end of Decks, which stops GetDeck.
        var drawn = unseen.Find(card => card.Rarity == rarity) ?? unseen.FirstOrDefault();
        return drawn is null ? Decks.ElementAtOrDefault(slot) : new ItemDeck(drawn.Id, DailyChallengeMode.CardLevel);
    }

    public bool CheckDisplayCard(int cardId) => Decks.Exists(card => card.itemId == cardId);

    public void OnSelectDailyChallengeDeck() => OnSelectedDeck = true;

    protected override void OnCreated()
    {
        OnSelectedDeck = false;
        this.Hook(() => ref BattleEventManager.OnSelectDailyChallengeDeck, OnSelectDailyChallengeDeck);
    }
}
