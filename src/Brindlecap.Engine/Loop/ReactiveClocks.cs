/*
 * Drives R3's default frame and time providers from the game loop. The constructor installs both,
 * and App.Step then calls RunFrame once a frame. Timers register as work items in the same list as
 * per-frame streams, so a timer fires only inside that pass, when Clock.Time has reached its due
 * time.
 */
using R3;

namespace Brindlecap.Engine;

/// <summary>Runs reactive intervals on game time and per-frame streams on the loop's frames.</summary>
sealed class ReactiveClocks : FrameProvider
{
    readonly List<IFrameRunnerWorkItem> work = [];

    public ReactiveClocks()
    {
        ObservableSystem.DefaultFrameProvider = this;
        ObservableSystem.DefaultTimeProvider = new GameTime(this);
        ObservableSystem.RegisterUnhandledExceptionHandler(Log.Error);
    }

    public override long GetFrameCount() => Clock.Frame;

    public override void Register(IFrameRunnerWorkItem callback) => work.Add(callback);

    public void RunFrame()
    {
        // Work registered during the pass lands beyond count and first runs next frame; a removal
        // steps both i and count back so that nothing is skipped.
        for (int i = 0, count = work.Count; i < count; i++)
        {
            if (work[i].MoveNext(Clock.Frame))
                continue;
            work.RemoveAt(i--);
            count--;
        }
    }

    sealed class GameTime(FrameProvider frames) : TimeProvider
    {
        public override long TimestampFrequency => TimeSpan.TicksPerSecond;

        /// <summary>
        /// Rounded because Clock.Time is a sum of fractions: truncating could leave a timer one
        /// tick short of due, and a frame late.
        /// </summary>
        public override long GetTimestamp() => (long)Math.Round(Clock.Time * TimeSpan.TicksPerSecond);

        public override DateTimeOffset GetUtcNow() => new(Clock.UtcNow.Ticks, TimeSpan.Zero);

        public override ITimer CreateTimer(TimerCallback callback, object? state, TimeSpan dueTime, TimeSpan period)
        {
            var timer = new GameTimer(this, () => callback(state));
            timer.Change(dueTime, period);
            frames.Register(timer);
            return timer;
        }
    }

    sealed class GameTimer(TimeProvider time, Action tick) : ITimer, IFrameRunnerWorkItem
    {
        long? due;
        long period;
        bool disposed;

        public bool Change(TimeSpan dueTime, TimeSpan period)
        {
            // A negative due time disarms the timer but leaves it registered, so a later Change
            // can arm it again.
            due = dueTime < TimeSpan.Zero ? null : time.GetTimestamp() + dueTime.Ticks;
            this.period = period.Ticks;
            return !disposed;
        }

        public bool MoveNext(long frameCount)
        {
            if (!disposed && time.GetTimestamp() >= due)
            {
                // Counted from the last due time, not from now, so frame lateness does not add up.
                // Set before the tick, so a Change made inside it stands.
                due = period > 0 ? due + period : null;
                Log.Guard(tick);
            }

            return !disposed;
        }

        public void Dispose() => disposed = true;

        public ValueTask DisposeAsync()
        {
            Dispose();
            return default;
        }
    }
}
