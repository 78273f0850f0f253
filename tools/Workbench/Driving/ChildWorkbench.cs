using System.Diagnostics;

namespace Brindlecap.Workbench;

/// <summary>This workbench started again in a process of its own, whose output its starter reads.</summary>
static class ChildWorkbench
{
    /// <param name="arguments">A command and its arguments.</param>
    /// <param name="environment">Added to the child's.</param>
    public static Process Start(IEnumerable<string> arguments, IReadOnlyDictionary<string, string>? environment = null)
    {
        var start = new ProcessStartInfo("dotnet", [typeof(ChildWorkbench).Assembly.Location, .. arguments])
        {
            RedirectStandardOutput = true,
        };
        foreach (var (name, value) in environment ?? new Dictionary<string, string>())
            start.Environment[name] = value;
        return Process.Start(start)!;
    }
}
