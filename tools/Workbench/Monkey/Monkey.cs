/*
 * Plays the game with random input to bring out faults: each call of Act draws one weighted
 * action, carries it out through the driver, asks for some frames and has the watchdog check the
 * outcome. A passing errand tilts the choice of controls, while earlier taps on a path make it
 * less attractive. Given a save file, a RecordWatch also checks after played frames, and the
 * actions tell it of taps, restarts and clock moves. The choices come from one seeded generator,
 * so adding or reordering draws changes what a seed plays.
 */
namespace Brindlecap.Workbench;

/// <summary>A player without patience or sense, on a machine whose services, clock and power come and go.</summary>
public sealed class Monkey
{
    /// <summary>
    /// A liked control tapped 899 times weighs 30 / sqrt(900) = 1, the same as another that was
    /// never tapped.
    /// </summary>
    const double Liking = 30;
    const string Keys = "Pip fern 09_<>/{}\"'\\%é世\b\b\b\n\e";

    readonly GameDriver game;
    readonly Random random;
    readonly Watchdog watchdog = new();
    readonly RecordWatch? records;
    readonly (double Weight, Action Do)[] repertoire;
    readonly Dictionary<string, int> tapsByPath = [];
    int actionsLeftOfErrand;
    /// <summary>
    /// Drops by one per action and matters only on reaching exactly zero, so the negative values
    /// after that mean that no outage is due to end.
    /// </summary>
    int actionsLeftOfOutage;

    /// <param name="only">Keeps the monkey to one errand, and to one run of the game on one day.</param>
    /// <param name="file">Holds the player's records to the save file after every frame.</param>
    public Monkey(GameDriver game, int seed, Errand? only = null, SaveFile? file = null)
    {
        this.game = game;
        random = new Random(seed);
        if (file is not null)
        {
            records = new RecordWatch(file);
            game.FramePlayed += records.AfterFrame;
        }

        (Errand, actionsLeftOfErrand) = only is null ? (Errand.Roaming, 0) : (only, int.MaxValue);
        var upheaval = only is null ? 1 : 0;
        // The weights are relative: without the last entry they sum to 991.5, so a restart is
        // drawn about twice in a thousand actions. A weight of zero is never drawn, which is how a
        // fixed errand rules out clock jumps and restarts. The coin for WinByLuck is tossed once,
        // so a monkey has it throughout or not at all.
        repertoire =
        [
            (620, TapControl), (60, DoubleTap), (40, TapTwoControls), (60, TapAnywhere), (90, Drag), (70, TurnWheel), (15, Type),
            (25, Idle), (4, Minimise), (4, BreakService), (1.5 * upheaval, JumpClock), (2 * upheaval, Restart),
            (random.Next(2) * 80, WinByLuck),
        ];
    }

    /// <summary>Tells of each control that is tapped, by its path.</summary>
    public event Action<string>? Tapped;

    /// <summary>Tells of each claim made, once the records are held to the save file.</summary>
    public event Action<string>? Claimed
    {
        // Without a save file there is no watch, and the handler is silently dropped.
        add => records?.Claimed += value;
        remove => records?.Claimed -= value;
    }

    public Errand Errand { get; private set; }

    public int Actions { get; private set; }

    public int Restarts { get; private set; }

    public List<string> History { get; } = [];

    static StandIn[] Services =>
    [
        .. new object[]
        {
            App.Get<IBackend>(), App.Get<ISignIn>(), App.Get<IAdvertService>(), App.Get<IConsentService>(), App.Get<IStore>(),
            App.Get<IReviewService>(), App.Get<IAnalytics>(), App.Get<IDevice>(),
        }.Cast<StandIn>(),
    ];

