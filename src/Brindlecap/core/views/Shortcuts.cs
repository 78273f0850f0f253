// The interface reaches its hub so often that every file of the game has the short name in scope.
global using static Brindlecap.Core.Shortcuts;

namespace Brindlecap.Core;

/// <summary>Short names for what the screens reach most.</summary>
public static class Shortcuts
{
    public static UIManager Hub => UIManager.Instance;
}
