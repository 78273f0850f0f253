namespace Brindlecap.Workbench;

/// <summary>
/// A screen that prints what the real mouse and keyboard do to it: the top half counts clicks, the bottom half is a list of
/// buttons. It runs in real time until the enter key is pressed.
/// </summary>
static class InputPad
{
    const int Rows = 30;

    /// <returns>The number of clicks counted.</returns>
    public static int Run(GameDriver game, TextWriter output)
    {
        var clicks = 0;
        var rows = Enumerable.Range(0, Rows).Select(i => Plate($"Row {i}", () => output.WriteLine($"row {i}")).Sized(900, 150));
        var list = ScrollView.Of(new ColumnLayout { Gap = 10 }.On(new Node("Rows", rows)));
        Canvas.Screen("Pad", 0,
            Plate("Click here", () => output.WriteLine($"click {++clicks}")).Across(Anchor.Top, 860, -50, margin: 300),
            list.Across(Anchor.Bottom, 960)).Node.SetParent(null);

        Keyboard.Focus = key =>
        {
            if (key == ' ')
                ReportOffset().Forget();
            else
                output.WriteLine($"key {(int)key}");
            if (key == Keyboard.Enter)
                App.Quit();
        };
        output.WriteLine("ready");
        game.Window!.Run();
        return clicks;

        // Keys are not queued behind the pointer, which may have a few presses and releases still to deliver.
        async Task ReportOffset()
        {
            await Wait.Frames(10);
            output.WriteLine($"scrolled {list.Offset:0}");
        }
    }

    static Image Plate(string caption, Action onClick) =>
        Image.Solid(Color.Hex(0x3C6FC4)).With(new Button(onClick)).Holding(Label.Of(caption, 60).Stretch());
}
