using System.Runtime.CompilerServices;
using Brindlecap.Core;
namespace Brindlecap.UI;

/// <summary>A notice that an artifact has acted. It hides itself after a moment.</summary>
public sealed class UIArtifactActive : Component
{
    const float ShownFor = 2.3f;

    public UIItemDetails uIItemDetails = null!;

    CancellationTokenSource cancellationTokenSource = new();

    /// <summary>Hidden until it is loaded. It lets taps through to the board.</summary>
    public static UIArtifactActive Create()
    {
        var notice = new UIArtifactActive();
        return notice.On(Kit.Plate(UIItemDetails.Create().As(out notice.uIItemDetails))
            .Named("ArtifactNotice").Stacked(0, new Edges(20, 20, 20, 32)).PoppingIn().Hidden());
    }

    public void LoadItem(int itemId) => LoadItemAsync(itemId).Forget();

    [AsyncMethodBuilder(typeof(LeanTaskBuilder))]
    public async Task LoadItemAsync(int itemId)
    {
        Node.SetActive(true);
        await Wait.Seconds(ShownFor, cancellationTokenSource.Token);
        Node.SetActive(false);
    }

    protected override void OnEnabled()
    {
        cancellationTokenSource.Dispose();
        cancellationTokenSource = new CancellationTokenSource();
    }

    protected override void OnDisabled() => cancellationTokenSource.Cancel();
}
