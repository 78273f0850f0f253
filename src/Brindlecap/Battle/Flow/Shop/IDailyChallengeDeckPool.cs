using Brindlecap.Data;

namespace Brindlecap.Battle;

/// <summary>The cards offered for today's challenge, as the deck choice sees them.</summary>
public interface IDailyChallengeDeckPool
{
    List<ItemDeck> Decks { get; set; }

    /// <summary>Draws a deck, adding each card to <see cref="Decks"/> as it goes: walk it once.</summary>
    IEnumerable<ItemDeck> GetDeck();

    /// <summary>A card that is not on offer yet, to take a slot's place; the slot's own card when there is no other.</summary>
    ItemDeck? GetCard(int slot);
}
