using Brindlecap.Data;

namespace Brindlecap.Battle;

/// <summary>Binds its holder where it stands.</summary>
public class TieEffect(EffectData data) : HoldingEffect(data)
{
    protected override Node VisualAnchor => holderUnit.Node;
}
