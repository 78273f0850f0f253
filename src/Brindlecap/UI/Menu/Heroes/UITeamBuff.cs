/*
 * Draws one row of the deck's bonus list, which UIPlayerDeck fills with Load or, when it has no
 * bonus left for the row, with SetZeroValue.
 */
using Brindlecap.Data;

namespace Brindlecap.UI;

/// <summary>One bonus that the classes in the deck give.</summary>
public sealed class UITeamBuff : Component
{
    Label description = null!;

    public static UITeamBuff Create(float width)
    {
        var row = new UITeamBuff();
        return row.On(Kit.Inset(Kit.Text("", 32).Stretch(new Edges(20, 8)).As(out row.description))
            .Named("Bonus").Sized(width, 84));
    }

    public void Load(string icon, StatModifier modifier)
    {
        // The icon is a sprite tag in the text itself, so one label draws both.
        description.Text = icon + TextPopupHelper.GetStatTeamBuff(modifier.StatId, modifier.Value);
        description.Color = UIManager.Instance.greenHealthColor;
    }

    public void SetZeroValue(string text)
    {
        description.Text = text;
        // Rows are reused, so the green that Load leaves behind has to be undone here.
        description.Color = Color.White;
    }
}
