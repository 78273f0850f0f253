using System.Runtime.CompilerServices;

namespace Brindlecap.Core;

/// <summary>
/// Builds the task of one of the game's async methods that has no result; see <see cref="LeanTaskBuilder{T}"/>, which does
/// the work.
/// </summary>
public struct LeanTaskBuilder
{
    LeanTaskBuilder<bool> builder;

    public static LeanTaskBuilder Create() => default;

    public Task Task => builder.CompletedAtOnce ? Task.CompletedTask : builder.Task;

    public readonly void Start<TStateMachine>(ref TStateMachine stateMachine) where TStateMachine : IAsyncStateMachine =>
        stateMachine.MoveNext();

    public void SetStateMachine(IAsyncStateMachine stateMachine) => builder.SetStateMachine(stateMachine);

    public void AwaitOnCompleted<TAwaiter, TStateMachine>(ref TAwaiter awaiter, ref TStateMachine stateMachine)
        where TAwaiter : INotifyCompletion where TStateMachine : IAsyncStateMachine =>
        awaiter.OnCompleted(builder.BeginWait() ?? builder.Box(stateMachine));

    public void AwaitUnsafeOnCompleted<TAwaiter, TStateMachine>(ref TAwaiter awaiter, ref TStateMachine stateMachine)
        where TAwaiter : ICriticalNotifyCompletion where TStateMachine : IAsyncStateMachine =>
        awaiter.UnsafeOnCompleted(builder.BeginWait() ?? builder.Box(stateMachine));

    public void SetResult() => builder.SetResult(true);

    public void SetException(Exception exception) => builder.SetException(exception);
}

/// <summary>
/// Builds the task of one of the game's async methods. The framework's builder brings a dozen generic methods of its own
/// for each async method, which are compiled on the game's thread when the method first runs: in a fight, mid-play, for
/// each skill, projectile and effect met for the first time. Of this builder's code, one small method is compiled then; the
/// rest is the game's own and is compiled ahead with it.
/// </summary>
/// <remarks>
/// The state machine starts on the stack; at its first wait it is boxed, and from then on the copy on the stack and the
/// box share the completion source made just before. Unlike the framework's builder, it does not carry the execution
/// context across awaits, which the game does not use. A continuation resumes wherever the awaited task resumes it, as
/// with the framework's builder.
/// </remarks>
public struct LeanTaskBuilder<T>
{
    TaskCompletionSource<T>? source;
    Action? resume;
    T result;

    public static LeanTaskBuilder<T> Create() => default;

    public Task<T> Task =>
        CompletedAtOnce ? System.Threading.Tasks.Task.FromResult(result) : (source ??= new TaskCompletionSource<T>()).Task;

    /// <summary>The method ended before it first waited.</summary>
    internal bool CompletedAtOnce { readonly get; private set; }

    public readonly void Start<TStateMachine>(ref TStateMachine stateMachine) where TStateMachine : IAsyncStateMachine =>
        stateMachine.MoveNext();

    /// <summary>Called on the copy of the builder in the box.</summary>
    public void SetStateMachine(IAsyncStateMachine stateMachine) => resume = stateMachine.MoveNext;

    public void AwaitOnCompleted<TAwaiter, TStateMachine>(ref TAwaiter awaiter, ref TStateMachine stateMachine)
        where TAwaiter : INotifyCompletion where TStateMachine : IAsyncStateMachine =>
        awaiter.OnCompleted(BeginWait() ?? Box(stateMachine));

    public void AwaitUnsafeOnCompleted<TAwaiter, TStateMachine>(ref TAwaiter awaiter, ref TStateMachine stateMachine)
        where TAwaiter : ICriticalNotifyCompletion where TStateMachine : IAsyncStateMachine =>
        awaiter.UnsafeOnCompleted(BeginWait() ?? Box(stateMachine));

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

    /// <summary>
    /// Readies the task for a wait, and gives what resumes the method once its state machine is boxed. The awaits above are
    /// compiled for each async method as it first waits, since the awaiter is the framework's; this and <see cref="Box"/>
    /// take no type arguments, and are compiled ahead with the game.
    /// </summary>
    internal Action? BeginWait()
    {
        // The source comes first, so that the box is made with it.
        source ??= new TaskCompletionSource<T>();
        return resume;
    }

    internal Action Box(IAsyncStateMachine boxed)
    {
        boxed.SetStateMachine(boxed);
        return resume = boxed.MoveNext;
    }
}
