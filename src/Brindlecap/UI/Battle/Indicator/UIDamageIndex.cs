using Brindlecap.Battle;
using Brindlecap.Core;

namespace Brindlecap.UI;

/// <summary>A row of a damage table: a hero's rank, face and damage, with a bar against the best.</summary>
public sealed partial class UIDamageIndex : Component
{
    Image cardIcon = null!;
    Image damageProgress = null!;
    Label damageText = null!;
    Label indexText = null!;
    (string CardName, int Index, float Damage) shown;

    /// <summary>Fills rows from records that are sorted with the largest first, and hides those left over.</summary>
    public static void LoadTable(UIDamageIndex[] rows, List<DamageCollect> records, Color color)
    {
        for (var i = 0; i < rows.Length; i++)
        {
            rows[i].SetActive(i < records.Count);
            if (i < records.Count)
                rows[i].Load(records[i].cardName, i, records[0].DamageValue, records[i].DamageValue, color);
        }
    }

    public void Load(string cardName, int index, float maxDamage, float currentDamage, Color color32)
    {
        damageProgress.Color = color32;
        damageProgress.FillAmount = maxDamage > 0 ? currentDamage / maxDamage : 0;

        // Every hit refills the table but changes one row, so the others keep their texts and portraits.
        if (shown == (cardName, index, currentDamage))
            return;
        if (shown.CardName != cardName)
            OrrinUtils.SetMiniIconCard(cardIcon, cardName);
        indexText.Text = $"{index + 1}";
        damageText.Text = OrrinUtils.ConvertFloatToString(currentDamage);
        shown = (cardName, index, currentDamage);
    }
}
