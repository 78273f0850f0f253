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
    const float ShakeSeconds = 0.35f;

    static readonly Vector2 punchLess = new(-0.1f, 0.1f);
    static readonly Vector2 punchNormal = new(-0.25f, 0.25f);
    static readonly Vector2 punchMore = new(-0.4f, 0.4f);

    enum Zoom { None, In, Out }

    /// <summary>The zoom-in goes on until this point has left the view.</summary>
    Node marker = null!;
    Camera? cameraMain;
    float originalCameraSize;
    bool adjustedCameraSize;
    Zoom zoom;
    Tween? slide;
    Tween? shake;

    bool isCompleteShake => shake is not { IsRunning: true };

    /// <summary>Slides move the mount and shakes the camera on it, so neither undoes the other.</summary>
    public static Node CreateCamera() => new("CameraMount", new Camera().OnNode("Camera").Tagged(CameraTag));

    public static BattleCameraMotion Create()
    {
        var motion = new BattleCameraMotion();
        return motion.On(new Node("CameraMotion", new Node("ZoomMarker").At(1.98f, FightHeight).As(out motion.marker)));
    }

    public void OnScrollDown()
    {
        if (adjustedCameraSize)
            return;
        adjustedCameraSize = true;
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
        var closest = originalCameraSize * ClosestZoom;
        var step = zoom == Zoom.In ? -ZoomInStep : ZoomOutStep;
        cameraMain.Size = Math.Clamp(cameraMain.Size + step, closest, originalCameraSize);
        var shakeOffset = cameraMain.Node.LocalPosition;
        var hasArrived = zoom == Zoom.In
            ? cameraMain.Size <= closest || !cameraMain.View.Contains(marker.Position + shakeOffset)
            : cameraMain.Size >= originalCameraSize;
        if (hasArrived)
            zoom = Zoom.None;
    }

    void Slide(float y, float duration, float delay)
    {
        slide?.Kill();
        slide = cameraMain?.Node.Parent?.SlideYTo(y, duration).After(delay);
    }
}
