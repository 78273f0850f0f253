using Brindlecap.Platform;

namespace Brindlecap.Data;

// Buffs and artifacts name their behaviours by class, and hold each one's settings as JSON text.
public partial class DataCenter
{
    static readonly Type[] BuffClasses =
    [
        typeof(StatBuffData), typeof(UpgradeUnitBuffData), typeof(BuyUnitBuffData), typeof(ExtraResourceBuffData),
        typeof(GamePlayBuffData), typeof(EffectBuffData),
    ];

    public readonly string[] buffTypes = [.. BuffClasses.Select(type => type.Name)];

    /// <summary>The position of a class name in <see cref="buffTypes"/>; 0 for an unknown one.</summary>
    public int GetBuffTypeIndex(string name) => Math.Max(Array.IndexOf(buffTypes, name), 0);

    public BuffTypeData? CreateBuffTypeData(string typeName) =>
        Array.Find(BuffClasses, type => type.Name == typeName) is { } known
            ? (BuffTypeData?)Activator.CreateInstance(known)
            : null;

    public T? GetBuffTypeData<T>(string text) where T : class => string.IsNullOrEmpty(text) ? null : Json.Read<T>(text);

    public T? GetBuffTypeData<T>(WrapCombatBuff wrapper) where T : class => GetBuffTypeData<T>(wrapper.buffTypeData);
}
