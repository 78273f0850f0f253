using System.Reflection;
using System.Runtime.CompilerServices;

namespace Brindlecap.Desktop;

/// <summary>
/// Readies the compiled code of our assemblies before its first call. Code compiled ahead still has to be bound to the runtime
/// on first use, with the types it touches loaded: for a view that opens, hundreds of methods at once, a stall of a few frames.
/// </summary>
static class CodeWarmUp
{
    const BindingFlags Declared =
        BindingFlags.Static | BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    public static Task InBackground(params Assembly[] assemblies)
    {
        var source = new TaskCompletionSource();
        var thread = new Thread(() =>
        {
            foreach (var method in assemblies.SelectMany(assembly => assembly.GetTypes()).SelectMany(Preparable))
                RuntimeHelpers.PrepareMethod(method.MethodHandle);
            source.SetResult();
        });
        thread.IsBackground = true;
        thread.Name = "Code warm-up";
        thread.Priority = ThreadPriority.BelowNormal;
        thread.Start();
        return source.Task;
    }

    /// <summary>A type's methods that need no type arguments and have code of their own.</summary>
    static IEnumerable<MethodBase> Preparable(Type type) =>
        type.ContainsGenericParameters || type.IsSubclassOf(typeof(Delegate))
            ? []
            : type.GetMethods(Declared).Concat<MethodBase>(type.GetConstructors(Declared))
                .Where(method => !method.IsAbstract && !method.ContainsGenericParameters
                    && !method.Attributes.HasFlag(MethodAttributes.PinvokeImpl));
}
