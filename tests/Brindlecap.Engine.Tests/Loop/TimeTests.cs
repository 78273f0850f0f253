/*
 * Checks delays, tweens, intervals, async waits and the animator against a clock that moves only
 * when a test calls Step. Frame counts stand for durations here: at scale 1, 60 steps are a
 * second. The tests start timed work, step a counted number of frames and then look at tasks,
 * positions or recorded names. A test that provokes an error clears Errors afterwards, or
 * EngineTest would fail it on disposal.
 */
using R3;

namespace Brindlecap.Engine.Tests;

public sealed class TimeTests : EngineTest
{
    /// <summary>
    /// At scale 2.5 a second takes 60 / 2.5 = 24 frames. A delay of zero still needs one frame, and
    /// Step(0) then does nothing before the first check.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 60)]
    [InlineData(2.5f, 1, 24)]
    [InlineData(1, 0, 1)]
    public void A_delay_follows_the_time_scale_and_lasts_at_least_a_frame(float scale, double seconds, int frames)
    {
        Clock.Scale = scale;
        var wait = Wait.Seconds(seconds);
        Step(frames - 1);
        Assert.False(wait.IsCompleted);
        Step();
        Assert.True(wait.IsCompletedSuccessfully);
    }

    [Fact]
    public void Stopped_time_holds_delays_tweens_and_intervals_but_not_frames()
    {
        var (ticks, frames) = (0, 0);
        using var interval = Observable.Interval(TimeSpan.FromSeconds(1)).Subscribe(_ => ticks++);
        using var everyFrame = Observable.EveryUpdate().Subscribe(_ => frames++);
        var node = Spawn(new Node("Node"));
        Task[] held = [Wait.Seconds(0.1), node.ScaleTo(2, 0.1f).AsTask()];
        Task[] free = [Wait.Frames(3), Wait.UnscaledSeconds(1), Wait.Until(() => true), node.SlideXTo(5, 1).Unscaled().AsTask()];
        // Even a condition that is already true waits for a step, so nothing may be done yet.
        Assert.DoesNotContain(free, task => task.IsCompleted);

        Clock.Scale = 0;
        Step(120);
        Assert.All(free, task => Assert.True(task.IsCompletedSuccessfully));
        Assert.DoesNotContain(held, task => task.IsCompleted);
        Assert.Equal((0, 120), (ticks, frames));

        Clock.Scale = 2;
        // 90 frames are 1.5 seconds, doubled to 3 by the scale, hence three ticks; the 120 stopped
        // frames added none.
        Step(90);
        Assert.All(held, task => Assert.True(task.IsCompletedSuccessfully));
        Assert.Equal(3, ticks);
    }

    [Fact]
    public void Tasks_resume_in_the_frame_of_their_wait_and_only_real_errors_are_logged()
    {
        EnterLoop();
        List<string> steps = [];
        var doomed = Spawn(new Node("Doomed"));
        Outer("kept", default).Forget();
        Outer("cancelled", doomed.Lifetime).Forget();
        // Destroying the node cancels its Lifetime token, so the second Outer leaves its await by
        // cancellation, which is not logged, and never notes that it resumed.
        doomed.DestroyNow();
        Step();

        Assert.Equal(["kept began", "cancelled began", "kept resumed"], steps);
        Assert.Contains("kept failed", Assert.Single(Errors));
        Errors.Clear();

        async Task Outer(string name, CancellationToken token)
        {
            steps.Add($"{name} began");
            await Task.WhenAll(Wait.NextFrame(token), Wait.Seconds(0));
            await Wait.EndOfFrame();
            steps.Add($"{name} resumed");
            throw new InvalidOperationException($"{name} failed");
        }
    }

    [Fact]
    public void A_tween_ends_exactly_on_its_target_once_whatever_its_ease()
    {
        foreach (var ease in Enum.GetValues<Ease>())
        {
            var (node, end, completions) = (Spawn(new Node("Hidden").Hidden()), new Vector2(0.3f, -1.7f), 0);
            node.JumpTo(end, 2, 1, 0.25f).Eased(ease).After(0.1f).Then(() => completions++);
            // The delay of 0.1 seconds is 6 frames, so 5 steps leave the node at its start. Delay
            // and jump together take 0.35 seconds, 21 frames, well inside the 35 stepped in all.
            Step(5);
            Assert.Equal(default, node.Position);
            Step(30);
            Assert.Equal((end, 1), (node.Position, completions));
        }
    }

    [Fact]
    public void A_tween_dies_with_its_owner_without_running_what_follows()
    {
        var node = Spawn(new Node("Node"));
        var outcome = "";
        var task = node.MoveTo(Vector2.One, 1).Then(() => outcome += "completed").IfKilled(() => outcome += "killed").AsTask();
        Step(10);
        node.DestroyNow();
        // Steps past frame 60, where a tween that had survived would add "completed" to the
        // outcome.
        Step(60);

        Assert.Equal("killed", outcome);
        Assert.True(task.IsCanceled);
    }

    [Fact]
    public void Punches_return_to_the_start_also_when_they_overlap_or_are_killed()
    {
        var node = Spawn(new Node("Node").Scaled(2));
        node.PunchScale(Vector2.One, 0.3f);
        Step(5);
        Assert.True(node.LocalScale.X > 2.5f);
        // Starts while the first punch holds the scale above 2.5, so a punch that returned to the
        // scale it found would not end at 2.
        node.PunchScale(Vector2.One, 2);
        Step(30);
        // The first punch was over after 18 frames, while the second, 120 frames long, is cut off
        // midway.
        Tween.KillAll();

        Assert.Equal(2, node.LocalScale.X, 4);
    }

    [Fact]
    public void A_tween_that_throws_is_logged_once_and_ends()
    {
        var tween = Tween.Run(null, 1, _ => throw new InvalidOperationException("boom"));
        Step(5);

        Assert.False(tween.IsRunning);
        Assert.Contains("boom", Assert.Single(Errors));
        Errors.Clear();
    }

    [Fact]
    public void An_animator_reports_ends_plays_its_queue_and_returns_to_its_first_clip()
    {
        List<string> ended = [];
        Clip[] clips = [new("Idle", 1, Loops: true), new("Appear", 0.5f), new("Dead", 0.5f)];
        var animator = Spawn(new Animator(clips).OnNode("Unit"));
        animator.Ended += ended.Add;
        animator.Play("Appear");
        animator.Enqueue("Dead");
        animator.Speed = 0;
        Step(60);
        Assert.Empty(ended);

        animator.Speed = 2;
        Step(60);
        Assert.Equal(["Appear", "Dead"], ended);
        // Dead does not loop and nothing is queued behind it, so it stays current at full
        // progress.
        Assert.Equal(("Dead", 1), (animator.Current.Name, animator.Progress));

        animator.SetActive(false);
        animator.SetActive(true);
        Assert.Equal("Idle", animator.Current.Name);
    }
}
