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

    // The runtime's own parts of an async method, found by name: if a runtime names them otherwise, they are not compiled ahead.
    static readonly Type? NoResult = typeof(Task).Assembly.GetType("System.Threading.Tasks.VoidTaskResult");
    static readonly Type? MachineBox = typeof(AsyncTaskMethodBuilder<>).GetNestedType("AsyncStateMachineBox`1", Declared);
    static readonly Type? BuilderCore = typeof(Task).Assembly.GetType("System.Runtime.CompilerServices.AsyncMethodBuilderCore");

    public static Task InBackground(params Assembly[] assemblies) => Task.Run(() =>
    {
        var types = assemblies.SelectMany(assembly => assembly.GetTypes())
            .Where(type => !type.IsSubclassOf(typeof(Delegate)))
            .ToList();
        var methods = types.SelectMany(type => type.GetMethods(Declared).Concat<MethodBase>(type.GetConstructors(Declared)))
            .Where(method => !method.IsAbstract && !method.ContainsGenericParameters);
        foreach (var method in methods)
            Prepare(method);

        var machines = types.Where(type => type is { IsValueType: true, ContainsGenericParameters: false })
            .Where(type => type.IsAssignableTo(typeof(IAsyncStateMachine)));
        foreach (var method in machines.SelectMany(AsyncMachinery))
            Prepare(method);
    });

    static void Prepare(MethodBase method)
    {
        // The runtime passes over a method that implements an interface until something asks where its code is.
        method.MethodHandle.GetFunctionPointer();
        RuntimeTypeHandle[] arguments =
        [
            .. method.DeclaringType!.GetGenericArguments().Concat(method.IsGenericMethod ? method.GetGenericArguments() : [])
                .Select(type => type.TypeHandle),
        ];
        if (arguments.Length == 0)
            RuntimeHelpers.PrepareMethod(method.MethodHandle);
        else
            RuntimeHelpers.PrepareMethod(method.MethodHandle, arguments);
    }

    /// <summary>
    /// What the first call of an async method compiles besides its own code: the runtime's dozen small methods that start,
    /// suspend and resume its state machine.
    /// </summary>
    static IEnumerable<MethodBase> AsyncMachinery(Type machine)
    {
        if (machine.GetField("<>t__builder", Declared)?.FieldType is not { } builder)
            return [];
        var awaiters = machine.GetFields(Declared).Select(field => field.FieldType)
            .Where(type => type.IsValueType && type.IsAssignableTo(typeof(ICriticalNotifyCompletion)))
            .Distinct().ToList();
        var core = TaskBuilderBehind(builder);
        Type?[] suspenders = [builder, core, BuilderCore];

        var suspending = suspenders.OfType<Type>().Distinct()
            .SelectMany(type => type.GetMethods(Declared))
            .SelectMany(method => method.Name switch
            {
                "Start" or "GetStateMachineBox" => [Instantiate(method, machine)],
                "AwaitOnCompleted" or "AwaitUnsafeOnCompleted" =>
                    awaiters.Select(awaiter => Instantiate(method, awaiter, machine)),
                _ => [],
            })
            .OfType<MethodBase>();
        if (core is null || MachineBox is null)
            return suspending;

        var box = MachineBox.MakeGenericType(core.GetGenericArguments()[0], machine);
        var resuming = box.GetMethods(Declared).Concat<MethodBase>(box.GetConstructors(Declared));
        return suspending.Concat(resuming.Where(method => !method.IsAbstract));
    }

    /// <summary>The task builder that does the work of an async method's builder, if it is one of those for tasks.</summary>
    static Type? TaskBuilderBehind(Type builder) =>
        builder.IsGenericType && builder.GetGenericTypeDefinition() == typeof(AsyncTaskMethodBuilder<>) ? builder
            : (builder == typeof(AsyncTaskMethodBuilder) || builder == typeof(AsyncVoidMethodBuilder)) && NoResult is not null
                ? typeof(AsyncTaskMethodBuilder<>).MakeGenericType(NoResult)
                : null;

    /// <summary>None if the method takes other type arguments, or these break its constraints.</summary>
    static MethodInfo? Instantiate(MethodInfo method, params Type[] arguments)
    {
        if (!method.IsGenericMethodDefinition || method.GetGenericArguments().Length != arguments.Length)
            return null;
        try
        {
            return method.MakeGenericMethod(arguments);
        }
        catch (ArgumentException)
        {
            return null;
        }
    }
}
