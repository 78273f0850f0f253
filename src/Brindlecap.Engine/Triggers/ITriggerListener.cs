namespace Brindlecap.Engine;

/// <summary>Hears of the tagged triggers that overlap a trigger on the same node.</summary>
public interface ITriggerListener
{
    void OnOverlapBegan(Trigger other) { }

    /// <summary>Every frame of an overlap, the first included, also at rest.</summary>
    void OnOverlapping(Trigger other) { }

    /// <summary>Also when either trigger was disabled or destroyed. A frame reports all ends before anything else.</summary>
    void OnOverlapEnded(Trigger other) { }
}
