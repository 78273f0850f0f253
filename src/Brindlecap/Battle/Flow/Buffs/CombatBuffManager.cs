using Brindlecap.Core;
using Brindlecap.Data;
using Brindlecap.Platform;

namespace Brindlecap.Battle;

/// <summary>Offers a run's combat buffs, applies the chosen ones when their moment comes, and saves the choices.</summary>
public sealed class CombatBuffManager : Component, IBuffPool
{
    const int OfferSize = 3;

    static readonly int[] OnlyCommon = [100, 0, 0];

    /// <summary>The waves with an offer, and the weights of a common, an epic and a legendary one.</summary>
    static readonly Dictionary<int, int[]> RarityWeights = new() { [2] = OnlyCommon, [8] = [65, 30, 5], [17] = [0, 80, 20] };

    public PlayerCombatBuff playerCombatBuff = new();
    public GamePlay gamePlay = null!;

    List<CombatBuff> normalBuff = [];
    WeightRate[] weightRates = [];
    int wave;

    public event Action? OnCompletedSelectBuff;

    public List<int> ListBuff { get; set; } = [];

    public bool IsWaitingForChoice => OnCompletedSelectBuff is not null;

    static CombatBuff[] AllBuffs => DataCenter.Instance.combatBuffData.combatBuffs;

    string SaveKey => BattleHelper.combatBuffList + gamePlay.gameMode;

    public void Initialize(GamePlay mode) => gamePlay = mode;

    /// <summary>Whether a wave always has an offer. The next offer is drawn with that wave's odds.</summary>
    public bool HaveBuff(int waveId)
    {
        wave = waveId;
        return RarityWeights.ContainsKey(waveId);
    }

    public bool IsDisplayedBuffWave(int waveId) => playerCombatBuff.isDisplayedBuffWave(waveId);

    public void CachedWaveDisplayBuff(int level) => playerCombatBuff.UpdateDisplayedWaveList(level);

    public void ResetAction() => OnCompletedSelectBuff = null;

    public IEnumerable<int> GetBuffs()
    {
        SetWeight();
        var rarity = (Rarity)CriticalDamgeHelper.GetRandomValue(weightRates);
        for (var i = 0; i < OfferSize && GetBuffId(rarity) is { } id; i++)
        {
            ListBuff.Add(id);
            yield return id;
        }
    }

    public int GetBuff(int slot) => GetBuffId(AllBuffs[ListBuff[slot]].rarity) ?? ListBuff[slot];

    public void OnSelectBuff(int id)
    {
        if (AllBuffs.ElementAtOrDefault(id) is { } buff)
        {
            playerCombatBuff.UpDateSelectedBuffList(id);
            playerCombatBuff.UpdateDisplayedBuffList(id);
            if (buff.actionTriger is ActionTriger.SelectBuff or ActionTriger.Unit or ActionTriger.UpgradeUnit)
                LoadBuffData(buff);
        }

        OnCompletedSelectBuff?.Invoke();
    }

    public void CheckActionTriger(ActionTriger actionTriger)
    {
        foreach (var buff in playerCombatBuff.GetCombatBuffs(actionTriger))
            LoadBuffData(buff);
    }

    /// <summary>Takes up the saved choices. Only buffs on units act again: the run's record holds the rest.</summary>
    public void LoadCombatBuff()
    {
        playerCombatBuff = App.Get<ISaveStore>().Load(SaveKey, new PlayerCombatBuff());
        CheckActionTriger(ActionTriger.Unit);
        normalBuff = [.. AllBuffs.Where(buff => buff is { isAvailable: true, combatBuffType: CombatBuffType.Normal })];
    }

    public void SaveBuffList() => App.Get<ISaveStore>().Save(SaveKey, playerCombatBuff);

    public void Clear() => playerCombatBuff.Clear();

    protected override void OnCreated() => this.Hook(() => ref BattleEventManager.OnSelectBuff, OnSelectBuff);

    void SetWeight() => weightRates =
        [.. RarityWeights.GetValueOrDefault(wave, OnlyCommon).Select((weight, rarity) => new WeightRate(weight, rarity))];

    /// <summary>A buff that is neither on offer nor chosen, of this rarity while there is one.</summary>
    int? GetBuffId(Rarity rarity)
    {
        var unseen = normalBuff.ExceptBy([.. ListBuff, .. playerCombatBuff.cachedSelectedCombatBuff], buff => buff.Id)
            .Shuffle().ToList();
        return (unseen.Find(buff => buff.rarity == rarity) ?? unseen.FirstOrDefault())?.Id;
    }

    void LoadBuffData(CombatBuff buff)
    {
        foreach (var effect in BuffType.Load(buff.buffTypeDatas, buff.Id, BuffSource.CombatBuff))
            effect.Process(gamePlay);
    }
}
