/*
 * Lays out two titled tables of four rows each, so a record past the fourth in either list is not
 * shown.
 */
namespace Brindlecap.UI;

public sealed partial class UIDamagePanel
{
    public static UIDamagePanel Create()
    {
        // The two columns leave 64 of the room free, enough for 20 of padding at each end and 20
        // between them.
        const float column = Theme.PopupRoom / 2 - 32;
        var panel = new UIDamagePanel
        {
            uIDamageDealts = UIDamageIndex.CreateRows(4, column),
            uIDamageTakens = UIDamageIndex.CreateRows(4, column),
        };
        return panel.On(Kit.Inset(Table("Damage dealt", panel.uIDamageDealts), Table("Damage taken", panel.uIDamageTakens))
            .Named("Damage").Sized(Theme.PopupRoom, 0).Lined(20, padding: 20));

        static Node Table(string title, UIDamageIndex[] rows) => Kit.Column(4, [Kit.Text(title, 32), .. rows]).Named(title);
    }
}
