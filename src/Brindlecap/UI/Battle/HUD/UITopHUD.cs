using Brindlecap.Battle;

namespace Brindlecap.UI;

/// <summary>
/// A bar of counters at the top of the screen, in a battle or in the menus. A <see cref="ViewHUD"/> drives it.
/// </summary>
public class UITopHUD : Component
{
    /// <param name="battleController">None in the menus.</param>
    public void Init(BaseBattleController? battleController) => Initialize(battleController);

    public void DeInit() => Deinitialize();

    public void OnLoadData() => LoadData();

    public void OpenTopUI() => LoadUI();

    public void CloseTopUI() => CloseUI();

    /// <summary>Subscribes to what the bar shows.</summary>
    protected virtual void Initialize(BaseBattleController? battleController) { }

    protected virtual void Deinitialize() { }

    /// <summary>Reads the record of the run.</summary>
    protected virtual void LoadData() { }

    /// <summary>Redraws every counter.</summary>
    protected virtual void LoadUI() { }

    /// <summary>Stops timers.</summary>
    protected virtual void CloseUI() { }
}
