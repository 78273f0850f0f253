using Brindlecap.Game;

namespace Brindlecap.UI;

/// <summary>Turns a tap on a tab into a page change or, while the tab is locked, into a hint.</summary>
public sealed class Pagination(PaginationHolder paginationManager, int page, int lockNoticeId = 0, bool isLock = false)
    : Component, IClickHandler
{
    public int Page => page;

    public bool Lock { get; set; }

    public void OnPointerClick()
    {
        if (isLock || Lock)
        {
            UIManager.Instance.OpenHintPanel(UIManager.Instance.GetDialog(lockNoticeId));
            return;
        }

        paginationManager.GoToScreen(Page);
        PaginationHolder.OnPageChange?.Invoke(Page);
        AudioManager.Instance.PlaySound(SoundUIType.ButtonPress);
    }
}
