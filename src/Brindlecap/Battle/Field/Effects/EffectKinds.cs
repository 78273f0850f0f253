using Brindlecap.Data;

namespace Brindlecap.Battle;

/// <summary>
/// A set of kinds of effect, held as bits. The framework's set over the kinds compiled its code on the game's thread at a
/// fight's first status effect; this one is the game's own. A number in the content that names no kind is never held.
/// </summary>
public struct EffectKinds
{
    const int MostKinds = 64;

    ulong bits;

    public readonly bool Contains(EffectType kind) => IsKind(kind) && (bits & Bit(kind)) != 0;

    public void Add(EffectType kind)
    {
        if (IsKind(kind))
            bits |= Bit(kind);
    }

    public void Remove(EffectType kind)
    {
        if (IsKind(kind))
            bits &= ~Bit(kind);
    }

    public void Clear() => bits = 0;

    static bool IsKind(EffectType kind) => (uint)kind < MostKinds;

    static ulong Bit(EffectType kind) => 1UL << (int)kind;
}
