/*
 * Switches between the menu's screens and moves the tab bar's highlight to match. A tap reaches
 * GoToScreen through Pagination, while SetToggleChild lets code do the same and turns the tab's
 * toggle on as well. Both lead to ScreenChange, which swaps screen, title and tab width between
 * the previous and the current page and then slides the highlight. OnInitialize has to run before
 * that, since it works out the two tab widths.
 */
using System.Runtime.CompilerServices;
using Brindlecap.Core;
namespace Brindlecap.UI;

/// <summary>The tab bar: shows one screen at a time, and gives its tab twice the room of the others.</summary>
public sealed partial class PaginationHolder : Component
{
    const float SlideTime = 0.2f;

    /// <summary>The player tapped an open tab. Changes made by code are not announced.</summary>
    public static Action<int>? OnPageChange;

    Node[] _screensContainer = [];
    Node[] textContainer = [];
    Node[] toggleChilds = [];
    Node toggleContainer = null!;
    Node checkmarkRect = null!;
    List<Toggle> m_PaginationChildren = [];
    int _currentPage;
    int _previousPage;
    bool isAClick;
    bool isShowingPage;
    float selectPad;
    float deselectPad;

    /// <summary>
    /// An index that is out of range or already current is ignored, and _previousPage keeps its
    /// value. GoToScreen with such an index therefore shows the current page again instead of
    /// failing.
    /// </summary>
    public int CurrentPage
    {
        get => _currentPage;
        set
        {
            if (value >= 0 && value < _screensContainer.Length && value != _currentPage)
            {
                _previousPage = _currentPage;
                _currentPage = value;
            }
        }
    }

    public void OnInitialize()
    {
        m_PaginationChildren = toggleContainer.GetAllInChildren<Toggle>();
        // The open tab counts double, hence one share more than there are tabs. With five tabs on
        // a bar 1200 wide a share is 200: four closed tabs take 800 and the open one 400, which
        // fills the bar.
        deselectPad = toggleContainer.Width / (m_PaginationChildren.Count + 1);
        checkmarkRect.Width = selectPad = 2 * deselectPad;
        m_PaginationChildren.ForEach(toggle => toggle.IsOn = false);
        foreach (var (tab, title) in toggleChilds.Zip(textContainer))
        {
            tab.Width = deselectPad;
            title.SetActive(false);
        }
    }

    public void GoToScreen(int index)
    {
        // Page 0 is current from the start, but its screen is not up until it is first asked for.
        if (index == _currentPage && isShowingPage)
            return;
        CurrentPage = index;
        ScreenChange();
    }

    public void SetToggleChild(int page)
    {
        SetToggleGraphics(page);
        GoToScreen(page);
    }

    public void SetToggleGraphics(int page)
    {
        if (!isAClick)
            m_PaginationChildren.ElementAtOrDefault(page)?.IsOn = true;
    }

    public void ToggleClick(bool isOn) => isAClick &= !isOn;

    public void SetUnlockToggle(int index, bool isUnlock)
    {
        var tab = toggleChilds[index];
        // Pagination.Lock is what turns a tap into the hint, so it has to change together with the
        // greying, the toggle and the lock picture.
        tab.GetInChildren<Greyscale>()!.Enabled = tab.Require<Pagination>().Lock = !isUnlock;
        tab.Require<Toggle>().Interactable = isUnlock;
        tab.Find("Lock")!.SetActive(!isUnlock);
    }

    public Node? GetToogleObject(int index) => OnGetToggle(index);

    Node? OnGetToggle(int index) => toggleChilds.ElementAtOrDefault(index);

    void ScreenChange()
    {
        Show(_currentPage, true);
        if (_previousPage != _currentPage)
            Show(_previousPage, false);

        // The new widths shift the tabs, so the layout is rebuilt before any tab position is read.
        toggleContainer.Require<Layout>().Rebuild();
        // The first page shown gets the highlight at once; only later changes slide it over from
        // another tab.
        if (!isShowingPage)
            checkmarkRect.At(toggleChilds[_currentPage].LocalPosition.X, checkmarkRect.LocalPosition.Y);
        isShowingPage = true;
        MoveCheckmark(toggleChilds[_currentPage]).Forget();
    }

    void Show(int page, bool isShown)
    {
        toggleChilds[page].Width = isShown ? selectPad : deselectPad;
        _screensContainer[page].SetActive(isShown);
        textContainer[page].SetActive(isShown);
    }

    [AsyncMethodBuilder(typeof(LeanTaskBuilder))]
    async Task MoveCheckmark(Node tab)
    {
        // The tab's X is read after this wait, so the slide aims at where the tab stands one frame
        // later.
        await Wait.NextFrame(Lifetime);
        await checkmarkRect.SlideXTo(tab.LocalPosition.X, SlideTime);
    }
}
