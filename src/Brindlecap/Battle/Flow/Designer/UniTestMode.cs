/*
 * Offers buttons that add a hero or a foe and start the fight, with no waves.
 * UnitTestBattleController sets the two card ids and then calls Initialize, which shows their
 * names. Each button press goes through LoadUnit to the controller's CreatingUnit, and StartBattle
 * prepares the board before it sets the units going.
 */
using System.Runtime.CompilerServices;
using Brindlecap.Core;
using Brindlecap.Data;
using Brindlecap.UI;

namespace Brindlecap.Battle;

/// <summary>Lets a designer add copies of two cards to the board, and watch them fight.</summary>
public sealed class UniTestMode : GamePlay
{
    public int myUnit;
    public int opponentUnit;

    readonly CampaignPlayerBattleData campaignPlayerBattleData = new();
    Label pairing = null!;

    public static UniTestMode Create()
    {
        var mode = new UniTestMode();
        return mode.On(new Node("Mode", DesignerScene.Controls(
            Kit.Column(Theme.Gap, Kit.Ribbon("Unit test", Accent.Purple), Kit.Heading().As(out mode.pairing))
                .At(Anchor.Top, 0, -60),
            Kit.Column(Theme.Gap,
                Kit.Row(Theme.Gap,
                    Kit.Button("Add hero", Theme.Confirm, mode.LoadMyUnit),
                    Kit.Button("Add foe", Theme.Danger, mode.LoadOpponentUnit)),
                Kit.Button("Fight", Theme.Main, mode.OnStartBattle)).At(Anchor.Bottom, 0, 160))));
    }

    public override void Initialize(BaseBattleController controller)
    {
        base.Initialize(controller);
        controller.ActiveEffectView = true;
        playerBattleData = campaignPlayerBattleData;
        // Both ids must be set by now, because the heading is written here once and does not
        // follow later changes.
        pairing.Text = $"{FactoryController.GetCardInfo(myUnit).Name} vs {FactoryController.GetCardInfo(opponentUnit).Name}";
    }

    public override Task InitGamePlayData()
    {
        battleData.ResetData();
        CreateCardPool();
        campaignPlayerBattleData.SetPlayerBattleData();
        campaignPlayerBattleData.SetBattleData(chapter: 0, stage: 0, (int)HardMode.Normal, maxWave: 0);
        CheckStatBuffFromDeck();
        return Task.CompletedTask;
    }

    public void LoadMyUnit() => LoadUnit(myUnit, BattleTeam.Player);

    public void LoadOpponentUnit() => LoadUnit(opponentUnit, BattleTeam.Enemy);

    public void OnStartBattle() => StartBattle();

    /// <summary>
    /// The base method returns nothing to wait for, so the preparation runs on as a task of its
    /// own.
    /// </summary>
    public override void StartBattle() => WaitForStartBattle().Forget();

    void LoadUnit(int cardId, int teamId) =>
        battleController.CreatingUnit(new UnitData { unitId = cardId, position = AnyCell }, teamId, appearEffect: true, unit =>
        {
            // The callback runs once the unit stands on the board. In a fight it has missed the
            // StartBattle call that the others got, so it is started on its own; before the fight
            // it waits for that call with the rest.
            if (battleController.BattleState == BattleStateType.Fight)
                unit.SetNewUnit();
        });

    [AsyncMethodBuilder(typeof(LeanTaskBuilder))]
    async Task WaitForStartBattle()
    {
        await PrepareBoardForFight();
        // Nothing is awaited between this line and the next, so a unit's arrival falls either
        // before both or after both. It is then started from this list or, seeing the Fight state,
        // by the callback in LoadUnit.
        AllUnits.ForEach(unit => unit.StartBattle());
        battleController.BattleState = BattleStateType.Fight;
    }
}
