using QuorSDK;

namespace Brindlecap.Screens;

/// <summary>A scene object that only brings its components up and down.</summary>
public sealed class MainScene : Scene
{
    protected override void OnDeinitialize() { }
}
