/*
 * Shows a hero card as a framed avatar tile: LoadUI looks up the card, draws its icon and rarity
 * colour, and greys the tile while it is locked.
 */
using Brindlecap.Core;
using Brindlecap.Data;

namespace Brindlecap.UI;

/// <summary>A hero's face as a player's avatar.</summary>
public sealed class UIAvatarPlayer : Component
{
    Image avatar = null!;
    Image background = null!;
    Greyscale uIEffect = null!;

    public static UIAvatarPlayer Create()
    {
        var tile = new UIAvatarPlayer();
        return tile.On(Kit.Tile(Color.White, Kit.Picture(null).Stretch(16).As(out tile.avatar))
            .Named("Avatar").Sized(160).Greyable(out tile.uIEffect).As(out tile.background));
    }

    public void LoadUI(int avatarId, bool unlocked)
    {
        // Avatar ids are Card ids, so the id must name a card in DataCenter.
        var card = DataCenter.Instance.GetData<Card>(avatarId);
        OrrinUtils.SetMiniIconCard(avatar, card.PrefabName);
        OrrinUtils.SetColorCardFrame(background, card.Rarity);
        uIEffect.Enabled = !unlocked;
    }
}
