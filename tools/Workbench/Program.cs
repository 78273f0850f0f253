/*
 * Defines the workbench's command line, where each command reads its arguments, runs one tool and
 * returns whether it passed, with a summary. Every command is registered through Add, which wraps
 * it in an action that builds the DriverOptions from the shared options, opens a window if asked,
 * prints the summary and returns exit code 0 or 1. Nothing runs until the last statement before
 * Add parses the arguments and invokes the chosen command, so the shared options and root must be
 * set up before the first call of Add.
 */
using System.CommandLine;
using Brindlecap.Desktop;
using Brindlecap.Workbench;

var seed = new Option<int>("--seed") { Description = "Fixes all chance.", DefaultValueFactory = _ => 1, Recursive = true };
var dataFolder = new Option<string?>("--data-dir") { Description = "Use these saves, not throw-away ones.", Recursive = true };
var only = new Option<string?>("--only") { Description = "Only the sections whose class names contain this." };
// Add reads this for every command, and gets false for those that do not list it.
var inWindow = new Option<bool>("--window") { Description = "Run in a real window." };
var plant = new Option<Sabotage>("--plant") { Description = "Plants a fault, to show that it is caught.", Recursive = true };
var scale =
    new Option<float>("--scale") { Description = "Picture pixels to each canvas pixel.", DefaultValueFactory = _ => 0.5f };
var script = new Argument<FileInfo>("script").AcceptExistingOnly();
var folder = new Argument<string>("dir");

var root = new RootCommand("Test equipment for Brindlecap.") { seed, dataFolder, plant };

var contentFolder = new Option<DirectoryInfo>("--content")
{
    Description = "Checks this content folder rather than the checkout's own.",
}.AcceptExistingOnly();
Add(new("check", "Validates all content against what the code assumes.") { contentFolder }, (line, options) =>
{
    // The checkout's own folder, not the copy made at the last build: the game copies it afresh as it is built and run.
    var folder = line.GetValue(contentFolder)?.FullName ?? DriverOptions.SourceContentFolder ?? options.ContentFolder;
    // An empty list of problems passes. The folder comes from --content, else from the checkout,
    // else from the options.
    var problems = ContentCheck.RunAll(options with { ContentFolder = folder });
    problems.ForEach(Console.WriteLine);
    return (problems.Count == 0, $"{problems.Count} problem{(problems.Count == 1 ? "" : "s")} in {folder}");
});

Add(new("play", "Drives the game through the pointer, one step a line.") { script, inWindow }, (line, options) =>
{
    // A step that fails throws with its file and line, and Add reports it, so coming back at all
    // is a pass.
    using var game = new GameDriver(options);
    return (true, $"{Script.Play(game, line.GetRequiredValue(script).FullName, Console.Out)} steps played");
});

Add(new("gallery", "Writes pictures of every view and all the art.") { folder, only, scale, inWindow }, (line, options) =>
{
    var pictures = GallerySection.WriteAll(
        line.GetRequiredValue(folder), options, line.GetValue(scale), line.GetValue(only), Console.Out);
    return (true, $"{pictures} pictures");
});

Add(new("sounds", "Renders every sound to a wave file, measures it, and records a full board fighting.") { folder },
    (line, options) => SoundsCommand.Run(line.GetRequiredValue(folder), options, Console.Out));

// CampaignCommand is itself a Command, so one instance is both registered and run.
var campaign = new CampaignCommand();
Add(campaign, campaign.Run);

Add(new("bench", "Measures speed and memory against their targets; needs a display.") { only }, (line, options) =>
{
    var misses = Benchmark.RunAll(options, line.GetValue(only), Console.Out);
    return (misses == 0, $"{misses} targets missed");
});

var window = new Argument<string>("window").AcceptOnlyFromAmong(WindowMemory.Floor, WindowMemory.StartUp, WindowMemory.Game);
Add(new(WindowMemory.Command, "A window whose memory 'bench' measures.") { Hidden = true, Arguments = { window } },
    (line, options) => (true, WindowMemory.Run(line.GetRequiredValue(window), options, Console.Out)));

