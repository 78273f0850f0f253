using System.Globalization;

namespace Brindlecap.Workbench;

/// <summary>
/// Plays a text of steps, one to a line, through the pointer. "#" starts a comment line. A few steps set the scene instead:
/// they prepare the player, move the date or decide a fight, so that no script depends on the game's balance.
/// </summary>
public static class Script
{
    /// <summary>A script's waits are long enough for a whole fight.</summary>
    const double Patience = 90;

    const string Steps = "tap NAME, drag FROM TO, type TEXT, wait SECONDS, wait-for NAME, expect TEXT, tree, shot FILE, restart, "
        + "profile NAME, deck CARD..., balance CURRENCY AMOUNT, clock MINUTES, win, win-until NAME, hire and lose";

    /// <summary>Where the scripts that come with the workbench are.</summary>
    public static string Folder { get; } = Path.Combine(AppContext.BaseDirectory, "Scripts");

    /// <returns>The number of steps played.</returns>
    public static int Play(GameDriver game, string file, TextWriter output)
    {
        var steps = File.ReadLines(file).Index().Where(line => line.Item.Trim() is not ("" or ['#', ..])).ToList();
        foreach (var (index, line) in steps)
        {
            try
            {
                var words = line.Trim().Split(' ', 2, StringSplitOptions.TrimEntries);
                Run(game, words[0], words.ElementAtOrDefault(1) ?? "", output);
            }
            catch (Exception error) when (error is WorkbenchFailure or FormatException)
            {
                throw new WorkbenchFailure($"{file}:{index + 1}: {line.Trim()}: {error.Message}");
            }
        }

        return steps.Count;
    }

    static void Run(GameDriver game, string verb, string argument, TextWriter output)
    {
        Action step = (verb, argument.Split(' ', 2)) switch
        {
            ("tap", _) => () => game.Tap(argument, Patience),
            ("drag", [var from, var to]) => () => game.Drag(from, to),
            ("type", _) => () => game.Type(argument.Replace("\\n", "\n").Replace("\\b", "\b")),
            ("wait", _) => () => game.Wait(Number(argument)),
            ("wait-for", _) => () => game.WaitFor(argument, Patience),
            ("expect", _) => () => game.Expect(argument, Patience),
            ("tree", _) => () => output.WriteLine(game.Tree()),
            ("shot", _) => () => game.Shot(argument),
            ("restart", _) => () => game.Restart(),
            ("profile", _) => () => StartAs(game, argument),
            ("deck", _) => () => game.UseDeck(level: 0, [.. argument.Split(' ').Select(id => (int)Number(id))]),
            ("balance", [var currency, var amount]) => () => game.SetBalance(Currency(currency), (int)Number(amount)),
            ("clock", _) => () => game.MoveClock(TimeSpan.FromMinutes(Number(argument))),
            ("win", _) => () => game.WinFight(new BattlePlayer(game)),
            ("win-until", _) => () => game.WinUntil(new BattlePlayer(game), argument),
            ("lose", _) => () => game.LoseFight(new BattlePlayer(game)),
            ("hire", _) => () => Hire(game, new BattlePlayer(game)),
            _ => throw new FormatException($"The steps are {Steps}."),
        };
        step();
    }

    /// <summary>Replaces the new player by a prepared one, who then starts the game like any other.</summary>
    static void StartAs(GameDriver game, string profile)
    {
        if (!Enum.TryParse<Progress>(profile, out var progress))
            throw new FormatException($"The profiles are {string.Join(", ", Enum.GetNames<Progress>())}.");
        StartUp.GiveConsent();
        game.WaitUntil(() => LoginManager.isLoginCompleted);
        Profiles.Prepare(game, progress);
        game.Reopen();
    }

    /// <summary>
    /// Waits for the fight on the board to end, then hires from the row by the bot's rules, taking the strongest boon if one
    /// is offered first.
    /// </summary>
    static void Hire(GameDriver game, BattlePlayer player)
    {
        game.WaitUntil(() => player.State is not FightingState, Patience);
        player.AwaitShop();
        player.Shop();
    }

    static double Number(string text) => double.Parse(text, CultureInfo.InvariantCulture);

    static int Currency(string name) =>
        typeof(CurrencyId).GetField(name)?.GetValue(null) as int? ?? throw new FormatException($"There is no currency {name}.");
}
