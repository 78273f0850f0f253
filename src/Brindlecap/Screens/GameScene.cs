using System.Runtime.CompilerServices;
using Brindlecap.Battle;
using Brindlecap.Core;
using Brindlecap.Data;
using Brindlecap.Game;
using Brindlecap.Platform;
using Brindlecap.UI;
using QuorSDK;

namespace Brindlecap.Screens;

/// <summary>The scene of the menus. Before they open it checks the version, and offers to resume an unfinished battle.</summary>
public sealed partial class GameScene : Scene
{
    const string IgnoreVersionKey = "IgnoreVersion";

    /// <summary>The version check has let the menus through.</summary>
    bool checkingVersion;

    static ISaveStore Saves => App.Get<ISaveStore>();

    /// <summary>Whether the app is at least as new as the server's version. A segment that is no number counts as 0.</summary>
    public static bool CompareVersion(string appVersion, string serverVersion)
    {
        int[] own = Segments(appVersion), announced = Segments(serverVersion);
        return Enumerable.Range(0, Math.Max(own.Length, announced.Length))
            .Select(i => own.ElementAtOrDefault(i).CompareTo(announced.ElementAtOrDefault(i)))
            .FirstOrDefault(order => order != 0) >= 0;

        static int[] Segments(string version) => [.. version.Split('.').Select(text => int.TryParse(text, out var n) ? n : 0)];
    }

    [AsyncMethodBuilder(typeof(LeanTaskBuilder))]
    protected override async Task OnInitialize()
    {
        AudioManager.Instance.GetAudioHelper(this);
        await Wait.NextFrame(Lifetime);
        CheckVersion();
        await Wait.Until(() => checkingVersion, Lifetime);
        OnQuitGame();
    }

    protected override void OnDeinitialize() { }

    /// <summary>Offers to go on with a battle in the middle of which the game was quit.</summary>
    static void OnQuitGame()
    {
        var playerId = GameManager.Instance.GetPlayerData<PlayerProfile>().Id;
        if (Saves.Load<string>(SaveKeys.PlayerID) != playerId)
        {
            // Whatever battles are saved belong to another profile.
            BattleHelper.ClearCachedPlayerBattleData(GameMode.DailyChallenge);
            BattleHelper.ClearCachedPlayerBattleData(GameMode.Campaign);
            Saves.Save(SaveKeys.PlayerID, playerId);
        }
        else if (GameManager.Instance.CanResumeBattle() is (true, var mode) && DescribeSavedBattle(mode) is { } text)
        {
            UIManager.Instance.OpenDialogPanel(
                "Attention", text, true, "Back to fight", () => BackToFight(mode), true, "Give up", () => OnQuitingGame(mode));
        }
    }

    /// <summary>Null when the saved battle turns out to be damaged.</summary>
    static string? DescribeSavedBattle(GameMode mode)
    {
        var key = BattleHelper.playerBattleData + mode;
        var type = mode == GameMode.DailyChallenge ? typeof(DailyChallengePlayerBattleData) : typeof(CampaignPlayerBattleData);
        return Saves.Load(key, type) switch
        {
            DailyChallengePlayerBattleData run => Text(run.CurrentWave, run.GetTotalWave, "Zorad Irova"),
            CampaignPlayerBattleData run => Text(run.CurrentWave, run.GetTotalWave, "Campaign"),
            _ => null,
        };

        static string Text(int wave, int waves, string name) =>
            $"You are in Wave {wave + 1}/{waves} {name}. \n Resume previous battle?";
    }

    static void BackToFight(GameMode mode)
    {
        SceneController.IsResumeBattle = true;
        SceneController.Instance.OnEntranceBattle(mode);
    }

    static void OnQuitingGame(GameMode mode)
    {
        BattleHelper.ClearCachedPlayerBattleData(mode);
        var battle = GameManager.Instance.GetPlayerData<PlayerBattle>();
        if (mode == GameMode.DailyChallenge)
        {
            battle.dailyChallengeModeData.ClearArtifacts();
            battle.dailyChallengeModeData.UpdateStage(isWin: false);
        }
        else
        {
            battle.campaignModeData.ClearArtifacts();
        }
        GameManager.Instance.SavePlayerData(nameof(PlayerBattle));
        UIManager.Instance.OnReloadUIView?.Invoke("ViewMainPage");
    }

    void CheckVersion()
    {
        var notice = GameManager.Instance.ApplicationVersion;
        if (App.Version == notice.newVersion)
            Saves.DeleteKey(IgnoreVersionKey);
        checkingVersion = CompareVersion(App.Version, notice.newVersion)
            || Saves.Load<string>(IgnoreVersionKey) == notice.newVersion;
        if (checkingVersion)
            return;
        UIManager.Instance.OpenDialogPanel("New version available!", notice.description, true, "Update", NeedToUpdate,
            !notice.forceUpdate, "Later", () => LaterToUpdate(notice.newVersion));
    }

    // The notice comes back, or the player would be left facing a screen with nothing to press.
    void NeedToUpdate()
    {
        App.Get<IDevice>().Open(WebPage.StoreListing).Forget();
        CheckVersion();
    }

    void LaterToUpdate(string version)
    {
        checkingVersion = true;
        Saves.Save(IgnoreVersionKey, version);
    }
}
