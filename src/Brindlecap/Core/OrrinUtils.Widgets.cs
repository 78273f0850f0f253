using System.Text;

namespace Brindlecap.Core;

// Every setter does nothing when its target is missing.
public static partial class OrrinUtils
{
    const float TurnRate = 100;

    public static void SetActiveObject(SceneObject? target, bool isActive)
    {
        if (target.Exists())
            target.Node.SetActive(isActive);
    }

    public static void SetButtonClickActive(Control? button, bool isActive) => button?.Interactable = isActive;

    /// <summary>A null text leaves the label as it is.</summary>
    public static void SetText(Label? label, string? text)
    {
        if (text is not null)
            label?.Text = text;
    }

    /// <summary>Sets a label to its parts in a row. Most forms leave it as it is when the leading text is null.</summary>
    public static void SetText(Label? label, params ReadOnlySpan<object?> parts)
    {
        var lacksLead = parts is [null] or [null, string] or [null, int, string] or [null, string, int or StringBuilder]
            or ([null, _, _, _, _] and not [_, int, _, int, _]);
        if (!lacksLead)
            label?.Text = GetString(parts);
    }

    public static void SetTextToNumber(Label? label, int value) => SetText(label, ConvertIntToString(value));

    public static void SetTextToNumber(Label? label, string? text, int value) => SetText(label, text + ConvertIntToString(value));

    public static void SetTextToNumber(Label? label, string? text, string? text1, int value) =>
        SetTextToNumber(label, text + text1, value);

    public static void SetTextToNumber(Label? label, int value, string? resource) =>
        SetText(label, ConvertIntToString(value) + resource);

    public static void SetTextToNumber(Label? label, int value, string? text, int value2) =>
        SetTextToNumber(label, value, text + value2);

    public static void SetTextToCurrency(Label? label, int value) => SetTextToNumber(label, value);

    /// <summary>Levels are stored from 0 and shown from 1.</summary>
    public static void SetLevelText(Label? label, string levelText, int level) => SetText(label, levelText + (level + 1));

    public static void SetSprite(Image? image, Sprite? sprite) => image?.Sprite = sprite ?? image.Sprite;

    public static void SetIcon(SpriteRenderer? spriteRenderer, Sprite? sprite) =>
        spriteRenderer?.Sprite = sprite ?? spriteRenderer.Sprite;

    public static void SetProgress(Image? progress, float progressValue) => progress?.FillAmount = progressValue;

    public static void SetProgress(Slider? progress, float progressValue) => progress?.Value = progressValue;

    public static void SetProgressColor(Image? progress, Color color) => progress?.Color = color;

    public static void SetImageGrayscale(Greyscale? effect, bool isGrey) => effect?.Enabled = isGrey;

    public static void SetImageGrayscale(IEnumerable<Greyscale?>? effects, bool isGrey)
    {
        foreach (var effect in effects ?? [])
            SetImageGrayscale(effect, isGrey);
    }

    /// <summary>Points a node's right side along a direction.</summary>
    public static void SetRotation(Node? transform, Vector2 direction) => SetRotation(transform, AngleOf(direction), Direction.R);

    /// <summary>Turns a node towards a direction, by the short way and no further than that.</summary>
    public static void SetSlerpRotation(Node? transform, Vector2 direction) =>
        transform?.Rotation += float.Ieee754Remainder(AngleOf(direction) - transform.Rotation, 360)
            * Math.Min(1, Clock.Delta * TurnRate);

    /// <summary>Faces a node left or right; <see cref="Direction.N"/> leaves it as it is.</summary>
    public static void SetRotation(Node? transform, Direction direction)
    {
        if (direction != Direction.N)
            SetRotation(transform, 0, direction);
    }

    public static void SetRotation(Node? transform, float degrees, Direction direction)
    {
        transform?.Rotation = degrees;
        transform?.Mirrored = direction == Direction.L;
    }

    public static void SetStretchAnchorAll(SceneObject? rect) => rect?.Pivoted(Anchor.Center).Stretch();

    public static void SetAndStretchToParentSize(SceneObject? rect, SceneObject parent)
    {
        rect?.Node.SetParent(parent);
        SetStretchAnchorAll(rect);
    }

    static float AngleOf(Vector2 direction) => float.RadiansToDegrees(MathF.Atan2(direction.Y, direction.X));
}
