/*
 * OnOpen stops the clock and then fills the popup; OnClosed gives the clock its former scale back,
 * so each way out has to close the view. Buffs come from the save store, while artifacts and
 * damage come from the running battle. Giving up first asks in a dialog, and only its confirming
 * button reaches OnQuitingGame, which ends the run and moves the battle to its surrender state.
 */
using Brindlecap.Battle;
using Brindlecap.Core;
using Brindlecap.Data;
using Brindlecap.Game;
using Brindlecap.Platform;

namespace Brindlecap.UI;

/// <summary>
/// Stops the battle and shows the run so far: its buffs, artifacts and damage. The player can go on or give up.
/// </summary>
public sealed partial class ViewPauseGame : UIView
{
    /// <summary>On, off.</summary>
    Node[] soundIcons = [];

    UIBuffInfo uIBuffInfo = null!;
    UIDamagePanel uIDamagePanel = null!;
    UIItemPack[] uIArtifacts = [];
    Node artifactNotice = null!;
    Node combatBuffNotice = null!;
    UIElementCache<UIBuffInfo> uIBuffInfos = null!;
    /// <summary>
    /// The clock's scale before the pause, so a battle that ran at 2 goes on at 2 and not at 1.
    /// </summary>
    float lastTimeScale;

    GamePlay GamePlay => BattleView.GamePlay;

    /// <summary>
    /// The game mode is part of the key, so each mode has its own saved buffs.
    /// </summary>
    string BuffKey => BattleHelper.combatBuffList + GamePlay.gameMode;

    /// <summary>
    /// One volume above 0 is enough. With music at 0 and sound at 0.5 the switch counts as on, and
    /// pressing it turns both off.
    /// </summary>
    static bool IsAudible => AudioManager.GeneralSoundVolume > 0 || AudioManager.GeneralMusicVolume > 0;

    public bool CheckBuff() => App.Get<ISaveStore>().KeyExists(BuffKey);

    /// <summary>One switch for sound and music together.</summary>
    public void OnSetSound()
    {
        // Worked out once, before the calls below can change what IsAudible returns. Levels
        // between are not kept: 0.5 goes to 0 and comes back as 1.
        var volume = IsAudible ? 0 : 1;
        AudioManager.OnChangeMusicVolume?.Invoke(volume);
        AudioManager.OnChangeSoundVolume?.Invoke(volume);
        LoadSoundIcon();
    }

    public void OnQuitGame() => UIManager.Instance.OpenDialogPanel(
        "Attention", GamePlay.GetCurrentBattleInfo(), true, "Back to fight", Close, true, "Give up", OnQuitingGame);

    public void OnQuitingGame()
    {
        GamePlay.QuitBattle();
        Close();
        BattleEventManager.ChangeStateBattle?.Invoke(BattleStateController.surrenderBattleState);
    }

    protected override void OnInitialize() => uIBuffInfos = new UIElementCache<UIBuffInfo>(uIBuffInfo, 1);

    protected override void OnOpen()
    {
        // Has to be read before the scale is set to 0, or closing would leave the battle stopped.
        lastTimeScale = Clock.Scale;
        Clock.Scale = 0;
        LoadUIBuff();
        LoadUseArtifact();
        LoadSoundIcon();
        LoadDamage();
    }

    protected override void OnClosed() => Clock.Scale = lastTimeScale;

    void LoadUIBuff()
    {
        // No saved key, an empty save and a save without a list all count as no buffs.
        var buffIds = CheckBuff() ? App.Get<ISaveStore>().Load<PlayerCombatBuff>(BuffKey)?.cachedSelectedCombatBuff ?? [] : [];
        combatBuffNotice.SetActive(buffIds.Count == 0);
        // Hides the whole column of rows, so the list and the notice are never shown together.
        uIBuffInfo.Node.Parent!.SetActive(buffIds.Count > 0);
        uIBuffInfos.Fill(buffIds, (row, id) => row.LoadUI(id));
    }

    void LoadUseArtifact()
    {
        // Without a manager among the battle's nodes the list is empty and the notice shows.
        var artifactIds = GamePlay.Node.GetInChildren<ArtifactBuffManager>()?.artifactBuffsBySelected ?? [];
        artifactNotice.SetActive(artifactIds.Count == 0);
        uIArtifacts[0].Node.Parent!.SetActive(artifactIds.Count > 0);
        uIArtifacts.Fill(
            artifactIds.Select(DataCenter.Instance.GetData<Artifact>),
            (slot, artifact) => slot.Load(new ItemPackData(ItemClass.Artifact, artifact.rarity, artifact.Id, 0)));
    }

    void LoadSoundIcon()
    {
        soundIcons[0].SetActive(IsAudible);
        soundIcons[1].SetActive(!IsAudible);
    }

    void LoadDamage()
    {
        // Only the list of damage dealt decides whether the panel shows; damage taken alone does
        // not bring it up.
        uIDamagePanel.SetActive(GamePlay.damageDealts.Count > 0);
        uIDamagePanel.Load(BattleView.battleController);
    }
}
