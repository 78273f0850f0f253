/*
 * Draws a card's copies against the number its next level needs, at once or as an animation. Both
 * animated methods call Load first to set the starting state, and stop there at the maximum level.
 * The bar lessProgressFill shows while copies are short and fullProgressFill once they suffice,
 * and ShowFull swaps them. IsMaxLevel has to be right before any of these calls.
 */
using System.Runtime.CompilerServices;
using Brindlecap.Core;

namespace Brindlecap.UI;

/// <summary>The copies of a card that the player owns, against those that its next level takes.</summary>
public sealed partial class UICardProgress : Component
{
    const float PunchTime = 0.2f;

    Node fillPanel = null!;
    Node maxPanel = null!;
    Image upgradeIcon = null!;
    Node wildCardFill = null!;
    Label totalText = null!;
    Label remainText = null!;
    Slider lessProgressFill = null!;
    Slider fullProgressFill = null!;
    readonly Vector2 punchScale = new(0.25f);

    /// <summary>Set by the caller before a load or an animation.</summary>
    public bool IsMaxLevel { get; set; }

    public void SetMaxLevel()
    {
        fillPanel.SetActive(!IsMaxLevel);
        maxPanel.SetActive(IsMaxLevel);
    }

    public void Load(int remainValue, int requireValue, int wildCardValue)
    {
        SetMaxLevel();
        if (IsMaxLevel)
            return;

        // With 6 copies, 10 required and 5 wild cards, less and enough are both true, so the bar
        // stands at 0.6 with the arrow and the wild card shown. The sum is taken as long so that
        // large counts cannot overflow.
        var less = remainValue < requireValue;
        var enough = (long)remainValue + wildCardValue >= requireValue;
        ShowFull(!less);
        // This has to follow ShowFull, which sets the arrow from the copies alone and would hide
        // it when wild cards make up the rest.
        upgradeIcon.SetActive(enough);
        wildCardFill.SetActive(less && remainValue >= 0 && enough);
        lessProgressFill.Value = less && requireValue > 0 ? (float)remainValue / requireValue : 1;
        OrrinUtils.SetTextToNumber(totalText, TextPopupHelper.hash, requireValue);
        OrrinUtils.SetTextToNumber(remainText, remainValue);
    }

    /// <summary>Fills the bar with newly gained copies.</summary>
    [AsyncMethodBuilder(typeof(LeanTaskBuilder))]
    public async Task LoadAsync(int oldValue, int oldRequired, int newValue, int newRequired, CancellationTokenSource source)
    {
        var token = source.Token;
        Load(oldValue, oldRequired, 0);
        if (IsMaxLevel)
            return;

        var wasFull = oldValue >= oldRequired;
        // A bar that is already full takes 0.5 whatever the gain; otherwise a gain of 12 takes 0.5
        // and one of 20 takes 0.7.
        var time = (newValue - oldValue) switch
        {
            _ when wasFull => 0.5f,
            < 10 => 0.2f,
            < 20 => 0.5f,
            _ => 0.7f,
        };
        await Punch();
        await Run(oldValue, newValue, lessProgressFill, (float)newValue / newRequired, time, token);
        OrrinUtils.SetTextToNumber(remainText, newValue);
        if (newValue >= newRequired)
            ShowFull(true);
    }

    /// <summary>Empties the bar, then fills it with the copies that are left towards the next level.</summary>
    [AsyncMethodBuilder(typeof(LeanTaskBuilder))]
    public async Task RevertLoadProgressAsync(int oldValue, int oldRequired, int newValue, int newRequired)
    {
        Load(oldValue, oldRequired, 0);
        if (IsMaxLevel)
            return;

        var time = newValue == 0 ? 0.5f : 0.3f;
        await Wait.Seconds(0.5f, Lifetime);
        // Load left only one of the two bars visible, and the same comparison picks that one to be
        // emptied.
        await Run(oldValue, 0, oldValue < oldRequired ? lessProgressFill : fullProgressFill, 0, time);
        Load(0, newRequired, 0);
        if (newValue <= 0)
            return;

        await Run(0, newValue, lessProgressFill, (float)newValue / newRequired, time);
        if (newValue < newRequired)
            return;
        await Punch();
        ShowFull(true);
    }

    void ShowFull(bool full)
    {
        // RevertLoadProgressAsync can run this bar down to 0, so it is refilled before it is shown
        // again.
        fullProgressFill.Value = 1;
        fullProgressFill.SetActive(full);
        lessProgressFill.SetActive(!full);
        upgradeIcon.SetActive(full);
    }

    Tween Punch() => Node.PunchScale(punchScale, PunchTime, vibrato: 1).Eased(Ease.OutBack);

    /// <summary>
    /// Both tweens are linear and equally long, so the number and the bar keep step, and the task
    /// completes only when both have.
    /// </summary>
    Task Run(int from, int to, Slider bar, float fill, float time, CancellationToken token = default) => Task.WhenAll(
        remainText.Count(from, to, time).Eased(Ease.Linear).KilledBy(token).AsTask(),
        bar.ValueTo(fill, time).Eased(Ease.Linear).KilledBy(token).AsTask());
}
