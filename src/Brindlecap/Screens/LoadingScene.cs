using Brindlecap.Game;
using Brindlecap.UI;
using QuorSDK;

namespace Brindlecap.Screens;

/// <summary>Carries the loading screen during start-up, and begins the menu music.</summary>
public sealed class LoadingScene : Scene
{
    protected override void OnDeinitialize() { }

    [Template(Scenes.Folder + nameof(LoadingScene))]
    internal static Node Build() => new("Scene", new LoadingScene().OnNode(nameof(LoadingScene)).Holding(
        ViewLoading.Create(),
        AudioHelper.Looping("Music/Menu")));
}
