using Brindlecap.Core;
using Brindlecap.Data;

namespace Brindlecap.UI;

/// <summary>A card's ability text, with the figure that it has at a level.</summary>
public sealed class UISkillInfo : Component
{
    public Label skillDescription = null!;
    public Label? skillCooldown;
    public Node? skillStat;

    SkillData? skillData;
    int cardId;

    string Description => DataCenter.Instance.GetData<Card>(cardId).GetDescription(Player.Language);

    /// <summary>A card without an ability shows its plain description.</summary>
    public void Load(int cardId, int level, SkillData? skillData)
    {
        this.cardId = cardId;
        this.skillData = skillData;
        skillStat?.SetActive(skillData is not null);
        if (skillData is null)
            skillDescription.Text = Description;
        else
            SetSkillData(level);
    }

    public void SetSkillData(int level)
    {
        if (skillData is null)
            return;
        skillCooldown?.Text = $"{skillData.Cooldown}";
        skillDescription.Text = OrrinUtils.GetStringFormat(Description, skillData.GetCalculatedAttackValue(cardId, level));
    }

    public void Reload(int level) => SetSkillData(level);
}
