/*
 * Binds a unit's rig and named points, then turns, layers, tints and animates them. A new unit
 * needs SetVisual first, since it fills skeletonView and unitTransform, which most other methods
 * read; ResetLooks then restores the resting look at the start of each stay. Lasting tints go
 * through KeepFill, which records them in lastFill, while the flash of a hit writes to the rig
 * directly and ends by putting lastFill back.
 */
using System.Runtime.CompilerServices;
using Brindlecap.Core;
using Brindlecap.Game;
using Brindlecap.UI;

namespace Brindlecap.Battle;

// The body, facing, drawing order, tints and attached visuals.
public partial class UnitEntity
{
    const float PunchDegrees = 10;
    const float PunchSeconds = 0.3f;
    const float StatusFill = 0.4f;
    const float HitFill = 0.7f;

    Node bodyHolder = null!;
    Node ground = null!;
    SpriteRenderer teamRing = null!;
    Rig skeletonView = null!;
    Canvas carried = null!;
    Group carriedTouch = null!;
    Greyscale overSellZone = null!;
    IOrderLayer? skillEffectOrderLayer;
    /// <summary>
    /// Kept so that a hit can tell whether the last punch is still running, and so that ResetLooks
    /// can stop it.
    /// </summary>
    Tween? punch;

    // The unit's own fill, and the one to return to after a hit, which a status may have replaced.
    (Color Color, float Amount) startFill;
    (Color Color, float Amount) lastFill;

    /// <summary>1, or less while chilled or frozen.</summary>
    public float AnimationSpeed { get; set; } = 1;
    /// <summary>
    /// Change it through SetLayer: a value set here reaches none of the drawn parts, and SetLayer
    /// then skips that same value.
    /// </summary>
    public int OrderLayer { get; set; }

    /// <summary>How far to either side of its feet the unit is drawn at rest: figure, bar and, while it shows, badge.</summary>
    public float Reach
    {
        get
        {
            var x = Node.Position.X;
            var figure = skeletonView.Frame.Transformed(skeletonView.Node.WorldMatrix);
            // The larger overhang wins: with the feet at 2 and a figure from 1.6 to 2.7, the sides
            // give 0.4 and 0.7, so the reach is 0.7 unless the bar extends further.
            var reach = Math.Max(x - figure.Min.X, figure.Max.X - x);
            return unitTransform.HealthBarPoint.GetInChildren<HealthBar>() is { } bar ? Math.Max(reach, bar.ReachFrom(x)) : reach;
        }
    }

    /// <summary>
    /// Also true before the first punch, when there is no tween yet.
    /// </summary>
    bool tweenComplete => punch is not { IsRunning: true };

    /// <summary>
    /// The body must already hang under the node, or the search for its rig throws. The fresh
    /// UnitTransform has to exist before SetTransform fills it.
    /// </summary>
    public void SetVisual(string nameBody)
    {
        if (IsDestroyed)
            return;
        skillEffectOrderLayer = Node.GetInChildren<IOrderLayer>();
        skeletonView = Node.GetInChildren<Rig>() ?? throw new InvalidOperationException($"The unit '{nameBody}' has no body.");
        animator.Initialization();
        unitTransform = new UnitTransform();
        SetTransform(nameBody);
    }

    /// <summary>
    /// Looks each point up below the body's own name, so "Hurt" of a body "A" is
    /// "A/Body/Visual/Hurt". A missing point throws here, at set-up, and not at its first use. The
    /// ground point belongs to the shared shell and needs no search.
    /// </summary>
    public void SetTransform(string nameBody)
    {
        unitTransform.UnitEntityTransform = Node;
        unitTransform.Prefab = bodyHolder;
        unitTransform.GroundPoint = ground;
        unitTransform.BodyPoint = Point("Body");
        unitTransform.VisualPoint = Point("Body/Visual");
        unitTransform.HurtPoint = Point("Body/Visual/Hurt");
        unitTransform.FirePoint = Point("Body/Visual/Fire");
        unitTransform.HealthBarPoint = Point("HP");

        Node Point(string path) =>
            bodyHolder.Find($"{nameBody}/{path}")
            ?? throw new InvalidOperationException($"The body '{nameBody}' has no '{path}'.");
    }

    /// <summary>
    /// Also stores the result in Direction but leaves LastDirection alone, so a following
    /// SetDirection still sees a change and rotates the figure.
    /// </summary>
    public Direction GetTeamDirection() =>
        unitTransform.Direction = unitInfo.TeamId == BattleTeam.Player ? Direction.R : Direction.L;

    /// <summary>Turns towards a point of the board, unless it is the unit's own cell.</summary>
    public void SetDirection(Vector2 position)
    {
        if (!unitInfo.IsDead && position != currentCell.CellBase.Coords.Pos)
            Face(position);
    }

    public void SetDirection(Direction direction)
    {
        // N in LastDirection means that no turn has been applied yet, so the rotation is then set
        // whatever the direction.
        if (unitTransform.LastDirection != Direction.N && direction == unitTransform.LastDirection)
            return;
        unitTransform.Direction = unitTransform.LastDirection = direction;
        OrrinUtils.SetRotation(unitTransform.VisualPoint, direction);
    }

    public void SetLayer() => SetLayer(GameHelpers.GetUnitLayer(currentCell.AxialPos.x, currentCell.AxialPos.y));

