using System.Runtime.CompilerServices;
using Brindlecap.Core;
using Brindlecap.Platform;

namespace Brindlecap.Game;

/// <summary>Asks for leave to track, on systems that have such a prompt.</summary>
public sealed class AppleATTManager : Component
{
    public bool IsTrackingAuthorized { get; private set; }
    public bool IsAuthorizationTrackingCompleted { get; private set; }

    [AsyncMethodBuilder(typeof(LeanTaskBuilder))]
    public async Task Initialize()
    {
        var device = App.Get<IDevice>();
        IsTrackingAuthorized = device.HasTrackingPrompt && await device.RequestTracking();
        IsAuthorizationTrackingCompleted = true;
    }
}
