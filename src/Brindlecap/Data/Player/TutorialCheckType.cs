namespace Brindlecap.Data;

/// <summary>The steps of the tutorial, as the profile records them.</summary>
public enum TutorialCheckType
{
    None,
    NewUser,
    FirstBattle,
    MergeUnit,
    BuyMore,
    BackHome,
    OpenChest1,
    OpenChest2,
    UpgradeCard1,
    UpgradeCard2,
    UpgradeCard3,
    UpgradeCard4,
    SecondBattle1,
    SecondBattle2,
    ThirdBattle,
    UpgradeCard5,
    UpgradeCard6,
    ThirdBattle2,
}
