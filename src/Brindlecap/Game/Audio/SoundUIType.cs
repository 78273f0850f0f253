/*
 * AudioManager casts these values to int and looks them up as AudioData ids, so the numbers must
 * match that data; None plays nothing.
 */
using Brindlecap.Data;

namespace Brindlecap.Game;

/// <summary>The <see cref="AudioData"/> ids of the interface's sounds.</summary>
public enum SoundUIType
{
    None = 0,
    ButtonPress = 6,
    LosePopup = 11,
    WinPopup = 15,
    ButtonChoose = 18,
    SmallButton = 19,
    Coin = 23,
    ButtonFight = 24,
    Popup = 28,
    EndBattle = 45,
    UserLevelUp = 46,
    ViewUpgradeCard = 47,
    ViewReward = 48,
    Reroll = 55,
    Sell = 56,
}
