namespace Brindlecap.Battle;

/// <summary>Fits the pictures below it to the unit that wears them, and draws them just in front of that unit.</summary>
public sealed class WornPicture : Component
{
    /// <summary>The height of the health bar on a figure of the size that the pictures are drawn for.</summary>
    const float StandardHeight = 0.64f;

    UnitEntity? wearer;

    List<Drawable> Pictures => field ??= Node.GetAllInChildren<Drawable>();

    protected override void OnEnabled()
    {
        wearer = Node.GetInParents<UnitEntity>();
        Node.LocalScale = new((wearer?.unitTransform.HealthBarPoint.LocalPosition.Y ?? StandardHeight) / StandardHeight);
    }

    protected override void OnLateFrame()
    {
        foreach (var picture in Pictures)
            picture.Order = wearer?.OrderLayer ?? FieldLayer.Air;
    }
}
