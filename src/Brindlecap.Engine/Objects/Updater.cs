/*
 * Holds components until their start, frame and late frame hooks are due, and nodes until they are
 * destroyed. Both passes run pending starts first, then walk their own list. Add checks the flags
 * in Component.Listed, so a component already listed is not entered twice.
 */
namespace Brindlecap.Engine;

/// <summary>The components that want a call from the loop, in the order in which they came alive.</summary>
static class Updater
{
    static readonly List<Component> Starting = [];
    static readonly List<Component> Frame = [];
    static readonly List<Component> LateFrame = [];
    static readonly Queue<Node> Doomed = [];

    public static void Add(Component component, Component.Hooks hooks)
    {
        if (component.HasStarted)
            hooks &= ~Component.Hooks.Started;
        var missing = hooks & ~component.Listed;
        component.Listed |= missing;
        if (missing.HasFlag(Component.Hooks.Started))
            Starting.Add(component);
        if (missing.HasFlag(Component.Hooks.Frame))
            Frame.Add(component);
        if (missing.HasFlag(Component.Hooks.LateFrame))
            LateFrame.Add(component);
    }

    public static void DestroyAtFrameEnd(Node node) => Doomed.Enqueue(node);

    public static void RunFrame()
    {
        RunStarts();
        Run(Frame, Component.Hooks.Frame, Frame.Count);
    }

    public static void RunLateFrame()
    {
        RunStarts();
        Run(LateFrame, Component.Hooks.LateFrame, LateFrame.Count);
    }

    public static void RunDestroys()
    {
        // Nodes queued by a destruction under way go in this same drain.
        while (Doomed.TryDequeue(out var node))
            node.DestroyNow();
    }

    public static void Reset()
    {
        Starting.Clear();
        Frame.Clear();
        LateFrame.Clear();
        Doomed.Clear();
    }

    static void RunStarts()
    {
        // Count is read afresh each round, so a component added by a start hook starts in this
        // pass too.
        for (var i = 0; i < Starting.Count; i++)
        {
            Starting[i].Listed &= ~Component.Hooks.Started;
            if (Starting[i].IsLive)
                Call(Starting[i], Component.Hooks.Started);
        }

        Starting.Clear();
    }

    // Components added during the pass wait for the next frame; those no longer live are dropped on the way.
    static void Run(List<Component> list, Component.Hooks hook, int count)
    {
        // Live components slide down over dropped ones: of A, B, C with B not live, C moves to
        // index 1, kept ends at 2 and RemoveRange(2, 1) cuts the leftover, sparing whatever was
        // appended past count.
        var kept = 0;
        for (var i = 0; i < count; i++)
        {
            var component = list[i];
            if (!component.IsLive)
            {
                component.Listed &= ~hook;
                continue;
            }

            list[kept++] = component;
            // A component switched off before RunStarts and on again during this pass is still
            // listed here with its start pending, so its hook waits.
            if ((component.Listed & Component.Hooks.Started) == 0)
                Call(component, hook);
        }

        list.RemoveRange(kept, count - kept);
    }

    static void Call(Component component, Component.Hooks hook)
    {
        // Catching per call lets the rest of the pass run and the list still be trimmed.
        try
        {
            component.Run(hook);
        }
        catch (Exception error)
        {
            Log.Error(error);
        }
    }
}
