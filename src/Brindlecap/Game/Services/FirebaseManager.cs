using System.Runtime.CompilerServices;
using Brindlecap.Core;
using Brindlecap.Platform;

namespace Brindlecap.Game;

/// <summary>Starts the analytics service and tells it who is playing.</summary>
public sealed class FirebaseManager : Component
{
    const int SessionTimeoutMinutes = 30;

    public bool IsFirebaseInitialized { get; private set; }

    static IAnalytics Analytics => App.Get<IAnalytics>();

    /// <summary>Ends whether or not the service is available: the game can be played without it.</summary>
    [AsyncMethodBuilder(typeof(LeanTaskBuilder))]
    public async Task Initialize()
    {
        IsFirebaseInitialized = false;
        if (!await Analytics.CheckDependencies())
        {
            OrrinUtils.DebugLog("Analytics is not available.");
            return;
        }
        Analytics.CollectionEnabled = true;
        Analytics.SessionTimeout = TimeSpan.FromMinutes(SessionTimeoutMinutes);
        IsFirebaseInitialized = true;
    }

    public void SetUserTracking(string userID)
    {
        Analytics.SetUserProperty("sign_up_method", LoginManager.AuthType.ToString());
        Analytics.UserId = userID;
    }
}
