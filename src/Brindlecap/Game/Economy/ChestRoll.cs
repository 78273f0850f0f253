using Brindlecap.Core;
using Brindlecap.Data;

namespace Brindlecap.Game;

/// <summary>The contents of one chest as they are drawn. No candidate is given twice.</summary>
public sealed class ChestRoll(IEnumerable<ItemPackData> candidates)
{
    readonly List<ItemPackData> left = [.. candidates];
    readonly Random random = Rng.NewGenerator();

    public List<ItemPackData> Lines { get; } = [];

    public int CountLeft(Rarity rarity) => left.Count(candidate => candidate.itemRarity == rarity);

    /// <summary>Adds a currency or a wild card. A range that starts at 0 is rolled only on a coin flip.</summary>
    public void AddExtra(ItemPackData line, int[] range)
    {
        if ((range[0] > 0 || random.Next(2) == 1) && Roll(range) is > 0 and var number)
            Lines.Add(line with { number = number });
    }

    /// <summary>On a percent chance, gives part of a rolled budget to each of a few kinds. Returns the copies given.</summary>
    public int AddRare(Rarity rarity, int chance, int[] range, int kinds)
    {
        if (!CriticalDamgeHelper.IsOnChance(chance, random))
            return 0;

        var budget = Roll(range);
        var given = 0;
        for (var kind = 0; kind < kinds && given < budget && CountLeft(rarity) > 0; kind++)
            given += Give(rarity, random.Next(1, budget - given + 1));
        return given;
    }

    /// <summary>Shares a budget roughly evenly among a few common kinds; the last takes what remains.</summary>
    public void AddCommons(int budget, int kinds)
    {
        // A budget smaller than the number of kinds must not make lines of no copies.
        var share = Math.Max(budget / Math.Max(kinds, 1), 1);
        for (var kind = 0; kind < kinds && budget > 0 && CountLeft(Rarity.Common) > 0; kind++)
        {
            var number = share + random.Next(share / 2);
            budget -= Give(Rarity.Common, budget - number >= 2 && kind < kinds - 1 ? number : budget);
        }
    }

    int Roll(int[] range) => random.Next(range[0], range[1] + 1);

    int Give(Rarity rarity, int number)
    {
        var picked = left.Where(candidate => candidate.itemRarity == rarity).Shuffle(random).First();
        left.Remove(picked);
        Lines.Add(picked with { number = number });
        return number;
    }
}
