namespace Brindlecap.Core;

/// <summary>The view that flies collected items to their counters, closes itself, and then runs an action.</summary>
public interface ICollectedItemView
{
    void DoMove(List<ItemPackData> itemPackDatas, Node spawnTransform, bool isUI, Ease ease, Action? action);
}

/// <summary>The view that presents newly unlocked features one by one.</summary>
public interface IUnlockFeatureView
{
    void LoadFeature(IEnumerable<string> features, IEnumerable<Sprite> icons, IEnumerable<Node> targets);
}
