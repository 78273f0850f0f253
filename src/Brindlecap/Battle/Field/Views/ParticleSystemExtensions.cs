namespace Brindlecap.Battle;

/// <summary>Keeps the emitters of an effect at a fixed offset from a layer.</summary>
public sealed class ParticleSystemExtensions : Component, IOrderLayer
{
    public Drawable[] particleSystemRenderer = [];
    public int offsetLayer;

    public void SetOrderLayer(int layer)
    {
        foreach (var renderer in particleSystemRenderer)
            renderer.Order = layer + offsetLayer;
    }
}
