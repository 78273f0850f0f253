
namespace Brindlecap.Workbench;

/// <summary>
/// Kills a <see cref="Victim"/> at random moments. After each kill the game must start and hold exactly what the journal said
/// was committed, or was being committed.
/// </summary>
public sealed class KillRun(DriverOptions options, TextWriter output)
{
    const int KillsPerPlayer = 9;
    const int LongestDelayMilliseconds = 200;

    static readonly Errand[] Errands = [Errand.Claiming, Errand.Buying, Errand.Fighting];

    readonly Random random = new(options.Seed);
    int inMidCommit;
    int afterPaying;
    int commits;

    /// <returns>The summary.</returns>
    /// <exception cref="WorkbenchFailure">Something was lost or granted twice.</exception>
    public string Play(int kills)
    {
        foreach (var (index, turns) in Enumerable.Range(0, kills).Chunk(KillsPerPlayer).Index())
        {
            using var player = new SavedPlayer(index % 4 < 2 ? Progress.Mid : Progress.Late, signedIn: index % 2 == 0, options);
            LeaveClaim(player.Options);
            foreach (var turn in turns)
            {
                // Each round of errands has a day of its own, with new things to buy and claim.
                var date = options.UtcNow.AddDays(turn % KillsPerPlayer / Errands.Length).AddHours(turn % Errands.Length * 4);
                var errand = turn % KillsPerPlayer == KillsPerPlayer - 1 ? Errand.Challenging : Errands[turn % Errands.Length];
                var journal = RunAndKill(player.Options with { Seed = random.Next(1_000_000), UtcNow = date }, errand);
                var verdict = Verify(player.Options with { UtcNow = date.AddHours(2) }, journal);
                output.WriteLine($"{turn + 1,4} {errand.Name}: {verdict}");
            }
        }

        return $"{kills} kills, {inMidCommit} of them inside a commit and {afterPaying} just after paying for a battle; "
            + $"{commits} commits, nothing lost or granted twice";
    }

    /// <summary>As a game closed on a battle's result leaves it, for the menus of the next start to hand over.</summary>
    static void LeaveClaim(DriverOptions player)
    {
        using var game = GameDriver.LoggedIn(player with { Sabotage = Sabotage.None });
        var battle = Player.Battle;
        battle.unclaimedRewards = [ItemPackData.OfCurrency(CurrencyId.Gold, 150), ItemPackData.OfCurrency(CurrencyId.Diamond, 5)];
        battle.unclaimedPassPoints = 3;
        GameManager.Instance.SavePlayerData(nameof(PlayerBattle));
    }

    static void RequireSame(Ledger expected, Ledger found, string fault)
    {
        if (expected.ChangesTo(found) is not "" and var changes)
            throw new WorkbenchFailure($"{fault}: {changes}");
    }

    static void RequireNoOverpayment(Dictionary<string, string> earlier, Dictionary<string, string> later)
    {
        if (Claims.Overpaid(earlier, later) is not "" and var overpaid)
            throw new WorkbenchFailure(overpaid);
    }

    List<string> RunAndKill(DriverOptions run, Errand errand)
    {
        string[] arguments =
        [
            "victim", errand.Name, $"{run.UtcNow:s}", "--seed", $"{run.Seed}", "--data-dir", run.DataFolder!,
            "--plant", $"{run.Sabotage}",
        ];
        using var victim = ChildWorkbench.Start(arguments);
        List<string> journal = [];

        // Having claimed what there is, the monkey may wander into a battle: then any later change will do. Half of the
        // battles are cut off as soon as they are paid for, while the battle scene is still loading.
        var (isCutOffWhenPaid, hasPaid) = (errand.IsBattle && random.Next(2) == 0, false);
        for (var left = random.Next(1, errand.IsBattle ? 12 : 5) * 4; left > 0 && !hasPaid;)
        {
            journal.Add(victim.StandardOutput.ReadLine()
                ?? throw new WorkbenchFailure($"It ended by itself: {string.Join(' ', arguments)}"));
            left -= journal[^1] == Victim.OnErrand ? 4 : journal[^1] == Victim.Committed && left > 1 ? 1 : 0;
            hasPaid = isCutOffWhenPaid && journal[^1] == Victim.Paid;
        }

        afterPaying += hasPaid ? 1 : 0;

        // From the middle of that commit to many frames later.
        Thread.Sleep((int)Math.Pow(LongestDelayMilliseconds, random.NextDouble()));
        victim.Kill();

        // The last piece is empty, or a line that was cut off.
        journal.AddRange(victim.StandardOutput.ReadToEnd().Split(Environment.NewLine)[..^1]);
        victim.WaitForExit();
        return journal.FindAll(line => line is not (Victim.OnErrand or Victim.Paid));
    }

    string Verify(DriverOptions run, List<string> journal)
    {
        var ledgers = journal.FindAll(line => line.StartsWith(Victim.Committing))
            .ConvertAll(line => Json.Read<Ledger>(line[Victim.Committing.Length..])!);
        var wasCommitting = journal[^1] != Victim.Committed;
        commits += ledgers.Count;
        inMidCommit += wasCommitting ? 1 : 0;
        foreach (var (earlier, later) in ledgers.Zip(ledgers.Skip(1)))
        {
            if (later.Energy < earlier.Energy && !later.HoldsRun)
                throw new WorkbenchFailure($"A battle was paid for with no run to come back to: {earlier.ChangesTo(later)}");
            if (earlier.ShortOfClaimIn(later) is not "" and var unpaid)
                throw new WorkbenchFailure($"The game paid less than its claim: {unpaid}");
        }

        var states = journal.FindAll(line => line.StartsWith(Victim.Records))
            .ConvertAll(line => Json.Read<Dictionary<string, string>>(line[Victim.Records.Length..])!);
        foreach (var (earlier, later) in states.Zip(states.Skip(1)))
            RequireNoOverpayment(earlier, later);

        using var game = GameDriver.LoggedIn(run);
        if (game.IsShown("Your save"))
            throw new WorkbenchFailure($"The saves were damaged.\n{game.Tree()}");
        var (found, foundRecords) = (Ledger.Held().WithRuns(), SaveFile.Held());
        var isUndone = wasCommitting && ledgers is [.., var before, _] && before.ChangesTo(found) == "";
        if (!isUndone)
            RequireSame(ledgers[^1], found, "The game does not hold what was committed");

        // A battle's reward may be waiting for the menus, which must hand it over once; a battle that was cut off is offered.
        game.ReturnToMenus();
        var handedOver = Ledger.Held();
        if (found.HoldsRun && !game.Shows("Resume previous battle?"))
            throw new WorkbenchFailure($"The unfinished battle is not offered.\n{game.Tree()}");
        if (handedOver.HoldsClaim)
            throw new WorkbenchFailure($"The menus kept the claim of a battle: {handedOver["claim waiting"]}");
        if (found.ShortOfClaimIn(handedOver) is not "" and var shortfall)
            throw new WorkbenchFailure($"The menus handed over less than the claim: {shortfall}");
        RequireNoOverpayment(foundRecords, SaveFile.Held());
        game.Restart();
        game.ReturnToMenus();
        RequireSame(handedOver, Ledger.Held(), "Starting again changed the player's records");
        return !wasCommitting ? "between commits" : isUndone ? "inside a commit, undone whole" : "inside a commit, kept whole";
    }
}
