/*
 * Builds the fight panel: two health bars, two tabs and a table of six damage rows. Building also
 * fills the view's fields and its team bars, so it has to run before the view's other methods use
 * them. Turning on a tab calls back into the view, which refills the table.
 */
using Brindlecap.Battle;

namespace Brindlecap.UI;

public sealed partial class ViewIndicator
{
    [Template("Prefabs/UI/View/Battle/ViewIndicator")]
    internal static Node Build(ViewIndicator view)
    {
        // Two columns of 468 and the gap of 28 take 964 of the panel's 1016.
        view.uIDamageIndices = UIDamageIndex.CreateRows(6, 468);
        view.damageDealtButton = view.Tab(0, "Dealt", "Icon/Stat/AttackDamage", out view.damageDealtToggleText);
        var takenTab = view.Tab(1, "Taken", "Icon/Stat/AbsordDamage", out view.damageTakenToggleText);
        var table = new Node("Table", view.uIDamageIndices).With(new GridLayout { Columns = 2, Gap = new(28, 4) });
        return new Node("View", new Node("Panel",
            HealthBar(view.bars[BattleTeam.Player], Theme.Green).Named("HeroHealth").At(Anchor.TopLeft),
            HealthBar(view.bars[BattleTeam.Enemy], Theme.Red).Named("EnemyHealth").At(Anchor.TopRight)
                .Do(bar => bar.Fill!.FillOrigin = FillOrigin.Right),
            Kit.Picture("TabBattle", 112).At(Anchor.Top, 0, 24),
            Kit.Tabs(view.damageDealtButton, takenTab).At(Anchor.Bottom, 0, 254),
            Kit.Inset(table.At(Anchor.TopLeft, 24, -20)).Across(Anchor.Bottom, 264))
            .Sized(1016, 450).At(Anchor.Bottom, 0, 28).FadingIn().As(out view.panel));
    }

    /// <summary>
    /// Stores the label and the fill in the team's record, where LoadUIHP finds them by team id.
    /// </summary>
    static Slider HealthBar(TeamBar team, Color color) =>
        Kit.Bar(color, Kit.Text().As(out team.Text)).Sized(462, 64).Do(bar => team.Progress = bar.Fill!);

    Toggle Tab(int index, string caption, string icon, out Label label)
    {
        var tab = Kit.Tab(caption, icon).Sized(280, Theme.TapSize);
        label = tab.Node.GetInChildren<Label>()!;
        tab.Changed += isOn =>
        {
            // A tab that turns off reports a change as well; only the one that turns on may choose
            // the table.
            if (isOn)
                OrrinCallback_OnTab(index);
        };
        return tab;
    }
}
