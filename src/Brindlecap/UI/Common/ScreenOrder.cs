namespace Brindlecap.UI;

/// <summary>The orders of the canvases that lie over the menus and the battle.</summary>
public static class ScreenOrder
{
    public const int Loading = 100;
    public const int Tutorial = 200;
    public const int Curtain = 250;
    public const int Waiting = 300;
    public const int Hint = 400;
    public const int Dialog = 500;
    public const int Platform = 600;
}
