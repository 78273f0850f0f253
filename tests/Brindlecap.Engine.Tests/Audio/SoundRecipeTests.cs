/*
 * Holds the sound recipes to their rules, both the shipped files and short ones written in the
 * tests. Each test parses a recipe, renders it and measures the samples, or checks the complaint
 * about a recipe that cannot be read. The shipped files are found by climbing from the test's own
 * folder to the one with the solution file.
 */
namespace Brindlecap.Engine.Tests;

public class SoundRecipeTests
{
    static readonly string ContentFolder = FindContent(new DirectoryInfo(AppContext.BaseDirectory));

    [Fact]
    public void Shipped_sounds_are_quiet_and_start_and_end_without_a_click()
    {
        var files = Directory.GetFiles(Path.Combine(ContentFolder, "GeneralAudio"), "*.sound");
        Assert.NotEmpty(files);
        Assert.All(files, file =>
        {
            var recipe = SoundRecipe.Parse(File.ReadAllText(file), file);
            var samples = recipe.Render();
            // The samples must last as long as the recipe says, and the loudest must reach its
            // stated level, which may be 0.75 at most.
            Assert.Equal(recipe.Duration, (float)samples.Length / SoundRecipe.SampleRate, 0.001f);
            Assert.Equal(recipe.Level, samples.Max(Math.Abs), 0.001f);
            Assert.InRange(recipe.Level, 0, 0.75f);
            // The first and last three samples must be close to zero, since a jump from or to
            // silence is heard as a click.
            Assert.InRange(samples[..3].Concat(samples[^3..]).Max(Math.Abs), 0, 0.002f);
            // An average away from zero would mean that the whole wave is shifted to one side.
            Assert.InRange(samples.Average(), -0.005f, 0.005f);
        });
    }

    [Theory]
    [InlineData("Menu")]
    [InlineData("Battle")]
    public void Music_loops_without_a_seam(string name)
    {
        var recipe = SoundRecipe.Parse(File.ReadAllText(Path.Combine(ContentFolder, "Music", name + ".sound")), name);
        var samples = recipe.Render();

        Assert.True(recipe.IsLoop && recipe.Duration >= 30);
        Assert.InRange(samples.Max(Math.Abs), 0.1f, 0.45f);
        var ending = samples[^200..];
        // The steepest step between neighbours in the last 200 samples is the measure for the
        // join: going from the last sample back to the first may be at most half as steep again.
        var steepest = ending.Zip(ending[1..], (a, b) => Math.Abs(a - b)).Max();
        Assert.InRange(Math.Abs(samples[0] - samples[^1]), 0, steepest * 1.5f);
        // Without this a fade to silence would pass the check above with ease.
        Assert.True(ending.Max(Math.Abs) > 0.005f, "The music falls silent at the join.");
    }

    [Theory]
    [InlineData("sine", "A4", 440)]
    [InlineData("saw", "F#3", 185)]
    [InlineData("pluck", "Bb5", 932)]
    public void Notes_are_in_tune(string wave, string note, int hertz)
    {
        // The lowpass at the note's own pitch weakens the overtones, which could otherwise add
        // crossings of their own.
        var samples = SoundRecipe.Parse($"tone {wave} pitch={note} length=1 lowpass={hertz} # one second", "test").Render();

        // Counts the steps from below zero to zero or above. There is one in each cycle, so over
        // one second the count is the pitch in hertz, give or take two.
        var cycles = samples.Zip(samples[1..]).Count(pair => pair is ( < 0, >= 0));
        Assert.InRange(cycles, hertz - 2, hertz + 2);
    }

    [Fact]
    public void A_sequence_holds_rests_and_goes_on_where_it_stopped()
    {
        // At tempo 120 a step takes 0.5 seconds. The first line plays two steps twice and the
        // second adds three, so seven steps make 3.5 seconds, and the release brings it to 3.6.
        var recipe = SoundRecipe.Parse("tempo 120\nvoice v sine release=0.1\nplay v repeat=2 C4 . |\nplay v C4+E4 - -", "test");

        Assert.Equal(3.6f, recipe.Duration, 0.001f);
        // The first rest runs from 0.5 to 1 second and the release before it ends at 0.6, so at
        // 0.8 there is exact silence.
        Assert.Equal(0, recipe.Render()[(int)(0.8 * SoundRecipe.SampleRate)]);
        Assert.Equal(recipe.Render(), recipe.Render());
    }

    [Theory]
    [InlineData("tone kazoo length=1", "no wave 'kazoo'")]
    [InlineData("tone sine", "needs a length")]
    [InlineData("tone sine length=1 pitch=H4", "'H4' should be a number")]
    [InlineData("tone sine length=1 colour=3", "no option 'colour'")]
    [InlineData("play flute C4", "no voice 'flute'")]
    [InlineData("echo 0.1 1", "from 0.01 to 0.8")]
    [InlineData("louder", "cannot read 'louder'")]
    public void Mistakes_name_the_file_and_the_line(string line, string complaint)
    {
        var error = Assert.Throws<FormatException>(() => SoundRecipe.Parse("# A comment\n" + line, "Pop.sound"));

        Assert.StartsWith("Pop.sound, line 2: ", error.Message);
        Assert.Contains(complaint, error.Message);
    }

    /// <summary>
    /// Calls itself with the parent folder until it finds the solution file, so the tests must run
    /// from somewhere beneath it.
    /// </summary>
    static string FindContent(DirectoryInfo folder) =>
        folder.EnumerateFiles("Brindlecap.slnx").Any() ? Path.Combine(folder.FullName, "content") : FindContent(folder.Parent!);
}
