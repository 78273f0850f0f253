using System.Runtime.CompilerServices;
using Brindlecap.Core;
using Brindlecap.Data;
using Brindlecap.Game;
using QuorSDK;

namespace Brindlecap.UI;

/// <summary>Brings scenes up and down, and switches between the menus and the battle.</summary>
public sealed class SceneController : OrrinSingleton<SceneController>
{
    const string Menus = nameof(SceneType.GameScene);
    const string Battle = nameof(SceneType.BattleScene);

    // Both scenes are loaded for a frame or two; a second tap in that time must not load a second copy.
    bool isSwitching;

    /// <summary>The scene object that a load found last.</summary>
    public static Scene? CurrentScene { get; private set; }

    public static bool IsOnBattle { get; private set; }

    /// <summary>Set before entering: true goes on with the mode's saved battle, false starts a new one.</summary>
    public static bool IsResumeBattle { get; set; }

    /// <summary>Set by a battle that has no menus to go back to, a designer's test: leaving it closes the game.</summary>
    public bool ClosesGameOnBattleQuit { get; set; }

    /// <summary>Loads a scene and runs its whole initialisation.</summary>
    [AsyncMethodBuilder(typeof(LeanTaskBuilder))]
    public async Task BringUp(SceneType scene)
    {
        await AddressableManager.LoadScene(scene.ToString());
        await LoadScene(scene.ToString());
    }

    /// <summary>Makes a scene that is loaded already the active one, and initialises it.</summary>
    public Task LoadScene(string sceneName) =>
        InitializeScene(Scenes.Active = Scenes.Find(sceneName) ?? throw new ArgumentException($"'{sceneName}' is not loaded."));

    /// <summary>Does nothing when the scene is not loaded.</summary>
    [AsyncMethodBuilder(typeof(LeanTaskBuilder))]
    public async Task UnloadScene(string sceneName)
    {
        if (Scenes.Find(sceneName) is not { } loaded)
            return;
        var scene = SceneObjectOf(loaded);
        scene?.Deactivate();
        Log.Guard(() => scene?.Deinitialize());
        await AddressableManager.UnLoadScene(sceneName);
    }

    public void OnEntranceBattle(GameMode gameMode)
    {
        if (isSwitching)
            return;
        IsOnBattle = true;
        GameManager.Instance.GameMode = UIManager.Instance.SelectedGameMode = gameMode;
        EnterBattle().Forget();
        GameManager.Instance.LoadRewardAd();
        GameManager.Instance.LoadInterstitialAd();
    }

    public void OnBattleQuit()
    {
        if (isSwitching)
            return;
        IsOnBattle = false;
        if (!ClosesGameOnBattleQuit)
            QuitBattle().Forget();
        else
            App.Quit();
    }

    /// <summary>Brings up a scene that was loaded on its own, without the start-up sequence.</summary>
    protected override void OnStarted()
    {
        if (CurrentScene is null)
            InitializeScene(Scenes.Active).Forget();
    }

    static Scene? SceneObjectOf(LoadedScene loaded) =>
        loaded.Roots.Select(root => root.Get<Scene>()).FirstOrDefault(s => s is not null);

    static Scene? AssignCurrentScene(LoadedScene loaded) => CurrentScene = SceneObjectOf(loaded);

    [AsyncMethodBuilder(typeof(LeanTaskBuilder))]
    static async Task InitializeScene(LoadedScene loaded)
    {
        if (AssignCurrentScene(loaded) is not { } scene)
            return;
        await scene.Initialize(loaded);
        CurrentScene?.Activate();
    }

    [AsyncMethodBuilder(typeof(LeanTaskBuilder))]
    async Task EnterBattle()
    {
        try
        {
            await Switch(from: Menus, to: Battle);
        }
        catch (Exception error) when (error is not OperationCanceledException)
        {
            Log.Error(error);
            IsOnBattle = false;
            if (Scenes.Find(Menus) is null)
                OnBattleQuit();
        }
    }

    [AsyncMethodBuilder(typeof(LeanTaskBuilder))]
    async Task QuitBattle()
    {
        try
        {
            await Switch(from: Battle, to: Menus);
            GameManager.Instance.LoadRewardAd();
        }
        catch (Exception error) when (error is not OperationCanceledException)
        {
            Log.Error(error);
            await UnloadScene(Battle);
        }
    }

    [AsyncMethodBuilder(typeof(LeanTaskBuilder))]
    async Task Switch(string from, string to)
    {
        isSwitching = true;
        var curtain = Curtain.Drop(this);
        try
        {
            await AddressableManager.LoadScene(to);
            await UnloadScene(from);
        }
        finally
        {
            isSwitching = false;
            curtain.Lift();
        }
        await LoadScene(to);
    }
}
