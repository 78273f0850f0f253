/*
 * Rolls the contents of artifact chests and of a chapter's card chests. Both build a ChestRoll
 * from the allowed candidates, draw the rare kinds first, and let commons fill what is left of the
 * chest's total, so the order of the calls matters. Being iterators, they do no work until they
 * are walked.
 */
using Brindlecap.Data;

namespace Brindlecap.Game;

// Chest rolls change nothing, and every walk of one rolls again.
public static partial class GameHelpers
{
    /// <summary>
    /// Counts the rare kinds too, so a chest with one legendary and one epic kind has room for
    /// three common ones.
    /// </summary>
    const int MaxArtifactKinds = 5;
    /// <summary>
    /// Each epic copy uses up 2 of a card chest's total and each legendary copy 5: a total of 40
    /// with 3 epics and 1 legendary leaves 29 commons.
    /// </summary>
    const int EpicCardWeight = 2;
    const int LegendaryCardWeight = 5;
    const int FallbackCommonCards = 5;

    /// <summary>Rolls an artifact chest: one legendary and one epic kind at most, and commons for the rest.</summary>
    public static IEnumerable<ItemPackData> GetItemPacksFromArtifact(int chestId)
    {
        var chest = GameData.GetData<Chest>(chestId).chestPack;
        if (chest.totalCard <= 0)
            yield break;

        var roll = new ChestRoll(GameData.GetDatas<Artifact>()
            .Where(artifact => artifact.isAvailable)
            .Select(artifact => new ItemPackData(ItemClass.Artifact, artifact.rarity, artifact.Id, 0)));
        roll.AddRare(Rarity.Legendary, chest.legendWeight, chest.legendRange, 1);
        roll.AddRare(Rarity.Epic, chest.epicWeight, chest.epicRange, 1);
        // Artifact copies count one for one, without the card weights. If the rare ones used up
        // the total, the budget is 0 or less and no commons are added.
        roll.AddCommons(chest.totalCard - roll.Lines.Sum(line => line.number), MaxArtifactKinds - roll.Lines.Count);
        foreach (var line in roll.Lines)
            yield return line;
    }

    /// <summary>Rolls a card chest by the rules of the chapter that the player has reached.</summary>
    public static IEnumerable<ItemPackData> GetItemPacksFromChapterChest(
        PlayerStageData playerStageData, int chestId, List<PlayerItem> playerCards)
    {
        // The chest id is a position in the chapter's list, and one outside it yields nothing.
        if (GameData.GetData<ChapterChest>(playerStageData.ChapterId).chestPacks.ElementAtOrDefault(chestId) is not { } chest)
            yield break;

        // Legendary cards need no unlocking: chests are where they are found.
        var roll = new ChestRoll(GetPlayerUnlockCards(playerStageData.ChapterId, playerStageData.StageId, playerCards)
            .Union(GameData.GetDatas<Card>().Where(card => card.Rarity == Rarity.Legendary))
            .Where(IsCollectible)
            .Select(card => CardPack(card, 0)));
        // The wanted number can exceed the supply, since commons ask for at least 2 even when one
        // is unlocked; the cap keeps it to the candidates left.
        int Kinds(Rarity rarity) => Math.Min(GetRarityNumber(chestId, rarity, roll.CountLeft(rarity)), roll.CountLeft(rarity));

        // Gold with a range from 0 is skipped outright, whereas the extras below get a coin flip.
        // For a range of 0 to 2, that flip and a roll above 0 leave a one in three chance of a
        // line.
        if (chest.goldRange[0] > 0)
            roll.AddExtra(ItemPackData.OfCurrency(CurrencyId.Gold, 0), chest.goldRange);
        roll.AddExtra(ItemPackData.OfCurrency(CurrencyId.Diamond, 0), chest.diamondRange);
        roll.AddExtra(WildCardPack(Rarity.Common), chest.commonWildCardRange);
        roll.AddExtra(WildCardPack(Rarity.Epic), chest.epicWildCardRange);
        roll.AddExtra(WildCardPack(Rarity.Legendary), chest.legendWildCardRange);
        if (chest.totalCard > 0)
        {
            var legends = roll.AddRare(Rarity.Legendary, chest.legendWeight, chest.legendRange, Kinds(Rarity.Legendary));
            var epics = roll.AddRare(Rarity.Epic, chest.epicWeight, chest.epicRange, Kinds(Rarity.Epic));
            var commons = chest.totalCard - EpicCardWeight * epics - LegendaryCardWeight * legends;
            // Rare cards can outweigh the total: 2 legendary and 5 epic copies use up all of 20,
            // and the chest then still gets 5 commons to share out.
            roll.AddCommons(commons > 0 ? commons : FallbackCommonCards, Kinds(Rarity.Common));
        }

        foreach (var line in roll.Lines)
            yield return line;
    }

    /// <summary>How many different cards of a rarity a card chest may give.</summary>
    public static int GetRarityNumber(int chestId, Rarity rarity, int totalCardUnlock) => (rarity, chestId) switch
    {
        (Rarity.Common, _) when totalCardUnlock >= 16 => Rng.Range(3, 6),
        (Rarity.Common, _) when totalCardUnlock >= 9 => Rng.Range(2, 4),
        (Rarity.Common, _) => 2,
        (Rarity.Epic, 0 or 1) => 1,
        (Rarity.Epic, _) => Rng.Range(1, 3),
        (_, 0) => 0,
        _ => 1,
    };

    /// <summary>
    /// The number stays 0 until AddExtra rolls one.
    /// </summary>
    static ItemPackData WildCardPack(Rarity rarity) => new(ItemClass.Item, rarity, ItemIds.WildCard(rarity), 0);
}