    /// <exception cref="WorkbenchFailure">The game logged an error, or the watchdog found something wrong.</exception>
    public void Act()
    {
        // Counted before acting, so the count includes an action that fails and a replay of that
        // many reaches it.
        Actions++;
        // The count starts at zero when roaming, so the first action already draws an errand. A
        // battle errand that runs out during a battle goes on, with 1 chance in 1500 per action of
        // ending, so fights are seldom abandoned midway.
        if (--actionsLeftOfErrand < 0 && !(Errand.IsBattle && SceneController.IsOnBattle && random.Next(1500) > 0))
        {
            Errand = Errand.All[random.Next(Errand.All.Length)];
            actionsLeftOfErrand = random.Next(50, 300);
        }

        // If BreakService drew 5, the services work again from the start of the fifth action after
        // it.
        if (--actionsLeftOfOutage == 0)
            Array.ForEach(Services, service => service.Fails = false);

        // Must precede the action: the watch stops holding the records to those before a restart
        // once the player's input may rightly change them.
        if (records is { IsHoldingStart: true })
            records.Acting(canTap: game.Tappables().Count > 0);
        Pick(repertoire, action => action.Weight).Do();
        // At least a third of the actions ask for no frames, so the next input can follow at once.
        game.Step(random.Next(3) == 0 ? 0 : random.Next(watchdog.IsFighting ? 40 : 12));
        watchdog.Check();
    }

    void TapControl()
    {
        if (ChooseControl(game.Tappables()) is { } point)
            Tap(point);
        else
            Idle();
    }

    void DoubleTap()
    {
        var point = ChooseControl(game.Tappables()) ?? AnyPoint();
        Tap(point);
        game.Step(random.Next(2) * random.Next(8));
        Tap(point);
    }

    /// <summary>The second is aimed before the game has answered the first.</summary>
    void TapTwoControls()
    {
        var controls = game.Tappables();
        Tap(ChooseControl(controls) ?? AnyPoint());
        Tap(ChooseControl(controls) ?? AnyPoint());
    }

    void TapAnywhere() => Tap(AnyPoint());

    void Tap(Vector2 point)
    {
        var control = Pointer.Receiver<IClickHandler>(Pointer.HitTest(point));
        var path = control?.Path;
        Note($"tap {path ?? $"nothing at {point:0}"}");
        // Told before the tap, because the watch reads the currencies shown around the control,
        // which the tap may take away. A null control clears what it noted earlier.
        records?.Tapping(control);
        if (path is not null)
            Tapped?.Invoke(path);
        game.TapAt(point);
    }

    void Drag()
    {
        var held = game.Tappables().FindAll(control => control.Node.Get<IDragHandler>() is not null);
        var from = held.Count > 0 && random.Next(4) > 0 ? held[random.Next(held.Count)].Point : AnyPoint();
        // Maps each axis to between -10% and 110% of the canvas, so a drag can end outside it.
        var to = AnyPoint() * 1.2f - Canvas.Bounds.Size * 0.1f;
        Note($"drag from {from:0} to {to:0}");
        Pointer.QueueDown(from);
        // The float step avoids integer division: with 4 steps the pointer passes 0.25, 0.5 and
        // 0.75 of the way and ends on the target.
        for (var (step, steps) = (1f, random.Next(1, 6)); step <= steps; step++)
        {
            Pointer.QueueMove(Vector2.Lerp(from, to, step / steps));
            game.Step(random.Next(1, 4));
        }

        game.Step(random.Next(10) == 0 ? random.Next(90) : 0);
        Pointer.QueueUp(to);
        game.Step(2);
    }

    void TurnWheel()
    {
        var (point, notches) = (AnyPoint(), random.Next(-12, 10));
        Note($"wheel {notches} at {point:0}");
        Pointer.QueueWheel(point, notches);
        game.Step();
    }

    void Type()
    {
        var text = random.GetString(Keys, random.Next(1, 30));
        Note($"type {Json.Write(text)}");
        game.Type(text);
    }

    void Idle()
    {
        var frames = random.Next(10, 70);
        Note($"wait {frames} frames");
        game.Step(frames);
    }

    /// <summary>Without it, so poor a player would never see the late waves or what follows a won challenge.</summary>
    void WinByLuck()
    {
        if (!watchdog.IsFighting || Clock.Scale == 0)
        {
            TapControl();
            return;
        }

        Note("win the wave");
        Scenes.FindFirst<WaveMode>()!.SetWin();
    }

