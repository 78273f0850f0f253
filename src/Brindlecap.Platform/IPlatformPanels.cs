namespace Brindlecap.Platform;

/// <summary>Draws what a phone would lay over the game: adverts, the store's sheet, prompts and notices.</summary>
public interface IPlatformPanels
{
    /// <summary>Shows a panel once those before it have closed. True when the player accepted.</summary>
    Task<bool> Show(PlatformPanel panel);
}

/// <summary>What a panel says, and the labels of its buttons.</summary>
public sealed record PlatformPanel(string Title, string Text, string Accept, string? Decline = null)
{
    /// <summary>Small print, such as the mark of a placeholder.</summary>
    public string Note { get; init; } = "";

    /// <summary>Makes the panel an advert: the game pauses, and it can be accepted only after this many seconds.</summary>
    public int Countdown { get; init; }
}
