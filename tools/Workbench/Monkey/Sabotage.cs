namespace Brindlecap.Workbench;

/// <summary>
/// A fault planted on purpose, to show that the monkey and the kills catch its kind. Only the workbench plants one, by
/// wrapping the launch of the game that it hosts; the game itself has no such switch.
/// </summary>
public enum Sabotage
{
    None,

    /// <summary>The inventory reaches the save store two seconds after each change.</summary>
    SavesLate,

    /// <summary>Each start grants the reward of the player's level once more.</summary>
    GrantsAgain,

    /// <summary>A battle's claim pays one gold less than it says.</summary>
    PaysShort,

    /// <summary>Each start grants the reward of the player's level once more, a second after the login.</summary>
    GrantsLate,

    /// <summary>A quest's claim pays its currencies twice.</summary>
    QuestPaysTwice,

    /// <summary>A claim of the idle reward, for an advert or not, pays its currencies twice.</summary>
    IdlePaysTwice,
}

static class Saboteur
{
    const int FramesLate = 120;

    /// <summary>Past the start's first frame logged in, and seconds before the loading screen goes.</summary>
    const int FramesAfterLogin = Clock.FramesPerSecond;

    /// <summary>The launch, with the fault planted at each start.</summary>
    public static Action<string> Around(this Sabotage sabotage, Action<string> launch) => sabotage switch
    {
        Sabotage.None => launch,
        Sabotage.SavesLate => folder => LaunchSavingLate(launch, folder),
        Sabotage.GrantsAgain => folder => LaunchWith(GrantAgain(framesAfterLogin: 0), launch, folder),
        Sabotage.GrantsLate => folder => LaunchWith(GrantAgain(FramesAfterLogin), launch, folder),
        Sabotage.QuestPaysTwice => folder => LaunchWith(PayTwice(QuestsCollected), launch, folder),
        Sabotage.IdlePaysTwice => folder => LaunchWith(PayTwice(IdleCollected), launch, folder),
        _ => folder => LaunchWith(PayShort(), launch, folder),
    };

    static string QuestsCollected() => string.Join(' ', Player.Quests.PlayerQuestDatas.Select(row => row.levelRewardReceived));

    static string IdleCollected()
    {
        var idle = GameManager.Instance.GetPlayerData<PlayerAFKReward>();
        return $"{idle.lastCollect} {idle.countWatchAd}";
    }

    static void LaunchSavingLate(Action<string> launch, string folder)
    {
        launch(folder);
        App.Provide<ISaveStore>(new LateSaves(App.Get<ISaveStore>(), nameof(PlayerInventory)));
    }

    // Before the launch, so that what the fault does is committed in the same frame.
    static void LaunchWith(Action eachFrame, Action<string> launch, string folder)
    {
        App.Provide(new EachFrame(eachFrame));
        launch(folder);
    }

    static Action GrantAgain(int framesAfterLogin)
    {
        var isGranted = false;
        var framesLoggedIn = 0;
        return () =>
        {
            if (isGranted || !LoginManager.isLoginCompleted || framesLoggedIn++ < framesAfterLogin
                || Player.Profile is not { Level: > 1 } profile || profile.levelRewarded != profile.Level)
            {
                return;
            }

            GameManager.Instance.ClaimLevelUpReward(null);
            isGranted = true;
        };
    }

    static Action PayShort()
    {
        (string Claim, int Gold)? last = null;
        return () =>
        {
            if (!LoginManager.isLoginCompleted)
                return;
            var (battle, inventory) = (Player.Battle, Player.Inventory);
            var (claim, gold) = (Json.Write(battle.unclaimedRewards), inventory.GetCurrencyValue(CurrencyId.Gold));
            if (last is var (lastClaim, lastGold) && claim != lastClaim
                && Json.Read<List<ItemPackData>>(lastClaim)!.Find(line => line.IsCurrency(CurrencyId.Gold)) is { number: > 0 } due
                && gold - lastGold >= due.number)
            {
                inventory.UpdatePlayerCurrency(due.number - 1 - (gold - lastGold), CurrencyId.Gold);
                GameManager.Instance.SavePlayerData(nameof(PlayerInventory));
                gold = inventory.GetCurrencyValue(CurrencyId.Gold);
            }

            last = (claim, gold);
        };
    }

    /// <summary>In the frame in which a claim leaves its mark, every currency that it paid is paid once more.</summary>
    static Action PayTwice(Func<string> claimMark)
    {
        (string Mark, Dictionary<int, int> Balances)? last = null;
        return () =>
        {
            if (!LoginManager.isLoginCompleted)
                return;
            var inventory = Player.Inventory;
            var (mark, balances) = (claimMark(), Balances(inventory));
            var paid = last is var (lastMark, lastBalances) && mark != lastMark
                ? balances.Where(balance => balance.Value > lastBalances.GetValueOrDefault(balance.Key, int.MaxValue))
                    .Select(balance => (Currency: balance.Key, Amount: balance.Value - lastBalances[balance.Key])).ToList()
                : [];
            if (paid.Count > 0)
            {
                paid.ForEach(line => inventory.UpdatePlayerCurrency(line.Amount, line.Currency));
                GameManager.Instance.SavePlayerData(nameof(PlayerInventory));
                balances = Balances(inventory);
            }

            last = (mark, balances);
        };

        static Dictionary<int, int> Balances(PlayerInventory inventory) => inventory.CurrencyDatas
            .Where(currency => currency.currencyId != CurrencyId.Energy).DistinctBy(currency => currency.currencyId)
            .ToDictionary(currency => currency.currencyId, currency => currency.value);
    }

    /// <summary>Runs at the end of each frame until the game stops.</summary>
    sealed class EachFrame : IDisposable
    {
        readonly Action action;

        public EachFrame(Action action)
        {
            this.action = action;
            App.FrameEnded += action;
        }

        public void Dispose() => App.FrameEnded -= action;
    }

    /// <summary>Passes every save on to the real store, but those of one record only some frames later.</summary>
    sealed class LateSaves : ISaveStore, IDisposable
    {
        readonly ISaveStore store;
        readonly string lateKey;
        (object Value, long Frame)? held;

        public LateSaves(ISaveStore store, string lateKey)
        {
            this.store = store;
            this.lateKey = lateKey;
            App.FrameEnded += PassOn;
        }

        public event Action<SaveProblem> ProblemFound
        {
            add => store.ProblemFound += value;
            remove => store.ProblemFound -= value;
        }

        public bool KeyExists(string key) => store.KeyExists(key);

        public void Save<T>(string key, T value)
        {
            if (key != lateKey)
                store.Save(key, value);
            else
                held = (Json.Read(Json.Write(value), value!.GetType())!, held?.Frame ?? Clock.Frame + FramesLate);
        }

        public object? Load(string key, Type type, Func<object, bool>? hold) => store.Load(key, type, hold);

        public void SetAside(string key, string text) => store.SetAside(key, text);

        public void DeleteKey(string key) => store.DeleteKey(key);

        public void DeleteFile() => store.DeleteFile();

        public void Dispose()
        {
            App.FrameEnded -= PassOn;
            (store as IDisposable)?.Dispose();
        }

        void PassOn()
        {
            if (held is not var (value, frame) || Clock.Frame < frame)
                return;
            store.Save(lateKey, value);
            held = null;
        }
    }
}
