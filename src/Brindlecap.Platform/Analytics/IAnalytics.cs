namespace Brindlecap.Platform;

/// <summary>The analytics service. It records nothing until collection is enabled.</summary>
public interface IAnalytics
{
    bool CollectionEnabled { get; set; }
    TimeSpan SessionTimeout { get; set; }
    string UserId { get; set; }

    /// <summary>Whether the device has what the service needs.</summary>
    Task<bool> CheckDependencies();

    /// <param name="parameters">Texts and integers, by name.</param>
    void LogEvent(string name, params IEnumerable<(string Name, object Value)> parameters);

    void SetUserProperty(string name, string value);

    /// <summary>Forgets all that was collected on this installation.</summary>
    void Reset();
}
