/*
 * Routes typed characters into a label while the field holds Keyboard.Focus. Focus stores the Type
 * method there, and the field counts as focused as long as that delegate's target is the field
 * itself. Type changes Text, which is kept in the label, and calls EndEdit on Enter or Escape.
 * OnLateFrame ends the edit on a press elsewhere, then updates the placeholder and the caret.
 */
using System.Diagnostics.CodeAnalysis;

namespace Brindlecap.Engine;

/// <summary>One line that the player types. Enter or a press elsewhere ends the edit; Escape ends it with the old text.</summary>
public sealed class TextInput : Control
{
    const double BlinkSeconds = 1;

    string textBeforeEdit = "";

    public event Action<string>? Changed;

    /// <summary>Enter was pressed.</summary>
    public event Action<string>? Submitted;

    /// <summary>The player finished editing, in whichever way.</summary>
    public event Action<string>? EditEnded;

    public required Label Label { get; init => field = value.Do(label => { label.ReadsTags = false; label.Wraps = false; }); }

    /// <summary>Shown while there is no text.</summary>
    public Node? Placeholder { get; init; }

    /// <summary>A child of the label that blinks behind the last letter.</summary>
    public Node? Caret { get; init; }

    /// <summary>How many characters can be typed.</summary>
    public int MaxLength { get; set; } = 20;

    [AllowNull]
    public string Text
    {
        get => Label.Text;
        // Null counts as empty, and setting equal text raises nothing. MaxLength is not applied
        // here; it limits typing only.
        set
        {
            if (Text == (value ?? ""))
                return;
            Label.Text = value;
            Changed?.Invoke(Text);
        }
    }

    public bool IsFocused => Keyboard.Focus?.Target == this;

    public void Focus()
    {
        // A tap on the focused field stops here; otherwise textBeforeEdit would take the
        // half-edited text and Escape could not restore the old one.
        if (IsFocused || !IsLive || !Interactable)
            return;
        (Keyboard.Focus?.Target as TextInput)?.EndEdit();
        Keyboard.Focus = Type;
        textBeforeEdit = Text;
    }

    protected override void OnTapped() => Focus();

    protected override void OnLateFrame()
    {
        if (IsFocused && !Interactable)
            Keyboard.Focus = null;
        // Where HitTest gives null, the comparison with true fails as well, so such a press also
        // ends the edit.
        if (IsFocused && Pointer.WentDown && Pointer.HitTest(Pointer.Position)?.IsWithin(Node) != true)
            EndEdit();

        Placeholder?.SetActive(Text.Length == 0);
        Caret?.SetActive(IsFocused && Clock.UnscaledTime % BlinkSeconds < BlinkSeconds / 2);
        if (Caret is not { ActiveSelf: true })
            return;
        // The caret is anchored at the alignment point, so only the text to the right of it
        // counts: for a width of 80 that is 80 at X = 0, 40 at 0.5 and 0 at 1.
        var textEnd = Label.PreferredSize.X * (1 - Label.Alignment.X);
        Caret.Anchored(Label.Alignment with { Y = 0.5f }).At(textEnd + Caret.Width, 0);
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        if (IsFocused)
            Keyboard.Focus = null;
    }

    void Type(char character)
    {
        switch (character)
        {
            case Keyboard.Enter:
                Submitted?.Invoke(Text);
                EndEdit();
                break;
            case Keyboard.Escape:
                Text = textBeforeEdit;
                EndEdit();
                break;
            case Keyboard.Backspace when Text.Length > 0:
                Text = Text[..^1];
                break;
            // Surrogates are dropped, so typing cannot leave a pair that Backspace, which removes
            // one char, would split.
            case var _ when !char.IsControl(character) && !char.IsSurrogate(character) && Text.Length < MaxLength:
                Text += character;
                break;
        }
    }

    void EndEdit()
    {
        if (IsFocused)
            Keyboard.Focus = null;
        EditEnded?.Invoke(Text);
    }
}
