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
            var types = assemblies.SelectMany(assembly => assembly.GetTypes()).ToList();
            foreach (var method in types.SelectMany(Preparable).Concat(types.SelectMany(Waits)))
                RuntimeHelpers.PrepareMethod(method.MethodHandle);
            source.SetResult();
        });
        thread.IsBackground = true;
        thread.Name = "Code warm-up";
        thread.Priority = ThreadPriority.BelowNormal;
        thread.Start();
        return source.Task;
    }

    /// <summary>
    /// How an async method's state machine waits: its builder's method for each kind of thing that it awaits. They take the
    /// state machine, a struct, as a type argument, so nothing compiles them ahead, and each would be compiled on the game's
    /// thread at the method's first wait. The compiler keeps one field for each kind of awaiter, and one for the builder.
    /// </summary>
    static IEnumerable<MethodBase> Waits(Type type)
    {
        if (!type.IsValueType || type.ContainsGenericParameters || !typeof(IAsyncStateMachine).IsAssignableFrom(type))
            return [];
        var fields = type.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic);
        var builder = fields.Select(field => field.FieldType)
            .FirstOrDefault(field => field.GetMethod(nameof(AsyncTaskMethodBuilder.AwaitUnsafeOnCompleted)) is not null);
        if (builder is null)
            return [];
        return fields.Select(field => field.FieldType)
            .Where(awaiter => awaiter.IsValueType && typeof(INotifyCompletion).IsAssignableFrom(awaiter))
            .Select(awaiter => builder.GetMethod(typeof(ICriticalNotifyCompletion).IsAssignableFrom(awaiter)
                    ? nameof(AsyncTaskMethodBuilder.AwaitUnsafeOnCompleted)
                    : nameof(AsyncTaskMethodBuilder.AwaitOnCompleted))!
                .MakeGenericMethod(awaiter, type));
    }

    /// <summary>
    /// A type's methods that need no type arguments and have code of their own, unless it is seldom run: readied, it would
    /// bring in the assemblies that it uses.
    /// </summary>
    static IEnumerable<MethodBase> Preparable(Type type) =>
        type.ContainsGenericParameters || type.IsSubclassOf(typeof(Delegate)) || IsSeldomRun(type)
            ? []
            : type.GetMethods(Declared).Concat<MethodBase>(type.GetConstructors(Declared))
                .Where(method => !method.IsAbstract && !method.ContainsGenericParameters
                    && !method.Attributes.HasFlag(MethodAttributes.PinvokeImpl));

    /// <summary>Whether the type, or the type within which the compiler put it, is marked as seldom run.</summary>
    static bool IsSeldomRun(Type? type) =>
        type is not null && (type.IsDefined(typeof(SeldomRunAttribute)) || IsSeldomRun(type.DeclaringType));
}
