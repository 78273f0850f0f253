using Brindlecap.Data;
using Brindlecap.Game;
using static Brindlecap.UI.Shortcuts;

namespace Brindlecap.UI;

/// <summary>A view over the main page, with the notices that such views send as they come and go.</summary>
public abstract class PopupView : UIView
{
    CancellationTokenSource show = new();

    protected static GameManager Game => GameManager.Instance;

    /// <summary>For the waits of this opening: cancelled when the view goes away, or by <see cref="CutShort"/>.</summary>
    protected CancellationToken Showing => show.Token;

    /// <summary>Views may have been queued behind any popup, also behind one that sends no notice of its close.</summary>
    protected override void OnClosed() => Frontend.ActiveNextView();

    protected override void OnDisabled() => CutShort();

    /// <summary>Stops whatever waits on <see cref="Showing"/>.</summary>
    protected void CutShort()
    {
        var ended = show;
        show = new();
        ended.Cancel();
    }

    protected static void PauseIdleBattle() => Hub.OnActiveIdleBattle?.Invoke(false);

    protected static void ResumeIdleBattle() => Hub.OnActiveIdleBattle?.Invoke(true);

    /// <summary>Lets the main page open the next view in the queue.</summary>
    protected void AnnounceClose() => Hub.OnCloseUIView?.Invoke(Node.Name);

    protected void FlyToCounters(IEnumerable<ItemPackData> packs) =>
        Hub.OnCollectedItemMain?.Invoke([.. packs], Node, true, Ease.InBack, null);
}
