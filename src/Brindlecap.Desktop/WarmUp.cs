using System.Reflection;
using System.Reflection.Emit;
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

    static readonly Dictionary<short, OpCode> OpCodesByValue = typeof(OpCodes)
        .GetFields(BindingFlags.Public | BindingFlags.Static)
        .Select(field => (OpCode)field.GetValue(null)!)
        .ToDictionary(opCode => opCode.Value);

    public static Task InBackground(params Assembly[] assemblies) => Task.Run(() =>
    {
        var types = assemblies.SelectMany(assembly => assembly.GetTypes())
            .Where(type => !type.IsSubclassOf(typeof(Delegate)))
            .ToList();
        var methods = types.SelectMany(type => type.GetMethods(Declared).Concat<MethodBase>(type.GetConstructors(Declared)))
            .Where(method => !method.IsAbstract && !method.ContainsGenericParameters)
            .ToList();
        foreach (var method in methods)
            Prepare(method);
        var shared = types.SelectMany(Shared).ToList();
        foreach (var method in shared)
            TryPrepare(method);
        foreach (var method in OverValueTypes([.. methods, .. shared]))
            TryPrepare(method);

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

    /// <summary>Passes over what the runtime will not compile ahead, such as some of its own intrinsics.</summary>
    static void TryPrepare(MethodBase method)
    {
        try
        {
            Prepare(method);
        }
        catch (Exception error) when (error is ArgumentException or NotSupportedException or TypeLoadException
                                          or BadImageFormatException or InvalidProgramException)
        {
        }
    }

    /// <summary>
    /// The instantiations over value types that some code calls or builds, and in turn those that their code calls, a few
    /// calls deep. The runtime has none of them ready, and LINQ over the game's structs makes many. Overrides reached only
    /// through a base or an interface are left out: taking every one of each type built costs over ten megabytes.
    /// </summary>
    static IEnumerable<MethodBase> OverValueTypes(IEnumerable<MethodBase> roots)
    {
        const int Deepest = 2;
        HashSet<MethodBase> seen = [];
        var pending = new Stack<(MethodBase Method, int Depth)>(roots.Select(root => (root, 0)));
        while (pending.TryPop(out var next))
        {
            foreach (var callee in Callees(next.Method).Where(method => IsOverValueType(method) && seen.Add(method)))
            {
                yield return callee;
                if (next.Depth < Deepest)
                    pending.Push((callee, next.Depth + 1));
            }
        }
    }

    static bool IsOverValueType(MethodBase method) =>
        !method.IsAbstract
        && !method.ContainsGenericParameters
        && method.DeclaringType!.GetGenericArguments().Concat(method.IsGenericMethod ? method.GetGenericArguments() : [])
            .Any(type => type.IsValueType);

    /// <summary>The methods that a method's code calls, builds with or takes as a delegate.</summary>
    static List<MethodBase> Callees(MethodBase method)
    {
        List<MethodBase> callees = [];
        if (method.GetMethodBody()?.GetILAsByteArray() is not { } code)
            return callees;
        var typeArguments = method.DeclaringType!.IsGenericType ? method.DeclaringType.GetGenericArguments() : null;
        var methodArguments = method.IsGenericMethod ? method.GetGenericArguments() : null;
        for (var at = 0; at < code.Length;)
        {
            var twoBytes = code[at] == 0xFE && at + 1 < code.Length;
            if (!OpCodesByValue.TryGetValue(twoBytes ? (short)(0xFE00 | code[at + 1]) : code[at], out var opCode))
                break;
            at += opCode.Size;
            if (opCode.OperandType == OperandType.InlineMethod
                && Resolve(method.Module, BitConverter.ToInt32(code, at), typeArguments, methodArguments) is { } callee)
                callees.Add(callee);
            at += opCode.OperandType switch
            {
                OperandType.InlineNone => 0,
                OperandType.ShortInlineBrTarget or OperandType.ShortInlineI or OperandType.ShortInlineVar => 1,
                OperandType.InlineVar => 2,
                OperandType.InlineI8 or OperandType.InlineR => 8,
                OperandType.InlineSwitch => 4 + 4 * BitConverter.ToInt32(code, at),
                _ => 4,
            };
        }

        return callees;
    }

    static MethodBase? Resolve(Module module, int token, Type[]? typeArguments, Type[]? methodArguments)
    {
        try
        {
            return module.ResolveMethod(token, typeArguments, methodArguments);
        }
        catch (Exception error) when (error is ArgumentException or TypeLoadException or BadImageFormatException
                                          or MissingMemberException)
        {
            return null;
        }
    }

    /// <summary>
    /// The generic methods of a type in their form for class arguments, whose code every such instantiation shares: those
    /// of a generic type, and its own generic methods. None where an argument must be a value type.
    /// </summary>
    static IEnumerable<MethodBase> Shared(Type type)
    {
        var closed = type.IsGenericTypeDefinition ? WithClasses(type.GetGenericArguments(), type.MakeGenericType) : type;
        if (closed is null)
            return [];
        var methods = closed.GetMethods(Declared).Where(method => !method.IsAbstract);
        var members = type.IsGenericTypeDefinition
            ? methods.Where(method => !method.IsGenericMethodDefinition).Concat<MethodBase>(closed.GetConstructors(Declared))
            : [];
        var generic = methods.Where(method => method.IsGenericMethodDefinition)
            .Select(method => WithClasses(method.GetGenericArguments(), method.MakeGenericMethod));
        return members.Concat(generic.OfType<MethodBase>()).Where(method => !method.ContainsGenericParameters);
    }

    /// <summary>Fills each type parameter with a class that meets its constraints, if there is a plain one.</summary>
    static T? WithClasses<T>(Type[] parameters, Func<Type[], T> make)
        where T : class
    {
        if (parameters.Any(parameter => parameter.GenericParameterAttributes.HasFlag(
                GenericParameterAttributes.NotNullableValueTypeConstraint)
            || parameter.GetGenericParameterConstraints().Any(constraint => constraint.ContainsGenericParameters)))
            return null;
        try
        {
            return make([.. parameters.Select(parameter => parameter.GetGenericParameterConstraints() switch
            {
                [] => typeof(object),
                var constraints => constraints.FirstOrDefault(constraint => !constraint.IsInterface) ?? constraints[0],
            })]);
        }
        catch (ArgumentException)
        {
            return null;
        }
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
