namespace Brindlecap.Workbench;

// A name is that of an active node, or the text of a label. "Shop/Buy" is a "Buy" anywhere below a "Shop", and "Card#2" the
// third "Card" in the order of the tree. Where several nodes match, the first that the pointer can reach is meant.
public sealed partial class GameDriver
{
    const int DragSteps = 12;

    /// <summary>Where in a node's rectangle to try the pointer: the middle first.</summary>
    static readonly Vector2[] Probes =
        [new(0.5f), new(0.5f, 0.2f), new(0.5f, 0.8f), new(0.2f, 0.5f), new(0.8f, 0.5f), new(0.5f, 0.04f)];

    readonly DrawOrder order = new();

    /// <summary>The active nodes that a name matches, in the order of the tree.</summary>
    public List<Node> FindAll(string name)
    {
        List<Node>? found = null;
        foreach (var step in name.Split('/'))
        {
            var (wanted, index) = step.Split('#') is [var text, var digits] && int.TryParse(digits, out var n)
                ? (text, n)
                : (step, -1);
            var below = found?.SelectMany(node => node.Branch().Skip(1)).Distinct()
                ?? Scenes.Roots.SelectMany(root => root.Branch());
            var candidates = below.Where(node => node.IsActive).ToList();
            found = candidates.FindAll(node => node.Name == wanted) is [_, ..] named
                ? named
                : candidates.FindAll(node => node.Get<Label>()?.PlainText.Trim() == wanted);
            if (index >= 0)
                found = [.. found.Skip(index).Take(1)];
        }

        return found!;
    }

    public Node Find(string name) =>
        FindAll(name).FirstOrDefault() ?? throw new WorkbenchFailure($"'{name}' is not shown.\n{Tree()}");

    public bool IsShown(string name) => FindAll(name).Count > 0;

    public bool CanTap(string name) => FindAll(name).Exists(CanTap);

    /// <summary>Shown, enabled, and not covered.</summary>
    public bool CanTap(SceneObject target) => TapPoint(target.Node) is not null;

    public void WaitFor(string name, double seconds = Patience) =>
        WaitUntil(() => IsShown(name), seconds, $"'{name}' to be shown");

    /// <summary>Waits for a control to be within reach and at rest, as a player would, and taps it.</summary>
    public void Tap(string name, double seconds = Patience) => Tap(() => FindAll(name), name, seconds);

    public void Tap(SceneObject target, double seconds = Patience) => Tap(() => [target.Node], target.Node.Path, seconds);

    /// <summary>Taps controls one after the other.</summary>
    public void TapEach(params string[] controls) => Array.ForEach(controls, control => Tap(control));

    /// <summary>Presses and releases at a point of the canvas, whatever is there.</summary>
    public void TapAt(Vector2 point)
    {
        Pointer.QueueDown(point);
        Pointer.QueueUp(point);
        Step(2);
    }

    public void Drag(string from, string to) => Drag(CenterOf(Find(from)), () => CenterOf(Find(to)));

    public void Drag(Vector2 from, Vector2 to) => Drag(from, () => to);

    /// <summary>The end is asked for once the drag has begun, since a drop zone may only appear then.</summary>
    public void Drag(Vector2 from, Func<Vector2> to)
    {
        Pointer.QueueDown(from);
        Pointer.QueueMove(from + new Vector2(0, Pointer.DragThreshold + 1));
        Step(DragSteps);
        var end = to();
        for (var i = 1; i <= DragSteps; i++)
        {
            Pointer.QueueMove(Vector2.Lerp(from, end, (float)i / DragSteps));
            Step();
        }

        Step(DragSteps);
        Pointer.QueueUp(end);
        Step(2);
    }

    /// <summary>Turns the wheel over a scrolling list, down and then up, until a control in it is within reach.</summary>
    public void ScrollTo(string list, string name)
    {
        foreach (var notches in (ReadOnlySpan<int>)[-2, 2])
        {
            for (var turns = 0; turns < 100 && !CanTap(name); turns++)
            {
                Pointer.QueueWheel(CenterOf(Find(list)), notches);
                Step(6);
            }
        }
    }

    /// <summary>Types text; a line break is the enter key.</summary>
    public void Type(string text)
    {
        foreach (var character in text)
            Keyboard.Queue(character == '\n' ? Keyboard.Enter : character);
        Step();
    }

    /// <summary>The texts of the labels on the canvas, without their tags.</summary>
    public List<string> Texts() => [.. Visible().Select(item => item.Drawable).OfType<Label>().Select(label => label.PlainText)];

