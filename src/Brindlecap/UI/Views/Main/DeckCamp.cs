/*
 * Stands up to six heroes of the deck around the camp when it is enabled and destroys them when it
 * is disabled, so each showing reflects the deck of that moment.
 */
using Brindlecap.Battle;
using Brindlecap.Data;

namespace Brindlecap.UI;

/// <summary>The deck's heroes at ease in the glade, for as long as the idle battle is still locked.</summary>
public sealed class DeckCamp : Component
{
    const float FigureScale = 1.45f;

    static readonly Vector2[] Places =
        [new(-0.5f, 0.45f), new(0.5f, 0.45f), new(-1.45f, 0.7f), new(1.45f, 0.7f), new(-0.8f, 1.3f), new(0.8f, 1.3f)];

    protected override void OnEnabled()
    {
        // Empty slots are dropped before the pairing, so they leave no gap, and Zip ignores heroes
        // beyond the sixth place.
        foreach (var (slot, place) in Player.Deck.Deck.itemIds.Where(slot => slot.itemId >= 0).Zip(Places))
        {
            if (UnitArt.Find(DataCenter.Instance.GetData<Card>(slot.itemId).PrefabName)?.CreateFigure() is not { } figure)
                continue;
            // The higher a place, the lower its order: 0.45 gives -4 and 1.3 gives -13.
            figure.Order = -(int)(place.Y * 10);
            Node.AddChildren(new Node("Hero", FieldArt.Shadow(), figure) { LocalPosition = place, Mirrored = place.X > 0 }
                .Scaled(FigureScale));
        }
    }

    protected override void OnDisabled()
    {
        // Clears every child, so nothing but heroes should be put under this node.
        foreach (var hero in Node.Children)
            hero.DestroyNow();
    }
}