var actions = new Option<int>("--actions") { Description = "How many in all.", DefaultValueFactory = _ => 40_000 };
Add(new("monkey", "Plays at random; reports errors, dead ends and broken invariants.") { actions, inWindow }, (line, options) =>
    new MonkeyRun(options, Console.Out).Play(line.GetValue(actions)));

var kills = new Option<int>("--count") { Description = "How many kills.", DefaultValueFactory = _ => 200 };
Add(new("kills", "Kills a playing process again and again, and checks its saves.") { kills }, (line, options) =>
    (true, new KillRun(options, Console.Out).Play(line.GetValue(kills))));

// Takes several values after one --kinds; left out, it is an empty array rather than null.
var kinds = new Option<Mutation[]>("--kinds")
{
    Description = "Only these kinds of mutation.",
    AllowMultipleArgumentsPerToken = true,
    DefaultValueFactory = _ => [],
};
var field = new Option<string?>("--field") { Description = "Only the mutations whose description contains this." };
// No clash with the --content of check, which takes a folder: each option belongs to its own
// command.
var damageContent = new Option<bool>("--content") { Description = "Damages the content's files instead, one at a time." };
// With --content the kinds are left unused, and only --field narrows the run.
Add(new("fuzz", "Starts the game on saved records spoilt field by field.") { kinds, field, damageContent }, (line, options) =>
    line.GetValue(damageContent)
        ? new ContentFuzzer(options, Console.Out).Run([], line.GetValue(field))
        : new SaveFuzzer(options, Console.Out).Run(line.GetValue(kinds)!, line.GetValue(field)));

// The names come from Errand.All, so a new errand there is accepted here without a change.
var errand = new Argument<string>("errand").AcceptOnlyFromAmong([.. Errand.All.Select(each => each.Name)]);
var date = new Argument<DateTime>("date");
// Standard output is the journal, so 'survived' follows it only if the victim reaches its limit of
// actions unkilled.
Add(new("victim", "The process that 'kills' kills.") { Hidden = true, Arguments = { errand, date } }, (line, options) =>
{
    // Relabels the parsed date as UTC without shifting it: 12:00 stays 12:00.
    var start = DateTime.SpecifyKind(line.GetValue(date), DateTimeKind.Utc);
    Victim.Play(options with { UtcNow = start }, Errand.Named(line.GetRequiredValue(errand)), Console.Out);
    return (true, "survived");
});

Add(new("pad", "Opens a window that prints what the real mouse and keyboard do, until enter is pressed."), (_, options) =>
{
    // Disposed in reverse order, so the game is gone before the window it was given.
    using var window = Window.Open(new Int2(540, 960));
    using var game = GameDriver.Bare(options with { Window = window });
    return (true, $"{InputPad.Run(game, Console.Out)} clicks");
});

return root.Parse(args).Invoke();

// Every command ends with one summary line, and fails on any logged error.
void Add(Command command, Func<ParseResult, DriverOptions, (bool Passed, string Summary)> run)
{
    root.Add(command);
    command.SetAction(line =>
    {
        try
        {
            // Opened inside the try, so that a listed exception here is reported like one from the
            // command, and disposed only after the command has returned.
            using var window = line.GetValue(inWindow) ? Window.Open(new Int2(540, 960), synchronised: false) : null;
            var (passed, summary) = run(line,
                new DriverOptions
                {
                    Seed = line.GetValue(seed),
                    DataFolder = line.GetValue(dataFolder),
                    Window = window,
                    Sabotage = line.GetValue(plant),
                });
            Console.WriteLine($"{command.Name}: {summary}");
            return passed ? 0 : 1;
        }
        catch (Exception error)
            when (error is WorkbenchFailure or PlatformNotSupportedException or SaveStoreException or IOException)
        {
            // The reason goes to standard error, so standard output still ends with a single
            // summary line.
            Console.Error.WriteLine(error.Message);
            Console.WriteLine($"{command.Name}: failed");
            return 1;
        }
    });
}
