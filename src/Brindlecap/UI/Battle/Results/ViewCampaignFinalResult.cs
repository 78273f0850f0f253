/*
 * Plays the crest and then hands over to the result panel. Initialize creates the crest once,
 * notes its resting height and sets up the panel. Each Open puts the panel away, dresses the crest
 * for a win or a loss and queues its clips; the end of the active clip starts DoMovePopup, which
 * raises the crest and enables the panel. Hidden lowers the crest again for the next opening.
 */
using System.Runtime.CompilerServices;
using Brindlecap.Battle;
using Brindlecap.Core;
using Brindlecap.Game;

namespace Brindlecap.UI;

/// <summary>
/// The result of a stage: a crest plays in the middle of the screen, then rises to make room for the mode's panel.
/// </summary>
public sealed partial class ViewCampaignFinalResult : ViewStageResult
{
    const float RaisedY = 600;

    readonly Template UIStageResultPopup = new(BattleCrest.Create);
    Node skeletionPos = null!;
    UIStageResult stageInfo = null!;
    BattleCrest popup = null!;
    float lastPositionY;

    protected override void Initialize()
    {
        CreatePopup();
        popup.Animator.Ended += EndPopup;
        lastPositionY = popup.Node.LocalPosition.Y;
        stageInfo.OnInitialize(this);
    }

    protected override void Deinitialize() => stageInfo.OnDeinitialize();

    protected override void Open()
    {
        AudioManager.Instance.PlaySound(SoundUIType.EndBattle);
        stageInfo.Close();
        // The panel starts its reveal in OnEnabled, so it must be inactive here for DoMovePopup's
        // SetActive to trigger it.
        stageInfo.SetActive(false);

        var won = BattleView.GamePlay.battleData.BattleResult.Result == BattleResult.Won;
        popup.Dress(won, won ? "VICTORY" : "BATTLE OVER");
        popup.Animator.Play(AnimationExtension.IdleName);
        popup.Animator.Enqueue(AnimationExtension.ActiveName);
        popup.Animator.Enqueue(AnimationExtension.IdleName);
    }

    protected override void Hidden() => popup.Node.LocalPosition = popup.Node.LocalPosition with { Y = lastPositionY };

    void CreatePopup() => popup = UIStageResultPopup.Instantiate<BattleCrest>(skeletionPos);

    void EndPopup(string clip)
    {
        // The idle clips before and after raise the same event and must not move the crest.
        if (clip == AnimationExtension.ActiveName)
            DoMovePopup().Forget();
    }

    [AsyncMethodBuilder(typeof(LeanTaskBuilder))]
    async Task DoMovePopup()
    {
        await Wait.Seconds(0.1, Lifetime);
        await popup.Node.SlideYTo(RaisedY, 0.15f).Eased(Ease.InBack);
        stageInfo.SetActive(true);
    }
}
