using Brindlecap.Core;

namespace Brindlecap.UI;

/// <summary>A pooled text in the world that jumps, rises or punches, fades, and returns to its pool.</summary>
public class FloatingText : Component
{
    public const string WorldTemplatePath = "Prefabs/5.InBattleUse/NormalDamgeText";

    const int SortingOrder = 200;
    const float WorldUnitsPerPoint = 0.068f;
    const float FadeDelay = 0.3f;

    protected Label textMesh = null!;
    SizeDamper? damper;

    IObjectPool<FloatingText>? pool;
    float targetDirection;
    bool isReleased;

    /// <summary>Where the side jump ends.</summary>
    public Vector2 Target { get; set; }

    /// <summary>How far, in the world, the text is drawn aside from where its animation has it, clear of others.</summary>
    public Vector2 Nudge { get; private set; }

    public bool IsShowing => !isReleased && Node.IsActive;

    public float Opacity => textMesh.Color.A;

    /// <summary>
    /// Sizes and nudges the text for where its animation has put it this frame, and gives the rectangle that it is drawn in,
    /// in the world. The nudge is set again because it was turned into the node's own units at the node's scale of then.
    /// </summary>
    public Rect Settle()
    {
        damper?.Settle();
        SetNudge(Nudge);
        var size = textMesh.PreferredSize;
        var pivot = textMesh.Node.Pivot;
        return new Rect(-pivot * size, (Vector2.One - pivot) * size).Transformed(textMesh.Node.WorldMatrix);
    }

    /// <summary>Draws the text this far aside from where its animation has it, however its node is scaled.</summary>
    public void SetNudge(Vector2 nudge)
    {
        Nudge = nudge;
        if (damper is not null)
            damper.Node.LocalPosition = Node.ToLocal(Node.Position + nudge) - Node.ToLocal(Node.Position);
    }

    /// <param name="des">A string or a string builder, which is copied.</param>
    public virtual void SetUI(object des, Direction direction, SceneObject startPosition, Color color, float size)
    {
        Node.LocalScale = new(1.2f);
        var scatter = new Vector2(Rng.Cosmetic.Range(-0.2f, 0.2f), Rng.Cosmetic.Range(0.1f, 0.4f));
        Node.Position = startPosition.Node.Position + scatter;
        textMesh.Text = $"{des}";
        textMesh.Color = color;
        textMesh.FontSize = size * WorldUnitsPerPoint;
        targetDirection = direction == Direction.L ? 1 : -1;
        SetNudge(Vector2.Zero);
    }

    public void SetPool(IObjectPool<FloatingText> owner, SceneObject? parent = null)
    {
        pool = owner;
        isReleased = false;
    }

    /// <summary>Ends the animation and gives the text back; only the first call does.</summary>
    public void ReleaseToPool()
    {
        if (isReleased)
            return;
        isReleased = true;
        Tween.KillAll(this);
        Tween.KillAll(textMesh);
        pool?.Release(this);
    }

    /// <summary>A jump to the side, away from where the text's owner faces.</summary>
    public void DoMoveAnimation()
    {
        Target = Node.Position + new Vector2(targetDirection * Rng.Cosmetic.Range(0.1f, 0.5f), 0.4f);
        var punch = textMesh.Node.PunchScale(new(1.3f), 0.7f, vibrato: 1).Eased(Ease.InOutBounce);
        Finish(punch, Node.JumpTo(Target, 0.2f, 1, 0.5f), Fade(0.5f));
    }

    /// <summary>A straight rise.</summary>
    public virtual void DoMoveYAnimation() => Finish(Rise(0.5f, 1.2f), Fade(0.9f));

    /// <summary>A rise with a pop.</summary>
    public virtual void DoMoveY() => Finish(textMesh.Node.PunchScale(new(1.1f), 0.5f, vibrato: 1), Rise(0.5f, 1.2f), Fade(0.9f));

    /// <summary>A punch, and then a short rise.</summary>
    public void DoPunchAnimation() => Node.PunchScale(new(2), 0.3f, vibrato: 1).Eased(Ease.InOutSine)
        .Then(() => Finish(Rise(0.4f, 0.7f), Fade(0.5f)))
        .IfKilled(OnComplete);

    /// <summary>Completes the text once all the tweens have ended or been killed.</summary>
    protected void Finish(params Tween[] tweens)
    {
        var running = tweens.Length;
        foreach (var tween in tweens)
            tween.Then(OnTweenEnded).IfKilled(OnTweenEnded);

        void OnTweenEnded()
        {
            if (--running == 0)
                OnComplete();
        }
    }

    protected void OnComplete()
    {
        if (IsDestroyed)
            return;
        Node.LocalScale = Vector2.One;
        ReleaseToPool();
    }

    [Template(WorldTemplatePath)]
    internal static Node Build(FloatingText text)
    {
        text.textMesh = new Label { Order = SortingOrder, Outline = 0.12f, Sheen = 0.7f }.OnNode("Label");
        return new("Text", new SizeDamper(text.textMesh).OnNode("Damper").As(out text.damper).Holding(text.textMesh));
    }

    Tween Rise(float height, float seconds) => Node.MoveYTo(Node.Position.Y + height, seconds);

    // A text fades out as it ends, so that in a busy fight only the fresh ones stand out.
    Tween Fade(float seconds) => textMesh.FadeTo(0, seconds).After(FadeDelay);
}
