using Brindlecap.Core;

namespace Brindlecap.UI;

/// <summary>A cell of the wave strip.</summary>
public sealed class UIWave : ListCell
{
    Image iconwave = null!;
    Label numberwave = null!;

    /// <summary>The path that joins the cells runs between two shares of the width.</summary>
    public static UIWave Create(float pathFrom, float pathTo, string? icon = null)
    {
        var cell = new UIWave();
        var path = Image.Solid(Theme.Mist.Faded(0.5f)).Across(Anchor.Center, 6, y: 14);
        path.Node.AnchorMin = new(pathFrom, 0.5f);
        path.Node.AnchorMax = new(pathTo, 0.5f);
        return cell.On(new Node("Wave",
            path,
            Kit.Picture(icon, 52).At(0, 14).As(out cell.iconwave),
            Kit.Text("", Theme.SmallSize).At(0, -27).As(out cell.numberwave)));
    }

    public void Load(int waveIndex, Sprite? waveType)
    {
        if (waveIndex == WaveProgressData.Leading)
            return;
        iconwave.Sprite = waveType;
        OrrinUtils.SetTextToNumber(numberwave, waveIndex + 1);
    }
}
