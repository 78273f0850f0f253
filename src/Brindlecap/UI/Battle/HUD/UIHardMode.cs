/*
 * Fills the badge from a mode number and hides it for mode 0. A tap goes through OnClick to
 * SetPopOut, which keeps isActive equal to what the plate shows, so the next tap can reverse it.
 */
using Brindlecap.Core;
using Brindlecap.Data;

namespace Brindlecap.UI;

/// <summary>The badge of a raised difficulty. A tap pops out what it gives the enemies.</summary>
public sealed partial class UIHardMode : Component
{
    Label hardModeText = null!;
    Label buffMode = null!;
    Image modeIcon = null!;
    bool isActive;
    int hardMode;

    public static string GetHardMode(int index) => (HardMode)index switch
    {
        HardMode.Hard => "Hard Mode",
        HardMode.Insane => "Insane Mode",
        _ => "Normal Mode",
    };

    public void LoadHardMode(int hardMode, string buff)
    {
        this.hardMode = hardMode;
        Node.SetActive(hardMode != 0);
        hardModeText.Text = GetHardMode(hardMode);
        OrrinUtils.SetColorCampaignMode(hardModeText, hardMode);
        UIManager.Instance.GetIconMode(modeIcon, (HardMode)hardMode);
        buffMode.Text = buff;
        // Each load closes the plate, so it never stays open from an earlier mode.
        SetPopOut(false);
    }

    public void OnClick()
    {
        if (hardMode != 0)
            SetPopOut(!isActive);
    }

    void SetPopOut(bool shown)
    {
        isActive = shown;
        buffMode.Node.Parent!.SetActive(shown);
    }
}
