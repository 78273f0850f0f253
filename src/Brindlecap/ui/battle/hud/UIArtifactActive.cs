/*
 * Shows its node, waits 2.3 seconds and hides it again. The wait takes its token from a source
 * that OnDisabled cancels and OnEnabled replaces, so hiding the notice early also ends its wait.
 */
namespace Brindlecap.UI;

/// <summary>A notice that an artifact has acted. It hides itself after a moment.</summary>
public sealed class UIArtifactActive : Component
{
    const float ShownFor = 2.3f;

    public UIItemDetails? uIItemDetails;

    CancellationTokenSource cancellationTokenSource = new();

    public void LoadItem(int itemId) => LoadItemAsync(itemId).Forget();

    public async Task LoadItemAsync(int itemId)
    {
        // Activating a hidden node runs OnEnabled, so this must come before the token is read.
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
