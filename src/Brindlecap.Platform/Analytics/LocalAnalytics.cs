/*
 * LogEvent turns an event, the user id and the current user properties into one JSON line, and
 * Write runs the file change that appends it. Nothing is logged while collection is off or Fails
 * is true. Write also guards the deletion in Reset, so a file error in either place switches
 * collection off until a caller enables it again.
 */
namespace Brindlecap.Platform;

/// <summary>Appends each event to a file as a line of JSON. A full file drops its older half.</summary>
public sealed class LocalAnalytics(string folder) : StandIn, IAnalytics
{
    public const int MaxBytes = 256 * 1024;

    readonly Dictionary<string, string> properties = [];

    public string FilePath { get; } = Path.Combine(folder, "analytics.jsonl");
    public bool CollectionEnabled { get; set; }
    public TimeSpan SessionTimeout { get; set; }
    public string UserId { get; set; } = "";

    public Task<bool> CheckDependencies() => Reach();

    public void LogEvent(string name, params IEnumerable<(string Name, object Value)> parameters)
    {
        if (!CollectionEnabled || Fails)
            return;
        // The text is made now, so later property changes do not alter this event. ToDictionary
        // throws if two parameters share a name.
        var line = Json.Write(new Entry(Clock.UtcNow, name, parameters.ToDictionary(), UserId, properties));
        Write(() =>
        {
            // The default JSON encoder escapes letters beyond ASCII, so the line's character count
            // is also its byte count.
            if (new FileInfo(FilePath) is { Exists: true } file && file.Length + line.Length >= MaxBytes)
            {
                var lines = File.ReadAllLines(FilePath);
                // Halving rounds down: of 5 lines the last 2 stay, and a lone line is dropped.
                File.WriteAllLines(FilePath, lines.TakeLast(lines.Length / 2));
            }
            File.AppendAllLines(FilePath, [line]);
        });
    }

    public void SetUserProperty(string name, string value) => properties[name] = value;

    public void Reset()
    {
        UserId = "";
        properties.Clear();
        // Deleting a file that does not exist throws nothing, so a reset before the first event
        // leaves collection as it was.
        Write(() => File.Delete(FilePath));
    }

    // Statistics are not worth interrupting the player for: when the file cannot be written, collection just ends.
    void Write(Action change)
    {
        try
        {
            change();
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            CollectionEnabled = false;
        }
    }

    sealed record Entry(
        DateTime Time, string Event, Dictionary<string, object> Parameters, string User, Dictionary<string, string> Properties);
}
