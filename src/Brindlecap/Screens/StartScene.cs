using System.Runtime.CompilerServices;
using Brindlecap.Core;
using Brindlecap.UI;

namespace Brindlecap.Screens;

/// <summary>The first scene: it makes the scene switcher, and brings up the loading screen and the managers.</summary>
public sealed class StartScene : Component
{
    protected override void OnStarted()
    {
        new SceneController().OnNode(nameof(SceneController)).Node.SetParent(null);
        Boot().Forget();
    }

    [Template(Scenes.Folder + nameof(StartScene))]
    internal static Node Build() => new("Scene", new StartScene().OnNode(nameof(StartScene)));

    [AsyncMethodBuilder(typeof(LeanTaskBuilder))]
    static async Task Boot()
    {
        LoadingProgress.OnRegisterTask();
        await SceneController.Instance.BringUp(SceneType.LoadingScene);
        await SceneController.Instance.BringUp(SceneType.ManagerScene);
    }
}
