namespace Brindlecap.Engine;

/// <summary>Tweens of what a widget shows.</summary>
public static class WidgetTweens
{
    public static Tween FillTo(this Image image, float amount, float duration) =>
        Tween.Run(image, duration, () => image.FillAmount, (from, t) => image.FillAmount = float.Lerp(from, amount, t));

    public static Tween ValueTo(this Slider slider, float value, float duration) =>
        Tween.Run(slider, duration, () => slider.Value, (from, t) => slider.Value = float.Lerp(from, value, t));

    /// <summary>
    /// Counts through the whole numbers, with or without thousands separators. Each is written as a whole number: a rounded
    /// fraction written as one showed "-0" on its way through zero, and its writing was compiled in the frame that began
    /// the first count, as the first fight's power counted up.
    /// </summary>
    public static Tween Count(this Label label, long from, long to, float duration, bool separators = true) =>
        Tween.Run(label, duration, t => label.Text = Whole(double.Lerp(from, to, t)).ToString(separators ? "N0" : "0"));

    static long Whole(double number) => (long)Math.Round(number);
}
