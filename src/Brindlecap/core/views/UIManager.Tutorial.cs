namespace Brindlecap.Core;

public sealed partial class UIManager
{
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

    UITutorial CreateUITutorial() => uITutorial = UITutorial.Create().Hidden().Do(overlay => overlay.Node.SetParent(this));
}
