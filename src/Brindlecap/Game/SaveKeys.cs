namespace Brindlecap.Game;

/// <summary>The single values in the save store that more than one class uses.</summary>
public static class SaveKeys
{
    public const string LastLogin = nameof(LastLogin);
    public const string SavePage = nameof(SavePage);
    public const string RateUs = nameof(RateUs);
    public const string IsDisplayBattleRewardAd = nameof(IsDisplayBattleRewardAd);
    public const string ViewSelectDeck = nameof(ViewSelectDeck);
    public const string LastCampaignLevelRemider = nameof(LastCampaignLevelRemider);

    /// <summary>The id of the profile to which the saved battles belong.</summary>
    public const string PlayerID = nameof(PlayerID);
}
