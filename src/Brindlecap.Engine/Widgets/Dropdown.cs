namespace Brindlecap.Engine;

/// <summary>Shows one of several options, and on a tap a list to choose another from.</summary>
public sealed class Dropdown : Control
{
    const int ListOrder = 900;

    Node? overlay;
    int chosen;

    /// <summary>Raised only by a change, whether a tap or the code made it.</summary>
    public event Action<int>? Changed;

    public required Label Caption { get; init; }

    /// <summary>Builds the open list around one button for each option.</summary>
    public required Func<IReadOnlyList<Button>, SceneObject> BuildList { get; init; }

    public required Func<string, Button> BuildOption { get; init; }

    public IReadOnlyList<string> Options
    {
        get;
        set
        {
            field = value;
            SetWithoutNotify(Value);
        }
    } = [];

    /// <summary>The index of the chosen option.</summary>
    public int Value
    {
        get => chosen;
        set
        {
            var before = chosen;
            SetWithoutNotify(value);
            if (chosen != before)
                Changed?.Invoke(chosen);
        }
    }

    public void SetWithoutNotify(int value)
    {
        chosen = Math.Max(0, Math.Min(value, Options.Count - 1));
        Caption.Text = Options.ElementAtOrDefault(chosen);
    }

    // The list gets a canvas of its own, so that no mask around the dropdown cuts it off.
    protected override void OnTapped()
    {
        var list = BuildList([.. Options.Select(Option)]).Node;
        var box = Node.WorldRect;
        list.Width = box.Width;
        overlay = Canvas.Screen("Options", ListOrder, new Button(Close).OnNode("Outside").Stretch(), list).Node;
        overlay.SetParent(null);

        var fitsBelow = box.Min.Y >= list.Height;
        list.Pivot = fitsBelow ? Anchor.Top : Anchor.Bottom;
        list.Position = box.Center with { Y = fitsBelow ? box.Min.Y : box.Max.Y };
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        Close();
    }

    Button Option(string text, int index) => BuildOption(text).Do(button => button.Clicked += () =>
    {
        Close();
        Value = index;
    });

    void Close()
    {
        overlay?.Destroy();
        overlay = null;
    }
}
