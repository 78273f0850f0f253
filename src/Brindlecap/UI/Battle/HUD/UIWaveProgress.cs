using System.Runtime.CompilerServices;
using Brindlecap.Core;

namespace Brindlecap.UI;

/// <summary>An entry of the wave strip.</summary>
public sealed record WaveProgressData(int Index, int waveType, bool isCurrent = false)
{
    /// <summary>The index of the cell before the first wave.</summary>
    public const int Leading = -1;
}

/// <summary>
/// The strip of a battle's waves. It scrolls under a fixed marker until its end is in sight; then the marker moves.
/// </summary>
public sealed class UIWaveProgress : Component, IListSource
{
    const float CellWidth = 70;
    const int VisibleCells = 5;

    readonly List<WaveProgressData> waveDatas = [];
    RecyclingList scroller = null!;
    UIWave firstCellView = null!;
    UIWave uIWaveCellView = null!;
    UIWave endCellView = null!;
    Node arrow = null!;
    List<Sprite> waveIcons = [];
    int currentWave;
    bool isLoadData;

    public static UIWaveProgress Create()
    {
        var strip = new UIWaveProgress();
        var marker = Kit.Highlight(Theme.Gold).Do(ring => ring.SliceScale = 0.6f).Stretch(-3);
        return strip.On(Kit.Inset(
            Template.Prototype(() => UIWave.Create(0.5f, 1, icon: "Flag")).As(out strip.firstCellView),
            Template.Prototype(() => UIWave.Create(0, 1)).As(out strip.uIWaveCellView),
            Template.Prototype(() => UIWave.Create(0, 0.5f)).As(out strip.endCellView),
            Kit.List(Axis.Horizontal).Stretch(new Edges(8, 0)).As(out strip.scroller).Holding(
                new Node("Arrow", marker).Sized(CellWidth - 6, 94).Anchored(Anchor.Left).At(1.5f * CellWidth, 0)
                    .As(out strip.arrow)))
            .Named("Waves").Sized(VisibleCells * CellWidth + 16, 112).With(new Group { BlocksPointer = false }));
    }

    public void Initialize()
    {
        scroller.Source = this;
        waveIcons = AddressableManager.ResourceLoadAll<Sprite>("SpriteAsset/Icon/WaveIcon");
    }

    public void Deinitialize() => scroller.Source = null;

    /// <summary>The cells are built once; later calls only move the current wave.</summary>
    public void LoadData(List<int> waveTypeList, int currentWave)
    {
        this.currentWave = currentWave;
        if (isLoadData)
            return;
        waveDatas.Add(new WaveProgressData(WaveProgressData.Leading, 0));
        waveDatas.AddRange(waveTypeList.Select((type, index) => new WaveProgressData(index, type)));
        scroller.Reload();
        isLoadData = true;
    }

    public void LoadUI() => MoveArrow().Forget();

    /// <summary>None for an unknown type.</summary>
    public Sprite? GetWaveIcon(int waveType) => waveIcons.ElementAtOrDefault(waveType);

    public int GetNumberOfCells(RecyclingList list) => waveDatas.Count;

    public float GetCellViewSize(RecyclingList list, int dataIndex) => CellWidth;

    public ListCell GetCellView(RecyclingList list, int dataIndex)
    {
        var isLast = dataIndex == waveDatas.Count - 1;
        var cell = list.GetCell(dataIndex == 0 ? firstCellView : isLast ? endCellView : uIWaveCellView);
        cell.Load(waveDatas[dataIndex].Index, GetWaveIcon(waveDatas[dataIndex].waveType));
        return cell;
    }

    // The entry at the current wave's index is the one before that wave's, which puts the wave second in view.
    [AsyncMethodBuilder(typeof(LeanTaskBuilder))]
    async Task MoveArrow()
    {
        await Wait.Until(() => isLoadData, Lifetime);
        var duration = currentWave > 0 && scroller.Offset == 0 ? 0.2f : 0.3f;
        if (waveDatas.Count - currentWave >= VisibleCells)
        {
            arrow.SetParent(scroller, keepWorldPosition: true);
            scroller.JumpTo(currentWave, duration: duration);
            return;
        }

        await Wait.Seconds(0.3, Lifetime);
        scroller.JumpTo(currentWave, duration: 0.5f, onArrived: () =>
        {
            arrow.SetParent(scroller.Content, keepWorldPosition: true);
            if (scroller.CellAt(currentWave + 1) is { } cell)
                arrow.SlideXTo(cell.Node.LocalPosition.X, duration).After(0.3f);
        });
    }
}
