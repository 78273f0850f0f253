namespace Brindlecap.Platform;

/// <summary>The pages outside the game to which it links.</summary>
public enum WebPage { StoreListing, Terms, Privacy }

/// <summary>The machine that the game runs on.</summary>
public interface IDevice
{
    /// <summary>The same in every run.</summary>
    string Id { get; }
    string Model { get; }
    string OperatingSystem { get; }

    /// <summary>Whether this system wants apps to ask before tracking.</summary>
    bool HasTrackingPrompt { get; }

    Task<bool> RequestTracking();

    Task Open(WebPage page);
}
