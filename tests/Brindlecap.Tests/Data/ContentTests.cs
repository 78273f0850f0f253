/*
 * Runs the content checks together and, on failure, prints the problems one per line.
 */
namespace Brindlecap.Tests;

public class ContentTests
{
    [Fact]
    public void The_shipped_content_passes_every_check()
    {
        var problems = ContentCheck.RunAll();
        Assert.True(problems.Count == 0, string.Join('\n', problems));
    }
}
