/*
 * Gives HoldingEffect the stun clip and the visual's place; locking, damage and release are
 * inherited.
 */
using Brindlecap.Core;
using Brindlecap.Data;

namespace Brindlecap.Battle;

/// <summary>Leaves its holder dazed.</summary>
public class StunEffect(EffectData data) : HoldingEffect(data)
{
    protected override int? Pose => AnimationExtension.STUN_hash;

    protected override Node VisualAnchor => Points.HealthBarPoint;
}
