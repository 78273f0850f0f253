using Brindlecap.Core;
using Brindlecap.Data;

namespace Brindlecap.UI;

/// <summary>The light of one tile in a grid. It is kept behind all the tiles, so that it tints none of its neighbours.</summary>
public sealed class Backlight : Component
{
    const float Reach = 1.6f;

    Radiance? light;

    public void Shine(Rarity rarity)
    {
        if (light is null)
        {
            light = Radiance.Create(Node.Width * Reach);
            light.Node.SetParent(Node.Parent);
            light.Node.SendToBack();
        }
        light.Shine(rarity);
    }

    protected override void OnLateFrame() => light?.Node.Position = Node.Position;

    protected override void OnDisabled() => OrrinUtils.SetActiveObject(light, false);
}
