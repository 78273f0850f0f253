using System.Reflection;
using System.Runtime.CompilerServices;

namespace Brindlecap.Desktop;

/// <summary>
/// Compiles code ahead of its first call, which would otherwise stall the frame in which a view or a skill first appears.
/// </summary>
static class WarmUp
{
    const BindingFlags Declared =
        BindingFlags.Static | BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    public static Task InBackground(params Assembly[] assemblies) => Task.Run(() =>
    {
        var methods = assemblies.SelectMany(assembly => assembly.GetTypes())
            .Where(type => !type.IsSubclassOf(typeof(Delegate)))
            .SelectMany(type => type.GetMethods(Declared).Concat<MethodBase>(type.GetConstructors(Declared)))
            .Where(method => !method.IsAbstract && !method.ContainsGenericParameters);
        foreach (var method in methods)
            Prepare(method.MethodHandle);
    });

    static void Prepare(RuntimeMethodHandle method)
    {
        // The runtime passes over a method that implements an interface until something asks where its code is.
        method.GetFunctionPointer();
        RuntimeHelpers.PrepareMethod(method);
    }
}