    void Minimise() => StayAway(TimeSpan.FromSeconds(random.Next(60)));

    void JumpClock() => StayAway(AnySpan());

    /// <summary>A minimised window plays no frames.</summary>
    void StayAway(TimeSpan span)
    {
        Note($"minimise for {span}");
        App.SetFocus(false);
        game.MoveClock(span);
        App.SetFocus(true);
        game.Step();
        // A moved clock can make daily resets fall due, so the watch must no longer expect
        // unchanged records; a zero span keeps that check.
        if (span != TimeSpan.Zero)
            records?.ClockMoved();
    }

    void BreakService()
    {
        var service = Services[random.Next(Services.Length)];
        Note($"break {service.GetType().Name}");
        service.Fails = true;
        // One countdown serves all outages, so a further break resets it for the earlier ones too.
        actionsLeftOfOutage = random.Next(5, 120);
    }

    void Restart()
    {
        // It would be a way out of a dead end.
        if (watchdog.IsSuspicious)
            return;
        var span = random.Next(2) == 0 ? AnySpan() : TimeSpan.Zero;
        Note($"restart after {span}");
        Restarts++;
        // Must come before the restart, while the saved records and login state are still those of
        // the run that ends.
        records?.Restarting(atOnce: span == TimeSpan.Zero);
        game.Restart(span);
        watchdog.Forget();
        while (random.Next(3) == 0)
            BreakService();
    }

    /// <summary>Prefers what the errand likes, and what has been tapped least.</summary>
    Vector2? ChooseControl(List<(Node Node, Vector2 Point)> controls)
    {
        if (controls.Count == 0)
            return null;
        var (path, point) = Pick([.. controls.Select(control => (control.Node.Path, control.Point))], each => Appeal(each.Path));
        // Even a lone control may be declined: an appeal of 0.001, as for an untapped Quit in a
        // battle errand, passes only about one time in ten, while 0.01 or more always passes.
        if (Appeal(path) < random.NextDouble() / 100)
            return null;
        tapsByPath[path] = tapsByPath.GetValueOrDefault(path) + 1;
        return point;
    }

    double Appeal(string path)
    {
        // Falls from 1 when untapped to 0.5 after three taps, but never to zero.
        var novelty = 1 / Math.Sqrt(1 + tapsByPath.GetValueOrDefault(path));
        if (Errand.IsBattle && (path.EndsWith("/Quit") || path.EndsWith("ViewDialog/Body/Panel/Row/Cancel")))
            return novelty / 1000;
        // In a battle errand this button keeps its weight however often it is tapped.
        if (path.EndsWith("CardRow/Row/Fight"))
            return Errand.IsBattle ? 1 : novelty;
        return Errand.Liked.IsMatch(path) ? Liking * novelty : novelty;
    }

    T Pick<T>(T[] choices, Func<T, double> weightOf)
    {
        var weights = Array.ConvertAll(choices, choice => weightOf(choice));
        // With weights 3 and 1 and a draw of 0.8, rest is 3.2, then 0.2, then -0.8, which picks
        // the second. If rounding leaves no negative value, the first is taken; an empty array
        // throws.
        var rest = random.NextDouble() * weights.Sum();
        return choices[Math.Max(0, Array.FindIndex(weights, weight => (rest -= weight) < 0))];
    }

    Vector2 AnyPoint() => new Vector2(random.NextSingle(), random.NextSingle()) * Canvas.Bounds.Size;

    /// <summary>From minutes to a month, and now and then backwards.</summary>
    TimeSpan AnySpan() =>
        TimeSpan.FromMinutes(Math.Round(Math.Pow(50_000, random.NextDouble())) * (random.Next(8) == 0 ? -1 : 1));

    /// <summary>
    /// Written before the input is sent, so the last entry names the action during which a failure
    /// arose.
    /// </summary>
    void Note(string action) => History.Add($"{Actions,5} frame {Clock.Frame}: {action}");
}
