/*
 * Seals the UIView hooks and passes them on to the virtual methods that subclasses override.
 */
using Brindlecap.Game;

namespace Brindlecap.UI;

/// <summary>The view that ends a battle.</summary>
public class ViewStageResult : UIView
{
    protected bool isInitiated;

    protected sealed override void OnInitialize()
    {
        Initialize();
        // Set last, so it is true only once the subclass's Initialize has returned.
        isInitiated = true;
    }

    protected sealed override void OnDeinitialize()
    {
        // Runs for every subclass, since the hook is sealed.
        AudioManager.Instance.StopSceneMusic();
        Deinitialize();
    }

    protected sealed override void OnOpen() => Open();

    protected sealed override void OnHidden() => Hidden();

    protected virtual void Initialize() { }

    protected virtual void Deinitialize() { }

    protected virtual void Open() { }

    protected virtual void Hidden() { }
}
