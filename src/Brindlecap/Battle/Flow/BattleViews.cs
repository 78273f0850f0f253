/*
 * Turns requests to open, close or reload a view into battle events that carry the view's name, so
 * callers need no reference to the view itself. Names go out one by one in the order given, and a
 * request made while nothing subscribes to the event is dropped.
 */
namespace Brindlecap.Battle;

/// <summary>The views that the course of a battle opens and closes by name.</summary>
public static class BattleViews
{
    public const string Hud = "ViewHUD";
    public const string Cards = "ViewBattleCard";
    public const string Indicator = "ViewIndicator";
    public const string Pause = "ViewPauseGame";
    public const string BuffChoice = "ViewCombatBuff";
    public const string DeckChoice = "ViewSelectDeck";
    public const string WaveResult = "ViewWaveResult";
    public const string StageResult = "ViewStageResult";

    public static void Open(params ReadOnlySpan<string> views)
    {
        foreach (var view in views)
            BattleEventManager.OnOpenUIView?.Invoke(view);
    }

    public static void Close(params ReadOnlySpan<string> views)
    {
        foreach (var view in views)
            BattleEventManager.OnCloseUIView?.Invoke(view);
    }

    public static void Reload(string view) => BattleEventManager.OnReloadUIView?.Invoke(view);
}
