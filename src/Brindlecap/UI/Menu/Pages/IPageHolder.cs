namespace Brindlecap.UI;

/// <summary>What a tab page may ask of the view that holds it.</summary>
public interface IPageHolder
{
    int CurrentPage { get; }

    /// <summary>A popup is open over the pages.</summary>
    bool IsOpenedView { get; }

    void OnLoadIdleBattle();

    void OffLoadIdleBattle();

    /// <summary>Clears the idle battle away for a real one.</summary>
    void StartBattle();
}