    public void SetLayer(int index)
    {
        if (index == OrderLayer)
            return;
        OrderLayer = skeletonView.Order = index;
        // One below the figure: at index 12 this part gets 11.
        skillEffectOrderLayer?.SetOrderLayer(index - 1);
        unitTransform.HealthBarPoint.GetInChildren<HealthBar>()?.SetLayer(index);
        bodyHolder.GetInChildren<HitArea>()?.Order = index;
    }

    public void DisplayOverUI(bool isOver)
    {
        skeletonView.Color = isOver ? Color.Grey : Color.White;
        overSellZone.Enabled = isOver;
    }

    /// <summary>
    /// A unit in the player's hand is drawn over the interface, so that it can be seen above the sell zone, and lets the
    /// pointer through to what is under it.
    /// </summary>
    public void SetCarried(bool isCarried) => carried.Enabled = carriedTouch.Enabled = isCarried;

    public void PlayHitEffect()
    {
        // A hit during a running punch starts neither a second punch nor another flash.
        if (!battleController.ActiveEffectView || !tweenComplete || isReleased)
            return;
        // The sign follows the facing: 10 degrees to the right, -10 to the left, and no tilt for
        // any other direction.
        var degrees = unitTransform.Direction switch
        {
            Direction.R => PunchDegrees,
            Direction.L => -PunchDegrees,
            _ => 0,
        };
        punch = unitTransform.BodyPoint.PunchRotation(degrees, PunchSeconds, vibrato: 1);
        Flash().Forget();
    }

    /// <summary>
    /// Replaces the unit's own fill as well as the one on show, so a status that ends later returns
    /// to this colour.
    /// </summary>
    public void FillColor(Color color, float alpha) => KeepFill(startFill = (color, alpha));

    /// <summary>
    /// Leaves startFill untouched, which is what lets UnFreeze bring the unit's own fill back.
    /// </summary>
    public void SetFreeze(float speed)
    {
        animator.SetAnimationSpeed(AnimationSpeed = speed);
        KeepFill((BattleHelper.freezeColor, StatusFill));
    }

    public void UnFreeze()
    {
        animator.SetAnimationSpeed(AnimationSpeed = 1);
        KeepFill(startFill);
        // WalkTo turns the unit towards its cell again when this is false, even if the cell is the
        // same as before.
        unitInfo.IsMoving = false;
    }

    public void SetPoision(bool isActive) => KeepFill(isActive ? (BattleHelper.poisionColor, StatusFill) : startFill);

    public void CreateAppearEffect(int level)
    {
        var name = level switch
        {
            0 => "Prefabs/2.Effect/VFX_UnitAppear",
            1 => "Prefabs/2.Effect/VFX_2StarMerge",
            _ => "Prefabs/2.Effect/VFX_3StarMerge",
        };
        BattleEventManager.OnVisualEffect?.Invoke(currentCell.CellBase, name, EffectObject.NoId, 1, ground, false, null);
    }

    public EffectObject? GetEffectObject(int id) => Node.GetAllInChildren<EffectObject>().Find(view => view.EffectId == id);

    /// <summary>Takes off the visual of a status effect, whose end also makes the unit choose its target anew.</summary>
    public void RemoveEffectObject(int id)
    {
        // With no visual of this id nothing is released, but the target, next step and attack are
        // still dropped below.
        GetEffectObject(id)?.ReleaseToPool();
        ForceChangeTarget();
    }

    public void ReleaseEffectObjects() => Node.GetAllInChildren<EffectObject>().ForEach(view => view.ReleaseToPool());

    /// <summary>
    /// A point straight above or below counts as right.
    /// </summary>
    void Face(Vector2 point) => SetDirection(point.X < Node.Position.X ? Direction.L : Direction.R);

    void ResetLooks()
    {
        // Stopped before the rotation is cleared below, or a running punch could go on tilting the
        // reused body.
        punch?.Kill();
        animator.Initialization();
        AnimationSpeed = 1;
        // Forgets the facing of the last stay, so that the SetDirection below is not skipped as
        // unchanged.
        unitTransform.LastDirection = Direction.N;
        unitTransform.BodyPoint.Rotation = 0;
        SetDirection(GetTeamDirection());
        teamRing.Color = unitInfo.TeamId == BattleTeam.Player ? HealthBar.greenColor : HealthBar.redColor;
        // Shown again because SetDead hides the ground.
        ground.Scaled(skeletonView.Node.LocalScale.Y * GroundPerFigureScale).SetActive(true);
        DisplayOverUI(false);
        SetCarried(false);
        FillColor(Color.White, 0);
    }

    [AsyncMethodBuilder(typeof(LeanTaskBuilder))]
    async Task Flash()
    {
        var palette = UIManager.Instance;
        // Red for 0.2 s, dark white for 0.1 s and red for 0.1 s, 0.4 s in all. Show returns false
        // once the battle is no longer in its Fight state, which skips the remaining colours.
        if (await Show(palette.hitRedColor, 0.2f) && await Show(palette.darkWhiteColor, 0.1f))
            await Show(palette.hitRedColor, 0.1f);
        (skeletonView.FillColor, skeletonView.FillAmount) = lastFill;

        [AsyncMethodBuilder(typeof(LeanTaskBuilder<>))]
        async Task<bool> Show(Color color, float seconds)
        {
            skeletonView.FillColor = color;
            skeletonView.FillAmount = HitFill;
            await Wait.Seconds(seconds, Life);
            return battleController.BattleState == BattleStateType.Fight;
        }
    }

    void KeepFill((Color, float) fill) => (skeletonView.FillColor, skeletonView.FillAmount) = lastFill = fill;
}
