namespace Brindlecap.Data;

/// <summary>Who the player is, and how far the account has come.</summary>
public class PlayerProfile : BasePlayerData
{
    public string Id = "";
    public string Name = "";

    /// <summary>Counted from 0; screens show one more.</summary>
    public int Level;

    /// <summary>The level whose reward was last handed over; -1 in a record saved before the game kept it.</summary>
    public int levelRewarded = -1;
    public int AvatarId;
    public int FrameAvatarId;
    public string Description = "";
    public int LanguageId;

    /// <summary>UTC ticks of the account's creation.</summary>
    public long Create;
    public BattlePassData battlePassData = new();

    /// <summary>The tutorial steps done.</summary>
    public List<int> tutorial = [];
    public string downloadVersion = "";

    public override void SetNew(DateTime currentTime)
    {
        Id = "-1";
        Level = levelRewarded = 0;
        LanguageId = 0;
        Create = currentTime.Ticks;
        tutorial.Clear();
        downloadVersion = App.Version;
    }

    /// <summary>The level that the player has last been hailed for. One reached and not rewarded yet is still to come.</summary>
    public int HailedLevel => levelRewarded < 0 ? Level : Math.Min(levelRewarded, Level);

    /// <summary>A name saved by an older game, or edited by hand, keeps to the rules of one typed now.</summary>
    protected override void Repair() => Name = PlayerName.Clean(Name);

    /// <summary>Keeps the level from the first up, its reward no further, and the pass's tiers those of its table.</summary>
    public override bool HoldToContent()
    {
        var pass = battlePassData;
        var mended = Mend.Clamp(ref Level, 0, int.MaxValue - 1) | Mend.Clamp(ref levelRewarded, -1, Level)
            | Mend.Clamp(ref pass.battlePassMine, 0, int.MaxValue);
        foreach (var tiers in new[] { pass.battlePassIds, pass.normalIds })
            mended |= Mend.Drop(tiers, tier => !Mend.Has<BattlePass>(tier)) | Mend.DropRepeats(tiers, tier => tier);
        return mended;
    }

    public override void Reset()
    {
        Level = 0;
        levelRewarded = 0;
        Create = 0;
    }

    /// <summary>Rises by one level when the experience suffices.</summary>
    public bool CheckLevelUp(int currentEXP, int requieNextLevel)
    {
        if (currentEXP < requieNextLevel)
            return false;
        Level++;
        return true;
    }

    public void CheckVip(bool isVip) => battlePassData.CheckVip(isVip);

    /// <summary>Has no effect: the VIP track follows the battle pass item in the inventory.</summary>
    public void SetVip(string code, DateTime date) { }
}
