/*
 * Shows floating texts from a pool and keeps them from overlapping. Each public request goes
 * through Take, which prepares and places a text, and then starts its own animation. The hand-out
 * list and the spacing both track live texts, so releasing must empty both. Initialize has to
 * finish before the first request.
 */
using System.Runtime.CompilerServices;
using System.Text;
using Brindlecap.Core;
using Brindlecap.UI;

namespace Brindlecap.Battle;

/// <summary>The pool of the numbers and words that float over the board.</summary>
public class TextEffectHelper : Component
{
    const int IdleTextsKept = 20;

    readonly HandedOut<FloatingText> cacheList = new(text => text.ReleaseToPool());
    readonly TextSpacing spacing = new();
    Template damageTextPrefab = null!;

    /// <summary>
    /// Built on first use, since its delegates need this instance; the template is read only when a
    /// text is instantiated.
    /// </summary>
    ObjectPool<FloatingText> normalDamagePool => field ??= new(
        () => damageTextPrefab.Instantiate<FloatingText>(this), text => text.SetActive(true), text => text.SetActive(false),
        text => text.Node.Destroy(), maxSize: IdleTextsKept);

    [AsyncMethodBuilder(typeof(LeanTaskBuilder))]
    public async Task Initialize() => damageTextPrefab = await PoolController.LoadRequired(FloatingText.WorldTemplatePath);

    /// <summary>Jumps away behind a unit that faces the given way.</summary>
    public void GetFloatingText(StringBuilder des, Direction direction, Node? position, Color color, float size) =>
        Take(des, direction, position, color, size)?.DoMoveAnimation();

    public void GetMoveYFloatingText(StringBuilder des, Node? position, Color color, float size) =>
        Take(des, Direction.N, position, color, size)?.DoMoveYAnimation();

    public void GetPunchFloatingText(StringBuilder des, Node? position, Color color, float size) =>
        Take(des, Direction.N, position, color, size)?.DoPunchAnimation();

    public void ReleaseAllObject()
    {
        cacheList.ReleaseAll();
        // Drops the spacing's references too, so returned texts no longer take part in placement.
        spacing.Clear();
    }

    public void ClearAllObject()
    {
        ReleaseAllObject();
        normalDamagePool.Clear();
    }

    /// <summary>
    /// Returns null when the node to show the text at is missing or destroyed, and callers then
    /// skip the animation.
    /// </summary>
    FloatingText? Take(StringBuilder des, Direction direction, Node? position, Color color, float size)
    {
        if (!position.Exists())
            return null;
        var text = cacheList.Add(normalDamagePool.Get());
        text.Node.BringToFront();
        text.SetUI(des, direction, position, color, size);
        text.SetPool(normalDamagePool, Node);
        // Comes after SetUI because placement measures the text's box, which depends on its
        // content and size.
        spacing.Add(text, View);
        return text;
    }

    // After the frame's animations, so that each text is spaced where it is about to be drawn.
    protected override void OnLateFrame()
    {
        if (spacing.Count > 0)
            spacing.Space(View);
    }

    /// <summary>
    /// Without a main camera the view is practically unbounded. Halving the extremes keeps its
    /// width at float.MaxValue instead of overflowing to infinity.
    /// </summary>
    static Rect View => Camera.Main?.View ?? new Rect(new Vector2(float.MinValue / 2), new Vector2(float.MaxValue / 2));
}
