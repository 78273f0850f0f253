namespace Brindlecap.UI;

/// <summary>Short names for what the screens reach most.</summary>
public static class Shortcuts
{
    public static UIManager Hub => UIManager.Instance;
}
