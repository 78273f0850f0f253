// The scene framework's namespace is part of its fixed name, QuorSDK.Scene and QuorSDK.ISceneComponent, so it is
// not the folder's.
using System.Runtime.CompilerServices;
using Brindlecap.Core;
using Brindlecap.UI;

namespace QuorSDK;

/// <summary>Sits on one root of a loaded scene, and brings that scene's components up and down in order.</summary>
public abstract class Scene : Component
{
    public enum EState { None, Initialized, Active, Finished }

    readonly List<ISceneComponent> m_Components = [];
    readonly List<IUpdatableSceneComponent> m_UpdatableComponents = [];
    EState sceneState;

    public bool Active => sceneState == EState.Active;
    public bool Finished => sceneState == EState.Finished;

    /// <summary>The scene's manager of menu views, if it has one.</summary>
    public UIFrontEnd? Frontend { get; private set; }

    public virtual string UISceneName => "";

    [AsyncMethodBuilder(typeof(LeanTaskBuilder))]
    public async Task Initialize(LoadedScene scene)
    {
        RegisterComponents(Node);
        if (Frontend is null)
            AdoptOtherRoots(scene);

        OnPreInitialize();
        m_Components.ForEach(component => component.Initialize(this));
        await OnInitialize();
        m_Components.ForEach(component => component.OpenDefaultView());
        sceneState = EState.Initialized;
    }

    public void Activate()
    {
        if (sceneState == EState.Initialized)
            OnActivate();
    }

    public void Deactivate()
    {
        if (Active || Finished)
            OnDeactivate();
    }

    public void Deinitialize()
    {
        m_Components.ForEach(component => component.Deinitialize());
        m_Components.Clear();
        OnDeinitialize();
    }

    public void FinishScene()
    {
        if (Active)
            sceneState = EState.Finished;
    }

    public void OnUpdate_Internal(SceneContext context)
    {
        if (!Active)
            return;
        if (CanUpdateComponents(context))
            m_UpdatableComponents.ForEach(component => component.OnUpdate(context));
        OnUpdate(context);
    }

    protected virtual void OnPreInitialize() { }

    /// <summary>Runs once the components are initialised; their default views open when it ends.</summary>
    protected virtual Task OnInitialize() => Wait.NextFrame();

    protected abstract void OnDeinitialize();

    /// <summary>May change the list of components that are about to be registered.</summary>
    protected virtual void OnRegisterComponents(List<ISceneComponent> components) { }

    protected virtual void OnUpdate(SceneContext context) { }

    protected virtual bool CanUpdateComponents(SceneContext context) => true;

    protected virtual void OnActivate() => sceneState = EState.Active;

    protected virtual void OnDeactivate() => sceneState = EState.Finished;

    /// <summary>Takes the first component of a type out of the list, and registers it ahead of the rest.</summary>
    protected T? RegisterComponent<T>(List<ISceneComponent> components) where T : class, ISceneComponent
    {
        if (components.OfType<T>().FirstOrDefault() is not { } component)
            return null;
        components.Remove(component);
        Register(component);
        return component;
    }

    void AdoptOtherRoots(LoadedScene scene)
    {
        foreach (var root in scene.Roots.Where(root => root != Node))
        {
            root.SetParent(this);
            RegisterComponents(root);
        }
    }

    void RegisterComponents(Node root)
    {
        if (!root.IsActive)
            return;
        var components = root.GetAllInChildren<ISceneComponent>();
        Frontend ??= RegisterComponent<UIFrontEnd>(components);
        OnRegisterComponents(components);
        components.ForEach(Register);
    }

    void Register(ISceneComponent component)
    {
        m_Components.Add(component);
        if (component is IUpdatableSceneComponent updatable)
            m_UpdatableComponents.Add(updatable);
    }
}
