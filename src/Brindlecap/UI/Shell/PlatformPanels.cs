/*
 * Shows platform panels one after another and returns the player's answer as a task. Show chains a
 * request behind the previous one through queue; ShowAfter waits its turn, builds the popup, waits
 * for a click and removes it. A panel with a countdown also stops game time and runs CountDown
 * beside that wait.
 */
using System.Runtime.CompilerServices;
using Brindlecap.Core;
using Brindlecap.Platform;

namespace Brindlecap.UI;

/// <summary>Shows the panels of the platform's services over everything else, one at a time.</summary>
public sealed class PlatformPanels : Component, IPlatformPanels
{
    Task queue = Task.CompletedTask;

    /// <summary>Adds the panels' canvas for the rest of the run.</summary>
    public static PlatformPanels Install() =>
        new PlatformPanels().On(Canvas.Screen(nameof(PlatformPanels), ScreenOrder.Platform)).Do(Scenes.KeepForever);

    public Task<bool> Show(PlatformPanel panel)
    {
        var answer = ShowAfter(queue, panel);
        queue = answer;
        return answer;
    }

    /// <summary>
    /// Both buttons are made in any case, so the out values exist; ShowAfter hides decline when the
    /// panel has no caption for it. Tags are off so that the panel's text appears literally.
    /// </summary>
    static Node Build(PlatformPanel panel, out Button accept, out Button decline) => Kit.Popup(panel.Title,
        panel.Countdown > 0 ? Poster() : null,
        Kit.Paragraph(panel.Text, size: 42).Do(label => label.ReadsTags = false),
        panel.Note == "" ? null : Kit.Note(panel.Note),
        Kit.Row(Theme.Gap,
            Kit.Button(panel.Decline ?? "").Sized(390, 128).As(out decline),
            Kit.Button(panel.Accept, Theme.Confirm).Sized(390, 128).As(out accept)));

    static Image Poster() => Kit.Inset(
        Kit.Rays(Theme.Gold.Faded(0.5f), 760),
        Kit.Picture("AvatarCard/Full/Bruin_3", 480).At(-110, 0),
        Kit.Picture("Icon/Item/HoneyJar", 260).At(220, -90).Rocking(),
        Kit.Sparkles(700, 460)).Sized(Theme.PopupRoom, 560).With(new Mask());

    [AsyncMethodBuilder(typeof(LeanTaskBuilder))]
    static async Task CountDown(PlatformPanel panel, Button accept, Button decline)
    {
        accept.Interactable = false;
        for (var left = panel.Countdown; left > 0; left--)
        {
            accept.Caption.Text = left.ToString();
            // Unscaled, because ShowAfter has set Clock.Scale to 0. The button's lifetime ends the
            // count if the panel is declined early.
            await Wait.UnscaledSeconds(1, accept.Lifetime);
        }
        accept.Caption.Text = panel.Accept;
        accept.Interactable = true;
        // Once the count ends, only accepting is left.
        decline.SetActive(false);
    }

    [AsyncMethodBuilder(typeof(LeanTaskBuilder<>))]
    async Task<bool> ShowAfter(Task earlier, PlatformPanel panel)
    {
        await earlier;
        var popup = Build(panel, out var accept, out var decline);
        decline.SetActive(panel.Decline is not null);
        popup.SetParent(this);

        bool? answer = null;
        // The first click wins; later ones leave the answer alone.
        accept.Clicked += () => answer ??= true;
        decline.Clicked += () => answer ??= false;

        // Read after the queue wait, so it is the speed that this panel interrupts.
        var speed = Clock.Scale;
        var pauses = panel.Countdown > 0;
        if (pauses)
        {
            Clock.Scale = 0;
            CountDown(panel, accept, decline).Forget();
        }

        await Wait.Until(() => answer.HasValue);
        popup.DestroyNow();
        // A speed set by other code while the panel was up is kept: 2 goes to 0 and back to 2, but
        // a 1 set meanwhile stays 1.
        if (pauses && Clock.Scale == 0)
            Clock.Scale = speed;
        return answer == true;
    }
}
