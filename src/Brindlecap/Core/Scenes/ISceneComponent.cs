// The scene framework's namespace is part of its fixed name, QuorSDK.Scene and QuorSDK.ISceneComponent, so it is
// not the folder's.
namespace QuorSDK;

/// <summary>A component that follows the life of its scene.</summary>
public interface ISceneComponent
{
    void Initialize(Scene scene);

    void Deinitialize();

    /// <summary>Shows what the component shows when the scene starts.</summary>
    void OpenDefaultView();
}

/// <summary>A scene component that its scene updates.</summary>
public interface IUpdatableSceneComponent : ISceneComponent
{
    void OnUpdate(SceneContext context);
}

/// <summary>What a scene hands to the components that it updates.</summary>
public sealed record SceneContext(Scene ActiveScene);
