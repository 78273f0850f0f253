/*
 * Creates the manager nodes and runs the last stretch of start-up. OnInitialize hooks the login
 * events and then starts LoadNextScene, which waits on two flags: GameManager.Initialized and
 * LoginManager.isLoginCompleted. The login callbacks load the player's records, and OnPlayerLoaded
 * sets the second flag. After that the flow enters the given destination, the menus or the
 * tutorial battle.
 */
using System.Runtime.CompilerServices;
using Brindlecap.Core;
using Brindlecap.Data;
using Brindlecap.Game;
using Brindlecap.Platform;
using Brindlecap.UI;
using QuorSDK;

namespace Brindlecap.Screens;

/// <summary>Holds the managers for the whole run, and leads from the login to the menus or the tutorial.</summary>
public sealed class ManagerScene : Scene
{
    // The hosts use these frames to rasterise art and render sounds.
    const int ResourceFrames = 120;
    const int SettlingFrames = 150;

    protected override Task OnInitialize()
    {
        // The managers live as long as the game, so their scene lets go of the login only when the game closes.
        this.Hook(() => ref LoginManager.OnCompletedLogin, OnCompletedLogin);
        this.Hook(() => ref LoginManager.OnError, OnLoginError);
        // Erased at every start, so a value saved in one run does not reach the next.
        App.Get<ISaveStore>().DeleteKey(SaveKeys.SavePage);
        return LoadNextScene();
    }

    protected override void OnDeinitialize() { }

    [Template(Scenes.Folder + nameof(ManagerScene))]
    internal static Node Build() => new("Scene", new ManagerScene().OnNode(nameof(ManagerScene)).Holding(
        new OrrinMainThreadDispatcher().OnNode("Dispatcher"),
        new GameManager().OnNode(nameof(GameManager)),
        new AudioManager().OnNode(nameof(AudioManager)),
        UIManager.Create()));

    /// <summary>
    /// A null result means play on local records as Anonymous; otherwise the result is used to load
    /// the player's data. Both branches end in OnPlayerLoaded.
    /// </summary>
    static void OnCompletedLogin(LoginResult? result)
    {
        if (result is null)
        {
            LoginManager.AuthType = AuthType.Anonymous;
            GameManager.Instance.LoadPlayerLocalData(OnPlayerLoaded).Forget();
            App.Get<ISaveStore>().Save(SaveKeys.LastLogin, LoginManager.AuthType);
        }
        else
        {
            GameManager.Instance.LoadPlayerData(result, OnPlayerLoaded);
        }
    }

    /// <summary>
    /// The flag comes last because it releases LoadNextScene, which may open the menus, and by then
    /// the UI must have its data.
    /// </summary>
    static void OnPlayerLoaded()
    {
        UIManager.Instance.SetData();
        LoginManager.isLoginCompleted = true;
    }

    /// <summary>
    /// The completed flag stays unset here, so start-up keeps waiting while the dialog offers
    /// another try with the same AuthType.
    /// </summary>
    static void OnLoginError(string message)
    {
        OrrinUtils.DebugLog("OnLoginError " + message);
        UIManager.Instance.OpenDialogPanel(
            "Login Error", message, true, "Relogin", () => LoginManager.OnLogin(LoginManager.AuthType));
    }

    [AsyncMethodBuilder(typeof(LeanTaskBuilder))]
    static async Task LoadNextScene()
    {
        await Wait.Until(() => GameManager.Instance.Initialized);
        await RunStep("Checking user authenticating...", Wait.Until(() => LoginManager.isLoginCompleted));
        await RunStep("Loading Player Resource...", Wait.Frames(ResourceFrames));
        await Wait.Frames(SettlingFrames);
        LoadingProgress.OnDoingTask?.Invoke("Wait for fully setup..");

        var scenes = SceneController.Instance;
        var destination = App.Find<Destination>();
        // A destination takes precedence over the menus, even when the tutorial is completed.
        var opensMenus = destination is null && GameManager.Instance.IsCompletedTutorial();
        if (opensMenus)
            await scenes.BringUp(SceneType.GameScene);
        // This completion has no registration in this method: it pairs with the one that
        // StartScene.Boot makes.
        LoadingProgress.OnCompletedTask?.Invoke();
        await Wait.Frames(SettlingFrames);
        // Owned by the scene switcher, the curtain survives the unloading below. It can be lifted
        // at once because it holds for 0.1 seconds before it fades.
        if (opensMenus)
            Curtain.Drop(scenes).Lift();
        await scenes.UnloadScene(nameof(SceneType.LoadingScene));

        if (destination is not null)
            await destination.Enter();
        else if (!opensMenus)
            scenes.OnEntranceBattle(GameMode.Tutorial);
    }

    /// <summary>
    /// The step is already running when it arrives; the method only reports around it. The 120
    /// resource frames start after the login, since the first call is awaited before the second
    /// task is made.
    /// </summary>
    [AsyncMethodBuilder(typeof(LeanTaskBuilder))]
    static async Task RunStep(string description, Task step)
    {
        LoadingProgress.OnDoingTask?.Invoke(description);
        LoadingProgress.OnRegisterTask();
        await step;
        LoadingProgress.OnCompletedTask?.Invoke();
    }
}
