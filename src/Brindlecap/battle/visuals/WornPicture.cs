namespace Brindlecap.Battle;

/// <summary>Draws the pictures below it just in front of the unit that wears them, and so behind the units nearer by.</summary>
public sealed class WornPicture : Component
{
    UnitEntity? wearer;

    List<Drawable> Pictures => field ??= Node.GetAllInChildren<Drawable>();

    protected override void OnEnabled() => wearer = Node.GetInParents<UnitEntity>();

    protected override void OnLateFrame()
    {
        foreach (var picture in Pictures)
            picture.Order = wearer?.OrderLayer ?? FieldLayer.Air;
    }
}
