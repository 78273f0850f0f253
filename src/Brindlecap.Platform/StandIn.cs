namespace Brindlecap.Platform;

/// <summary>A local replacement for a phone service. Like the real one it answers later, and it can be made to fail.</summary>
public abstract class StandIn
{
    /// <summary>While set, every request fails.</summary>
    public bool Fails { get; set; }

    /// <summary>Waits as a request would, and tells whether it went through.</summary>
    protected async Task<bool> Reach()
    {
        await Wait.NextFrame();
        return !Fails;
    }
}
