using Brindlecap.Data;

namespace Brindlecap.Battle;

/// <summary>Closes in on the board for a fight, draws back for the shop, and shakes on heavy blows.</summary>
public sealed class BattleCameraMotion : Component
{
    public const string CameraTag = "MainCamera";

    const float FightHeight = 1;
    const float ZoomInStep = 0.01f;
    const float ZoomOutStep = 0.1f;
    const float ClosestZoom = 0.9f;

    /// <summary>Room beside the widest unit at the board's edge, for the sway of its figure as it strikes.</summary>
    const float EdgeRoom = 0.03f;
    const float ShakeSeconds = 0.35f;

    static readonly Vector2 punchLess = new(-0.1f, 0.1f);
    static readonly Vector2 punchNormal = new(-0.25f, 0.25f);
    static readonly Vector2 punchMore = new(-0.4f, 0.4f);

    enum Zoom { None, In, Out }

    BaseBattleController battle = null!;
    SpriteRenderer? land;
    Camera? cameraMain;
    float originalCameraSize;
    float fightSize;
    bool adjustedCameraSize;
    Zoom zoom;
    Tween? slide;
    Tween? shake;

    bool isCompleteShake => shake is not { IsRunning: true };

    /// <summary>Slides move the mount and shakes the camera on it, so neither undoes the other.</summary>
    public static Node CreateCamera() => new("CameraMount", new Camera().OnNode("Camera").Tagged(CameraTag));

    /// <param name="land">The picture under the board, if any, which the view never goes beyond.</param>
    public static BattleCameraMotion Create(BaseBattleController battle, SpriteRenderer? land = null) =>
        new BattleCameraMotion { battle = battle, land = land }.OnNode("CameraMotion");

    public void OnScrollDown()
    {
        if (adjustedCameraSize)
            return;
        adjustedCameraSize = true;
        fightSize = FightSize();
        zoom = Zoom.In;
        Slide(FightHeight, duration: 1, delay: 0.2f);
    }

    public void OnScrollUp(string uiview)
    {
        if (uiview is BattleViews.Cards or BattleViews.BuffChoice)
            OnScrollUp();
    }

    public void OnScrollUp()
    {
        if (!adjustedCameraSize)
            return;
        adjustedCameraSize = false;
        zoom = Zoom.Out;
        Slide(0, duration: 0.3f, delay: 0.1f);
    }

    public void DoShake(CameraShakeType cameraShakeType)
    {
        if (cameraShakeType == CameraShakeType.None || !isCompleteShake)
            return;
        var (punch, vibrato) = cameraShakeType switch
        {
            CameraShakeType.Less => (punchLess, 15),
            CameraShakeType.Normal => (punchNormal, 15),
            _ => (punchMore, 20),
        };
        shake = cameraMain?.Node.PunchPosition(punch, ShakeSeconds, vibrato, elasticity: 0).Eased(Ease.OutSine);
    }

    public void QuitBattle()
    {
        adjustedCameraSize = false;
        zoom = Zoom.None;
        slide?.Kill();
        shake?.Kill();
        cameraMain?.Size = originalCameraSize;
        cameraMain?.Node.Parent?.LocalPosition = default;
    }

    protected override void OnStarted()
    {
        cameraMain = Scenes.FindAll<Camera>().Find(camera => camera.Node.Tag == CameraTag && camera.Node.Scene == Node.Scene);
        originalCameraSize = cameraMain?.Size ?? 0;
        this.Hook(() => ref BattleEventManager.StartBattle, OnScrollDown);
        this.Hook(() => ref BattleEventManager.OnOpenUIView, OnScrollUp);
    }

    protected override void OnFrame()
    {
        if (cameraMain is null || zoom == Zoom.None)
            return;
        var (target, step) = zoom == Zoom.In ? (fightSize, ZoomInStep) : (originalCameraSize, ZoomOutStep);
        var size = cameraMain.Size;
        cameraMain.Size = Math.Abs(target - size) <= step ? target : size + MathF.CopySign(step, target - size);
        if (cameraMain.Size == target)
            zoom = Zoom.None;
    }

    /// <summary>
    /// The fight closes in, but no further than keeps in view every cell of the board with the widest unit of the fight
    /// standing on it, bar and all; a board of broad figures is framed a little wider than the shop's view, not cut.
    /// </summary>
    float FightSize()
    {
        if (cameraMain?.Node.Parent is not { } mount)
            return originalCameraSize;
        var farthest = 0f;
        foreach (var cell in battle.gridController.BoardCells)
            farthest = Math.Max(farthest, Math.Abs(cell.CellUI.Node.Position.X - mount.Position.X));
        var reach = 0f;
        foreach (var team in (ReadOnlySpan<int>)[BattleTeam.Player, BattleTeam.Enemy])
        {
            foreach (var unit in battle.GetBattleTeam(team) ?? [])
                reach = Math.Max(reach, unit.IsLiving() ? unit.Reach : 0);
        }

        var halfWidth = farthest + reach + EdgeRoom;
        var fitting = Math.Max(originalCameraSize * ClosestZoom, halfWidth * Canvas.Height / Canvas.Width);
        return Math.Min(fitting, Math.Max(originalCameraSize, LargestCovered(new Vector2(mount.Position.X, FightHeight))));
    }

    /// <summary>The largest size at which a view centred on a point shows nothing but the land.</summary>
    float LargestCovered(Vector2 centre)
    {
        if (land?.Sprite is not { } picture)
            return float.MaxValue;
        var covered = Rect.Around(land.Node.Position, picture.Size / Sprite.PixelsPerUnit * land.Node.LocalScale);
        var halfHeight = Math.Min(covered.Max.Y - centre.Y, centre.Y - covered.Min.Y);
        var halfWidth = Math.Min(covered.Max.X - centre.X, centre.X - covered.Min.X);
        return Math.Min(halfHeight, halfWidth * Canvas.Height / Canvas.Width);
    }

    void Slide(float y, float duration, float delay)
    {
        slide?.Kill();
        slide = cameraMain?.Node.Parent?.SlideYTo(y, duration).After(delay);
    }
}
