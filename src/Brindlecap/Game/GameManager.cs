using System.Runtime.CompilerServices;
using Brindlecap.Core;
using Brindlecap.Data;
using Brindlecap.Platform;
using R3;

namespace Brindlecap.Game;

/// <summary>Starts the services, owns the player's records and the game clock, and runs the economy.</summary>
public sealed partial class GameManager : Component
{
    public readonly ReactiveProperty<uint> diamondReactive = new(0);
    public readonly ReactiveProperty<uint> goldReactive = new(0);
    public readonly ReactiveProperty<uint> rerollReactive = new(0);

    public bool ShowExceptionError = true;

    /// <summary>While off, nothing is saved.</summary>
    public bool saveLocalData = true;

    /// <summary>Start-up does not use Game Center: a host that wants it makes the manager from this template.</summary>
    public readonly Template appleGameCenterPrefab = new(() => new AppleGameCenterManager().OnNode("GameCenter"));
    public AppleGameCenterManager? appleGameCenterManager;

    readonly Template firebaseGamePrefab = new(() => new FirebaseManager().OnNode("Analytics"));
    readonly Template googleMobileAdsPrefab = new(GoogleMobileAdsController.Create);
    readonly Template googlePlayGamePrefab = new(() => new GooglePlayGameManager().OnNode("SignIn"));

    FirebaseManager? firebaseManager;
    GoogleMobileAdsController googleMobileAdsController = null!;
    GooglePlayGameManager googlePlayGameManager = null!;
    bool hasGameData;

    public static GameManager Instance { get; private set; } = null!;

    /// <summary>All services are started. The player's records may still be loading.</summary>
    public bool Initialized { get; private set; }

    /// <summary>The text slot of the player's language.</summary>
    public int GetUserLanguageId { get; set; }

    /// <summary>The mode of the battle that was entered last.</summary>
    public GameMode GameMode { get; set; }

    public bool IsDisplayRateUs { get; set; } = true;
    public ApplicationVersion ApplicationVersion { get; private set; } = new() { newVersion = App.Version };
    public string ServerGoogleAuthCode => googlePlayGameManager.ServerAuthCode;
    public AppleLocalPlayer AppleLocalPlayer => appleGameCenterManager?.appleLocalPlayer ?? new();

    static ISaveStore Saves => App.Get<ISaveStore>();

    /// <summary>Starts an account link, which ends in <see cref="LoginManager.OnLinkAccountCompleted"/>.</summary>
    public void OnManuallyAuthenticate() => googlePlayGameManager.OnManuallyAuthenticate();

    protected override void OnCreated()
    {
        if (!Instance.Exists())
            Instance = this;
        try
        {
            DataCenter.Instance.Init();
            hasGameData = true;
        }
        catch (InvalidDataException error)
        {
            // A fault of the install, which the message names: the code's own stack would tell the player nothing.
            Log.Error($"Brindlecap cannot start. {error.Message}");
            StopStartUp(error.Message).Forget();
        }
    }

    protected override void OnStarted()
    {
        if (hasGameData)
            StartServices().Forget();
    }

    protected override void OnDestroyed()
    {
        LoginManager.OnCompletedLinkAccount -= OnLinkAccountSuccess;
        RewardAdsController.AdLoadedStatus -= SetAd;
    }

    protected override void OnFocusChanged(bool focused)
    {
        if (focused && Initialized)
            PlayfabManager.Instance.GetServerTime(SetClock);
    }

    [AsyncMethodBuilder(typeof(LeanTaskBuilder))]
    static async Task StopStartUp(string reason)
    {
        App.FailToStart();
        await App.Get<IPlatformPanels>().Show(new("Brindlecap cannot start", reason, "Quit"));
        App.Quit();
    }

    [AsyncMethodBuilder(typeof(LeanTaskBuilder))]
    async Task StartServices()
    {
        ConnectStore().Forget();
        firebaseManager = firebaseGamePrefab.Instantiate<FirebaseManager>(Node.Parent);
        await firebaseManager.Initialize();

        googleMobileAdsController = googleMobileAdsPrefab.Instantiate<GoogleMobileAdsController>(Node.Parent);
        googleMobileAdsController.Initialize();
        await Wait.Until(() => googleMobileAdsController.WaitForConsentForm);

        googlePlayGameManager = googlePlayGamePrefab.Instantiate<GooglePlayGameManager>(Node.Parent);
        googlePlayGameManager.Initialize();
        await Wait.EndOfFrame();

        LoginManager.OnCompletedLinkAccount += OnLinkAccountSuccess;
        RewardAdsController.AdLoadedStatus += SetAd;
        LoadRewardAd();
        LoadInterstitialAd();
        lastWatchAd = Clock.UtcNow;
        Initialized = true;
    }
}
