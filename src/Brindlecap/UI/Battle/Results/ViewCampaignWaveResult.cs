/*
 * Shows the win or the lose display and decides what follows a loss. After a short wait, a loss
 * goes straight to the stage result if the saved flag says the revive was used; otherwise the
 * defeat crest rises and the lose panel loads its offer. A win plays its crest and leaves through
 * DeActive, after which OnDeActive ends the battle only if GamePlay reports that it is over.
 */
using System.Runtime.CompilerServices;
using Brindlecap.Battle;
using Brindlecap.Core;
using Brindlecap.Game;
using Brindlecap.Platform;

namespace Brindlecap.UI;

/// <summary>A wave's result, with the offer of one revive a battle after a loss.</summary>
public sealed partial class ViewCampaignWaveResult : ViewWaveResult
{
    const float RaisedY = 204;

    UILosePanel LosePanel = null!;
    bool OpenRevivied;
    Vector2 cacheRect;

    GamePlay GamePlay => BattleView.GamePlay;

    protected override void Initialize()
    {
        // Taken before any loss has raised the crest, so Closed can put it back for the next wave.
        cacheRect = loseSkeletonGraph.Node.LocalPosition;
        LosePanel.Initialize(this);
    }

    protected override void Open()
    {
        var won = GamePlay.battleData.BattleResult.Result == BattleResult.Won;
        WinPanel.SetActive(won);
        LosePanel.SetActive(!won);
        // Must run before OpenLosePopUp, which reads the flag after its wait.
        CheckRevivePopup();
        AudioManager.Instance.PlaySound(won ? SoundUIType.WinPopup : SoundUIType.LosePopup);
        if (won)
        {
            winSkeletonGraph.Animator.Play(BattleCrest.PassingName);
        }
        else
        {
            loseSkeletonGraph.Animator.Play(AnimationExtension.ActiveName);
            OpenLosePopUp().Forget();
        }
    }

    // Between two waves the battle moves on by itself.
    protected override void OnDeActive()
    {
        if (GamePlay.IsEndBattle())
            OpenViewStageResult();
    }

    protected override void Closed()
    {
        loseSkeletonGraph.Node.LocalPosition = cacheRect;
        WinPanel.SetActive(false);
        LosePanel.SetActive(false);
    }

    void CheckRevivePopup() => OpenRevivied = App.Get<ISaveStore>().Load(BattleHelper.openRevive + GamePlay.gameMode, false);

    [AsyncMethodBuilder(typeof(LeanTaskBuilder))]
    async Task OpenLosePopUp()
    {
        await Wait.Seconds(1.6, Lifetime);
        if (OpenRevivied)
        {
            OpenViewStageResult();
            return;
        }

        await loseSkeletonGraph.Node.SlideYTo(RaisedY, 0.15f).Eased(Ease.InBack);
        LosePanel.LoadUI();
    }
}
