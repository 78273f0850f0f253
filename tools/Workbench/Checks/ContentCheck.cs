namespace Brindlecap.Workbench;

/// <summary>
/// One family of rules that the code assumes of the content. The game looks things up by position and by name and fails
/// silently, so these rules are what catches a mistake before a player does.
/// </summary>
public abstract class ContentCheck
{
    readonly List<string> problems = [];

    /// <summary>Runs every check and returns the problems, each naming its file, record and field.</summary>
    public static List<string> RunAll(DriverOptions? options = null)
    {
        using var game = GameDriver.Bare(options);
        try
        {
            DataCenter.Instance.Init();
        }
        catch (InvalidDataException)
        {
            return MalformedFiles();
        }

        return [.. Discovery.All<ContentCheck>().SelectMany(check => check.Problems())];
    }

    /// <summary>
    /// The store stops at the first malformed file, and a chapter takes edits in two tables: so each is loaded again with
    /// those found malformed left out, until all have been named.
    /// </summary>
    static List<string> MalformedFiles()
    {
        var store = new SkippingStore();
        List<string> problems = [];
        while (true)
        {
            try
            {
                store.Init();
                return problems;
            }
            catch (InvalidDataException error)
            {
                problems.Add(error.Message);
                if (!store.Skipped.Add(store.LastRead))
                    return problems;
            }
        }
    }

    /// <summary>The engine is running and the game data is loaded.</summary>
    protected abstract void Run();

    /// <param name="where">The file, record and field, such as "Data/Card[3].LevelUpId".</param>
    protected void Require(bool holds, string where, string problem)
    {
        if (!holds)
            problems.Add($"{where}: {problem}");
    }

    protected void RequireSprite(string path, string where) =>
        Require(Resources.Sprite(path) is not null, where, $"no picture '{path}'");

    protected void RequireTemplate(string path, string where) =>
        Require(Resources.Template(path) is not null, where, $"no template '{path}'");

    /// <summary>Reports what an action throws as a problem.</summary>
    protected void RequireToWork(string where, Action action)
    {
        try
        {
            action();
        }
        catch (Exception error)
        {
            problems.Add($"{where}: {error.Message}");
        }
    }

    List<string> Problems()
    {
        RequireToWork(GetType().Name, Run);
        return problems;
    }

    /// <summary>A store of its own, beside the shared one, that reads the files it skips as missing.</summary>
    sealed class SkippingStore : DataCenter
    {
        public HashSet<string> Skipped { get; } = [];

        public string LastRead { get; private set; } = "";

        // A file left out reads as a table of none, and as one that the game can do without: the store refuses a table of
        // none that it needs.
        public override string LoadFile(string name) => Skipped.Contains(LastRead = name) ? "null" : base.LoadFile(name);

        protected override bool IsNeeded(string name) => !Skipped.Contains(name) && base.IsNeeded(name);
    }
}
