/*
 * Runs the same steps through async methods built by the framework and by LeanTaskBuilder and
 * compares what can be observed. Outcome turns one run into a string of trace, status, failure and
 * answer, and the theory compares the strings of the two builders. A second test runs nested
 * methods side by side for their order of resuming, and a third searches the game's assembly for
 * async methods that name another builder or none. Waits end as the driver advances the game, so
 * each run opens a GameDriver.
 */
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Brindlecap.Tests;

/// <summary>
/// Each way for an async method to run ends the same under the lean builder as under the framework's. The suite runs in
/// Release, where the compiler's state machines are structs, boxed at their first wait: the case the builder is made for.
/// </summary>
public sealed class LeanTaskBuilderTests
{
    public enum Run { Waits, EndsAtOnce, FailsAtOnce, FailsAfterWaiting, IsCancelled, Answers }

    [Theory]
    [EveryValue]
    public void A_method_runs_and_ends_as_under_the_framework_builder(Run run)
    {
        Assert.Equal(Outcome(run, lean: false), Outcome(run, lean: true));
    }

    [Fact]
    public void Methods_that_wait_on_each_other_resume_in_the_framework_builder_order()
    {
        using var game = GameDriver.Bare();
        game.Step();
        List<string> trace = [];
        var both = Task.WhenAll(Outer(trace, "framework", lean: false), Outer(trace, "lean", lean: true));
        game.Finish(both);

        // Each outer method runs up to its first wait before the next one starts. In the following
        // frame a finished inner method resumes its outer one at once, before the other pair gets
        // its turn.
        string[] expected =
        [
            "framework outer", "framework inner", "lean outer", "lean inner",
            "framework inner waited", "framework outer waited", "lean inner waited", "lean outer waited",
            "framework outer done", "lean outer done",
        ];
        Assert.Equal(expected, trace);
    }

    /// <summary>A skill written without it would compile the framework's machinery in the middle of a fight.</summary>
    [Fact]
    public void Every_async_method_of_the_game_names_the_lean_builder()
    {
        // DeclaredOnly lists a method under the type that declares it, not again under types that
        // inherit it.
        const BindingFlags Declared = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Static
            | BindingFlags.Instance | BindingFlags.DeclaredOnly;
        // A method with no AsyncMethodBuilderAttribute is listed too, because a null builder also
        // meets the condition.
        var others = typeof(LeanTaskBuilder).Assembly.GetTypes()
            .SelectMany(type => type.GetMethods(Declared))
            .Where(method => method.IsDefined(typeof(AsyncStateMachineAttribute)))
            .Where(method => method.GetCustomAttribute<AsyncMethodBuilderAttribute>()?.BuilderType is not { } builder
                || (builder != typeof(LeanTaskBuilder) && builder != typeof(LeanTaskBuilder<>)))
            .Select(method => $"{method.DeclaringType!.Name}.{method.Name}");

        Assert.Empty(others);
    }

    static string Outcome(Run run, bool lean)
    {
        using var game = GameDriver.Bare();
        game.Step();
        List<string> trace = [];
        using var cancelling = new CancellationTokenSource();
        var task = lean ? Lean(run, trace, cancelling.Token) : Framework(run, trace, cancelling.Token);
        trace.Add($"returned {task.Status}");
        // Cancelled only after the first status is noted, so the token ends a wait that is already
        // under way.
        if (run == Run.IsCancelled)
            cancelling.Cancel();
        game.WaitUntil(() => task.IsCompleted, 1);
        // A cancelled task has no Exception, so both parts of the failure stay empty, as they do
        // for EndsAtOnce, which closes with RanToCompletion and 0.
        var failure = task.Exception?.InnerException;
        var answer = task is Task<int> { IsCompletedSuccessfully: true } answered ? answered.Result : 0;
        return $"{string.Join(", ", trace)}; {task.Status}, {failure?.GetType().Name} {failure?.Message}, {answer}";
    }

    static Task Framework(Run run, List<string> trace, CancellationToken token) =>
        run == Run.Answers ? FrameworkAnswer(Steps(run, trace, token)) : FrameworkRun(Steps(run, trace, token));

    static Task Lean(Run run, List<string> trace, CancellationToken token) =>
        run == Run.Answers ? LeanAnswer(Steps(run, trace, token)) : LeanRun(Steps(run, trace, token));

    /// <summary>The one body that both builders run: each wait that it yields is awaited in turn.</summary>
    static IEnumerable<Task> Steps(Run run, List<string> trace, CancellationToken token)
    {
        // Nothing here runs until the awaiting method's foreach asks for the first step, so a
        // throw happens inside that method and reaches its builder.
        Note(trace, "start");
        if (run == Run.FailsAtOnce)
            throw new InvalidOperationException("at once");
        if (run == Run.EndsAtOnce)
            yield break;
        yield return Wait.NextFrame(token);
        Note(trace, "next frame");
        if (run == Run.FailsAfterWaiting)
            throw new InvalidOperationException("after waiting");
        yield return Wait.Seconds(0.1, token);
        Note(trace, "a tenth later");
    }

    static async Task FrameworkRun(IEnumerable<Task> steps)
    {
        foreach (var step in steps)
            await step;
    }

    /// <summary>
    /// The body must stay the same as FrameworkRun's, so that the builder is all that differs
    /// between them.
    /// </summary>
    [AsyncMethodBuilder(typeof(LeanTaskBuilder))]
    static async Task LeanRun(IEnumerable<Task> steps)
    {
        foreach (var step in steps)
            await step;
    }

    static async Task<int> FrameworkAnswer(IEnumerable<Task> steps)
    {
        foreach (var step in steps)
            await step;
        return 7;
    }

    [AsyncMethodBuilder(typeof(LeanTaskBuilder<>))]
    static async Task<int> LeanAnswer(IEnumerable<Task> steps)
    {
        foreach (var step in steps)
            await step;
        return 7;
    }

    static void Note(List<string> trace, string step) => trace.Add($"{step} in frame {Clock.Frame}");

    /// <summary>
    /// Outer itself names no builder and so uses the framework's in both cases; lean picks only the
    /// builder of the method it awaits.
    /// </summary>
    static async Task Outer(List<string> trace, string name, bool lean)
    {
        trace.Add($"{name} outer");
        await (lean ? LeanRun(Inner(trace, name)) : FrameworkRun(Inner(trace, name)));
        trace.Add($"{name} outer waited");
        await Wait.NextFrame();
        trace.Add($"{name} outer done");
    }

    static IEnumerable<Task> Inner(List<string> trace, string name)
    {
        trace.Add($"{name} inner");
        yield return Wait.NextFrame();
        trace.Add($"{name} inner waited");
    }
}
