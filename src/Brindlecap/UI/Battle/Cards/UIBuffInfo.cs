using Brindlecap.Core;
using Brindlecap.Data;

namespace Brindlecap.UI;

/// <summary>One combat buff: its icon, name and description on the panel of its rarity.</summary>
public sealed partial class UIBuffInfo : Component
{
    Image buffBackground = null!;
    Image buffIcon = null!;
    Label buffName = null!;
    Label buffDescription = null!;

    /// <summary>Hides itself for an id that names no buff.</summary>
    public void LoadUI(int id)
    {
        if (DataCenter.Instance.combatBuffData.combatBuffs.ElementAtOrDefault(id) is { } combatBuff)
            LoadUI(combatBuff);
        else
            Node.SetActive(false);
    }

    public void LoadUI(CombatBuff combatBuff)
    {
        UIManager.Instance.SetCardBuffIcon(buffIcon, combatBuff.combatBuffIcon);
        UIManager.Instance.SetCardBuffPanel(buffBackground, combatBuff.rarity);
        buffName.Text = combatBuff.GetName(0);
        OrrinUtils.SetColorCardText(buffName, combatBuff.rarity);
        buffDescription.Text = combatBuff.GetDescription(0);
    }
}
