using System.Collections;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Brindlecap.Workbench;

/// <summary>
/// Puts the game's static fields back as a new process would find them, so that one process can start it many times.
/// </summary>
static class StaticState
{
    const BindingFlags Statics = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    static List<Action>? resets;

    /// <summary>The first call takes note of the state; later ones restore it.</summary>
    public static void Restore(Assembly game)
    {
        resets ??= [.. game.GetTypes().SelectMany(WithBases).Distinct()
            .Where(type => type.Assembly == game && !type.ContainsGenericParameters)
            .Where(type => !type.IsDefined(typeof(CompilerGeneratedAttribute)))
            .SelectMany(type => type.GetFields(Statics))
            .Where(field => !field.IsLiteral)
            .Select(ResetOf)
            .OfType<Action>()];
        resets.ForEach(reset => reset());
    }

    static IEnumerable<Type> WithBases(Type? type) => type is null ? [] : WithBases(type.BaseType).Prepend(type);

    static Action? ResetOf(FieldInfo field)
    {
        var first = field.GetValue(null);

        // A new process holds none of the game's own objects in a field that may change: each, like the data store, is made on
        // its first use. One held here was made before the first driver, by a test that used the game outside one, and would
        // carry its tables over into every driver after.
        if (!field.IsInitOnly && first is { } held && !held.GetType().IsValueType
            && WithBases(held.GetType()).Any(type => type.Assembly == field.DeclaringType!.Assembly))
        {
            first = null;
        }
        Action? reset = field.IsInitOnly ? null : () => field.SetValue(null, first);
        if (first is IEnumerable items && items.GetType() is { IsClass: true } type
            && type.GetMethod(nameof(IList.Clear), Type.EmptyTypes) is { } clear && !items.GetEnumerator().MoveNext())
        {
            reset += () => clear.Invoke(items, null);
        }

        return reset;
    }
}
