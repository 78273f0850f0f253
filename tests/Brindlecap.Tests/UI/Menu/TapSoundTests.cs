/*
 * Taps controls on the quest view and checks which clip is playing just after each tap.
 */
namespace Brindlecap.Tests;

public sealed class TapSoundTests : MenuFixture
{
    static List<string> Heard =>
    [
        .. AudioManager.Instance.Node.GetAllInChildren<AudioSource>().Where(source => source.IsPlaying)
            .Select(source => Path.GetFileName(source.Clip!.Path)),
    ];

    [Fact]
    public void A_tab_answers_every_tap_even_when_it_is_on_already()
    {
        Open(Progress.Mid);
        // Weekly comes twice, so the second tap lands on a tab that is already on.
        Game.Tap("Quests");
        (string Control, string Sound)[] taps =
        [
            ("Tabs/Weekly", "ButtonPress"),
            ("Tabs/Weekly", "ButtonPress"),
            ("Tabs/Daily", "ButtonPress"),
            ("ViewQuest/Close", "SmallButton"),
        ];

        foreach (var (control, sound) in taps)
        {
            // Lets the previous sound die away, as Heard lists whatever is still playing and would
            // otherwise name both.
            Game.Wait(0.5);
            Game.Tap(control);
            Game.Wait(0.05);
            Assert.Equal($"{control}: {sound}", $"{control}: {string.Join(' ', Heard)}");
        }
    }
}
