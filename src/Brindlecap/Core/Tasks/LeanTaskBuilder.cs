using System.Runtime.CompilerServices;

namespace Brindlecap.Core;

/// <summary>
/// Builds the task of one of the game's async methods. The framework's builder brings a dozen generic methods of its own
/// for each async method, which are compiled on the game's thread when the method first runs: in a fight, mid-play, for
/// each skill, projectile and effect met for the first time. Of this builder's code, one small method is compiled then;
/// the rest is the game's own and is compiled ahead with it.
/// </summary>
/// <remarks>
/// Unlike the framework's builder, it does not carry the execution context across awaits, which the game does not use.
/// A continuation resumes wherever the awaited task resumes it, as with the framework's builder.
/// </remarks>
public struct LeanTaskBuilder
{
    LeanTask<bool> task;

    public static LeanTaskBuilder Create() => default;

    public Task Task => task.CompletedAtOnce ? Task.CompletedTask : task.Task;

    public readonly void Start<TStateMachine>(ref TStateMachine stateMachine) where TStateMachine : IAsyncStateMachine =>
        stateMachine.MoveNext();

    public void SetStateMachine(IAsyncStateMachine stateMachine) => task.Adopt(stateMachine);

    public void AwaitOnCompleted<TAwaiter, TStateMachine>(ref TAwaiter awaiter, ref TStateMachine stateMachine)
        where TAwaiter : INotifyCompletion where TStateMachine : IAsyncStateMachine
    {
        task.Suspend();
        awaiter.OnCompleted(task.Resume ?? task.Box(stateMachine));
    }

    public void AwaitUnsafeOnCompleted<TAwaiter, TStateMachine>(ref TAwaiter awaiter, ref TStateMachine stateMachine)
        where TAwaiter : ICriticalNotifyCompletion where TStateMachine : IAsyncStateMachine
    {
        task.Suspend();
        awaiter.UnsafeOnCompleted(task.Resume ?? task.Box(stateMachine));
    }

    public void SetResult() => task.SetResult(true);

    public void SetException(Exception exception) => task.SetException(exception);
}

/// <summary>
/// The <see cref="LeanTaskBuilder"/> of an async method with a result. The two repeat each other's waits rather than one
/// calling the other: each call would be one more generic method to compile on first use.
/// </summary>
public struct LeanTaskBuilder<T>
{
    LeanTask<T> task;

    public static LeanTaskBuilder<T> Create() => default;

    public Task<T> Task => task.Task;

    public readonly void Start<TStateMachine>(ref TStateMachine stateMachine) where TStateMachine : IAsyncStateMachine =>
        stateMachine.MoveNext();

    public void SetStateMachine(IAsyncStateMachine stateMachine) => task.Adopt(stateMachine);

    public void AwaitOnCompleted<TAwaiter, TStateMachine>(ref TAwaiter awaiter, ref TStateMachine stateMachine)
        where TAwaiter : INotifyCompletion where TStateMachine : IAsyncStateMachine
    {
        task.Suspend();
        awaiter.OnCompleted(task.Resume ?? task.Box(stateMachine));
    }

    public void AwaitUnsafeOnCompleted<TAwaiter, TStateMachine>(ref TAwaiter awaiter, ref TStateMachine stateMachine)
        where TAwaiter : ICriticalNotifyCompletion where TStateMachine : IAsyncStateMachine
    {
        task.Suspend();
        awaiter.UnsafeOnCompleted(task.Resume ?? task.Box(stateMachine));
    }

    public void SetResult(T result) => task.SetResult(result);

    public void SetException(Exception exception) => task.SetException(exception);
}

/// <summary>
/// The task of a lean builder. The state machine starts on the stack; at its first wait it is boxed, and from then on the
/// copy on the stack and the box share the completion source made just before.
/// </summary>
struct LeanTask<T>
{
    TaskCompletionSource<T>? source;
    T result;

    /// <summary>Moves the boxed state machine on; null until the first wait.</summary>
    public Action? Resume { get; private set; }

    /// <summary>The method ended before it first waited.</summary>
    public bool CompletedAtOnce { readonly get; private set; }

    public Task<T> Task =>
        CompletedAtOnce ? System.Threading.Tasks.Task.FromResult(result) : (source ??= new TaskCompletionSource<T>()).Task;

    /// <summary>Called before each wait, and so before the state machine is boxed with this in it.</summary>
    public void Suspend() => source ??= new TaskCompletionSource<T>();

    public Action Box(IAsyncStateMachine boxed)
    {
        boxed.SetStateMachine(boxed);
        return Resume = boxed.MoveNext;
    }

    /// <summary>Called on the copy in the box.</summary>
    public void Adopt(IAsyncStateMachine boxed) => Resume = boxed.MoveNext;

    public void SetResult(T value)
    {
        if (source is null)
        {
            result = value;
            CompletedAtOnce = true;
        }
        else
        {
            source.SetResult(value);
        }
    }

    public void SetException(Exception exception)
    {
        source ??= new TaskCompletionSource<T>();
        if (exception is OperationCanceledException cancelled)
            source.SetCanceled(cancelled.CancellationToken);
        else
            source.SetException(exception);
    }
}