    /// <summary>The texts drawn now in letters smaller than a size in canvas pixels, each with the size that it has.</summary>
    public List<(string Text, float Size)> TextsBelow(float size) =>
    [
        .. from item in Visible()
           where item.Drawable is Label { PlainText: not "" } && item.Alpha > 0.5f
           let label = (Label)item.Drawable
           let scale = new Vector2(item.Transform.M21, item.Transform.M22).Length()
           let drawn = label.FittedSize(item.Rect.Size) * scale
           where drawn < size - 0.5f
           select (label.PlainText.ReplaceLineEndings(" "), drawn),
    ];

    public bool Shows(string text) => Texts().Exists(shown => shown.Contains(text, StringComparison.Ordinal));

    public void Expect(string text, double seconds = Patience) => WaitUntil(() => Shows(text), seconds, $"the text \"{text}\"");

    /// <summary>Every control that a tap would reach now, with a point at which it does.</summary>
    public List<(Node Node, Vector2 Point)> Tappables()
    {
        var blockers = Blockers();
        var controls = blockers.Where(IsVisible).Select(item => Pointer.Receiver<IClickHandler>(item.Drawable.Node));
        return
        [
            .. from node in controls.OfType<Node>().Distinct()
               let point = TapPoint(node, blockers)
               where point is not null
               select (node, point.Value),
        ];
    }

    /// <summary>What can be tapped and read, with positions in the window.</summary>
    public string Tree()
    {
        var taps = Tappables().Select(tap => $"tap  {Place(tap.Point)} {tap.Node.Path}");
        var texts = from item in Visible()
                    where item.Drawable is Label { PlainText: not "" }
                    select $"text {Place(item.ScreenRect.Center)} \"{((Label)item.Drawable).PlainText.ReplaceLineEndings(" ")}\"";
        return string.Join('\n', taps.Concat(texts));

        string Place(Vector2 point) => $"{Letterbox.ToPixels(point).X,4:0},{Letterbox.ToPixels(point).Y,4:0}";
    }

    /// <summary>The middle of a widget or of something in the world, in canvas pixels.</summary>
    public static Vector2 CenterOf(SceneObject target) => ScreenRect(target.Node).Center;

    static Rect ScreenRect(Node node)
    {
        if (IsOnScreen(node) || Camera.Main is not { } camera)
            return node.WorldRect;
        var rect = (node.GetInChildren<HitArea>()?.Node ?? node).WorldRect;
        return new Rect(camera.WorldToScreen(rect.Min), camera.WorldToScreen(rect.Max));
    }

    static bool IsOnScreen(Node? node) =>
        node is not null && (node.Get<Canvas>() is { InWorld: false } || IsOnScreen(node.Parent));

    static bool IsVisible(Placed item) => item.Alpha > 0 && !item.ScreenRect.IsEmpty;

    Vector2? TapPoint(Node node) => TapPoint(node, Blockers());

    static Vector2? TapPoint(Node node, Placed[] blockers)
    {
        if (!node.IsActive)
            return null;
        var rect = ScreenRect(node);
        var own = Pointer.Receiver<IClickHandler>(node);
        foreach (var point in Probes.Select(probe => rect.Min + probe * rect.Size))
        {
            // The tap must reach the control that the node is part of, or one inside the node.
            if (Pointer.Receiver<IClickHandler>(DrawOrder.HitTest(blockers, point)?.Node) is { } reached
                && (reached == own || reached.IsWithin(node))
                && reached.Get<Control>() is not { Interactable: false })
            {
                return point;
            }
        }

        return null;
    }

    void Tap(Func<List<Node>> find, string name, double seconds)
    {
        Vector2? point = null;
        WaitUntil(IsAtRest, seconds, $"'{name}' to be tappable (it is hidden, covered or disabled)");
        TapAt(point!.Value);

        bool IsAtRest()
        {
            var before = point;
            point = find().Select(TapPoint).FirstOrDefault(found => found is not null);
            return point is { } now && before is { } then && Vector2.Distance(now, then) < 2;
        }
    }

    List<Placed> Visible() => [.. order.Gather().ToArray().Where(IsVisible)];

    Placed[] Blockers()
    {
        List<Placed> blockers = [];
        foreach (ref readonly var item in order.Gather())
        {
            if (item is { Hittable: true, Drawable.BlocksPointer: true })
                blockers.Add(item);
        }

        return [.. blockers];
    }
}
