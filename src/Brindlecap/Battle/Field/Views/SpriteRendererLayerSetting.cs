namespace Brindlecap.Battle;

/// <summary>Keeps a sprite at a fixed offset from a layer.</summary>
public sealed class SpriteRendererLayerSetting : Component, IOrderLayer
{
    public SpriteRenderer? spriteRenderer;
    public int offsetLayer;

    public void SetOrderLayer(int layer) => spriteRenderer?.Order = layer + offsetLayer;
}
