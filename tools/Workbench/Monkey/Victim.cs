using System.Runtime.CompilerServices;
using Microsoft.Data.Sqlite;

namespace Brindlecap.Workbench;

/// <summary>
/// The game played by the monkey until the process is killed. It prints a journal: every change of the ledger before the
/// frame's saves are committed, and a line once they are.
/// </summary>
static class Victim
{
    public const string Committing = "committing ";
    public const string Committed = "committed";

    /// <summary>Starts a line of the journal that tells of a purchase, a claim or a battle, as the errand wants.</summary>
    public const string OnErrand = "errand";

    /// <summary>Follows the ledger of a commit with every record of the player, for the claims made.</summary>
    public const string Records = "records ";

    /// <summary>Follows a commit that pays energy for a battle.</summary>
    public const string Paid = "paid";

    /// <summary>It ends by itself should nobody kill it.</summary>
    const int MostActions = 5000;
    const int MillisecondsPerRow = 2;

    public static void Play(DriverOptions options, Errand errand, TextWriter journal)
    {
        var (written, isCommitting, lastTap) = (new Ledger(), false, "");
        using var game = new GameDriver(options with { Launch = Launch });
        var monkey = new Monkey(game, options.Seed, errand);
        monkey.Tapped += path => lastTap = path;
        while (monkey.Actions < MostActions)
            monkey.Act();

        // The save store commits at the end of the frame, between these two.
        void Launch(string folder)
        {
            App.FrameEnded += BeforeCommit;
            Launcher.Launch(folder);
            App.FrameEnded += AfterCommit;
            SlowDown((SqliteSaveStore)App.Get<ISaveStore>());
        }

        void BeforeCommit()
        {
            if (!LoginManager.isLoginCompleted || Ledger.Held().WithRuns() is var ledger && written.ChangesTo(ledger) == "")
                return;
            var isPaying = written.ContainsKey("energy") && ledger.Energy < written.Energy;
            written = ledger;
            isCommitting = true;
            journal.WriteLine(Committing + Json.Write(ledger));
            journal.WriteLine(Records + Json.Write(Claims.WithBattle(SaveFile.Held())));
            if (isPaying)
                journal.WriteLine(Paid);
            if (errand.IsBattle ? SceneController.IsOnBattle : !SceneController.IsOnBattle && errand.Liked.IsMatch(lastTap))
                journal.WriteLine(OnErrand);
        }

        void AfterCommit()
        {
            if (isCommitting)
                journal.WriteLine(Committed);
            isCommitting = false;
        }
    }

    /// <summary>At its own speed a commit is over so soon that no kill would ever fall between two of its rows.</summary>
    static void SlowDown(SqliteSaveStore store)
    {
        SQLitePCL.raw.sqlite3_update_hook(
            ConnectionOf(store).Handle, (object _, int _, string _, string _, long _) => Thread.Sleep(MillisecondsPerRow), null);
    }

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "connection")]
    static extern ref SqliteConnection ConnectionOf(SqliteSaveStore store);
}
