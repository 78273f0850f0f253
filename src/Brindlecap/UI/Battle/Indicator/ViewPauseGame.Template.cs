/*
 * Builds the pause popup: the boons, the artifacts, the damage tables and the buttons for sound,
 * giving up and resuming. The buttons are wired straight to the view's methods, and what changes
 * with the battle is left in fields for the view to fill on opening.
 */
namespace Brindlecap.UI;

public sealed partial class ViewPauseGame
{
    [Template("Prefabs/UI/View/Battle/ViewPauseGame")]
    internal static Node Build(ViewPauseGame view)
    {
        view.uIArtifacts = [.. Enumerable.Range(0, 5).Select(_ => UIItemReward.Create(132, counted: false))];
        // The order matters: LoadSoundIcon shows index 0 when sound is on and index 1 when it is
        // off.
        view.soundIcons = [Kit.Picture("SoundOn", 76).Node, Kit.Picture("SoundOff", 76).Node];

        // Lifted: a view that opened over it in the same moment would wait for game time, and leave no way to resume.
        return new Node("View").Lifted(20).Holding(Kit.Popup("Paused", out view.m_ButtonClose,
            Section("Boons",
                Kit.Column(6, Template.Prototype(UIBuffInfo.CreateRow).As(out view.uIBuffInfo)),
                Notice("No boons chosen yet").As(out view.combatBuffNotice)),
            Section("Artifacts",
                Kit.Row(Theme.Gap, view.uIArtifacts),
                Notice("No artifacts in this battle").As(out view.artifactNotice)),
            UIDamagePanel.Create().As(out view.uIDamagePanel),
            Kit.Row(16,
                Kit.Button(new Node("Icons", view.soundIcons), Theme.Plain, view.OnSetSound).Named("Sound").Sized(140, 128),
                Kit.Button("Give up", Theme.Danger, view.OnQuitGame).Named("Quit").Sized(290, 128),
                Kit.Button("Resume", Theme.Confirm, view.Close, icon: "Play").Sized(350, 128))));
    }

    /// <summary>
    /// Adds both the content and its notice, and the view shows one of them. It hides the content
    /// through the parent of the rows or slots, so they must stay direct children of that node.
    /// </summary>
    static Node Section(string title, Node content, Node notice) =>
        Kit.Column(10, Kit.Ink(title, 40), content, notice).Named(title);

    static Node Notice(string text) => Kit.Well(Kit.Paragraph(text).Tinted(Theme.FaintInk)).Sized(Theme.PopupRoom, 110).Node;
}
