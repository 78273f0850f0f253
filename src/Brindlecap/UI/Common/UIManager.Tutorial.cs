namespace Brindlecap.UI;

public sealed partial class UIManager
{
    readonly Template _uITutorial = new(() => UITutorial.Create().Hidden());
    UITutorial? uITutorial;

    /// <summary>The tutorial overlay, if any step has needed it yet.</summary>
    public UITutorial? GetUITutorial() => uITutorial.Exists() ? uITutorial : null;

    /// <summary>True gives the overlay, making it on first use; false closes it and gives none.</summary>
    public UITutorial? ActiveTutorial(bool active)
    {
        if (active && this.Exists())
            return GetUITutorial() ?? CreateUITutorial();
        GetUITutorial()?.Close();
        return null;
    }

    UITutorial CreateUITutorial() => uITutorial = _uITutorial.Instantiate<UITutorial>(this);
}
