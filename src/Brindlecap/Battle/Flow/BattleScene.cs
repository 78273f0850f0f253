/*
 * Loads a battle from its pooled template and starts it in the mode chosen in the menus.
 * OnInitialize sets up audio and then awaits LoadBattle, which keeps the controller in
 * battleController so that OnDeinitialize can clear it. Both failure paths end in OnBattleQuit.
 */
using System.Runtime.CompilerServices;
using Brindlecap.Core;
using Brindlecap.Game;
using Brindlecap.Platform;
using Brindlecap.UI;
using QuorSDK;

namespace Brindlecap.Battle;

/// <summary>The scene of one battle. A battle that cannot be loaded sends the player back to the menus.</summary>
public sealed class BattleScene : Scene
{
    public BattleController? battleController;

    [AsyncMethodBuilder(typeof(LeanTaskBuilder))]
    protected override async Task OnInitialize()
    {
        AudioManager.Instance.GetAudioHelper(Node);
        await LoadBattle();
    }

    protected override void OnDeinitialize() => battleController?.ClearBattle();

    [AsyncMethodBuilder(typeof(LeanTaskBuilder))]
    async Task LoadBattle()
    {
        try
        {
            var template = await PoolController.LoadRequired(BattleController.TemplatePath);
            // The field is set before InitData runs, so a battle that fails halfway through
            // loading can still be cleared when the scene goes.
            battleController = template.Instantiate<BattleController>(this);
            battleController.IsResumeBattle = SceneController.IsResumeBattle;
            await battleController.InitData(UIManager.Instance.SelectedGameMode);
        }
        catch (RunCannotGoOn error)
        {
            // The panel is not awaited, so the scene quits while the message may still be showing.
            // This path does not call ReturnStartPayment, unlike the one below.
            App.Get<IPlatformPanels>().Show(new("Your battle", error.Message, "OK")).Forget();
            SceneController.Instance.OnBattleQuit();
        }
        catch (Exception error) when (error is not OperationCanceledException)
        {
            // Cancellation is filtered out above and passes on to the caller, with no log entry,
            // returned payment or quit.
            Log.Error(error);
            GameManager.Instance.ReturnStartPayment();
            SceneController.Instance.OnBattleQuit();
        }
    }

    [Template("Scenes/BattleScene")]
    internal static Node Build() => new("Scene",
        new BattleScene().OnNode("BattleScene").Holding(BattleCameraMotion.CreateCamera(), AudioHelper.Looping("Music/Battle")));
}
