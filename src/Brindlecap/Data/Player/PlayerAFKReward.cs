namespace Brindlecap.Data;

/// <summary>The idle reward that has built up since the player last collected it. Times are UTC ticks.</summary>
public class PlayerAFKReward : BasePlayerData
{
    /// <summary>The most diamonds, and reroll tickets, that can be waiting for a claim.</summary>
    public const int MaxPendingDiamonds = 1, MaxPendingTickets = 2;

    /// <summary>The quick claims, by advertisement, of a day.</summary>
    public const int QuickClaimsPerDay = 2;

    public long lastCollect;

    /// <summary>Quick claims made today.</summary>
    public int countWatchAd;
    public List<ItemPackData> itemPackDatas = [];

    /// <summary>When the reward was last worked out in this run; 0 after a load.</summary>
    public long lastUpdate;

    public override void SetNew(DateTime currentTime)
    {
        lastCollect = 0;
        countWatchAd = 0;
        itemPackDatas = [];
    }

    public void Claim(DateTime currentTime)
    {
        lastCollect = currentTime.Ticks;
        itemPackDatas.Clear();
    }

    public void QuickClaim() => countWatchAd++;

    public void DailyReset() => countWatchAd = 0;

    /// <summary>Keeps today's quick claims to what a day allows, and the pending lines that name things of the tables.</summary>
    public override bool HoldToContent() =>
        Mend.Clamp(ref countWatchAd, 0, QuickClaimsPerDay) | Mend.Drop(itemPackDatas, line => !Mend.Has(line));

    // A pending line beyond what the idle reward can build up is cut back to its most.
    protected override void Repair()
    {
        lastUpdate = 0;
        itemPackDatas =
        [
            .. itemPackDatas.Where(line => line.number > 0)
                .Select(line => line with { number = Math.Min(line.number, MaxPending(line)) }),
        ];
    }

    static int MaxPending(ItemPackData line) =>
        line.IsCurrency(CurrencyId.Diamond) ? MaxPendingDiamonds
        : line.IsCurrency(CurrencyId.RerollTicket) ? MaxPendingTickets
        : line.number;
}
