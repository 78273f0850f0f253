/*
 * Sets up a board for the two cards of a UnitTest and leaves the rest to the designer's buttons.
 * Unlike a wave battlefield, it has its mode built in as a part, so StartUp assigns it directly
 * and no state machine is involved. OnStarted copies the settings before StartUp, because the mode
 * reads its card ids in Initialize.
 */
using System.Runtime.CompilerServices;
using Brindlecap.Core;
using QuorSDK;

namespace Brindlecap.Battle;

/// <summary>The battlefield of a unit test: no waves, no clock and no end.</summary>
public sealed class UnitTestBattleController : ModeBattleController
{
    public const string SceneName = "UnitTestScene";

    public bool isImmortal = true;
    public UniTestMode gamePlayPrefab = null!;

    protected override bool CreatesImmortals => isImmortal;

    protected override bool BuffsSummons => true;

    /// <summary>
    /// Units are not pooled here, whatever their card.
    /// </summary>
    public override UnitEntity? GetUnit(int CardId) => poolController.CreateUnit(CardId, isPooled: false, maxPool: 0);

    public override void SetDead(UnitEntity unitEntity, int teamId)
    {
        // With immortals on, the team keeps the unit on its list even when it is reported dead.
        if (!isImmortal)
            TeamOf(teamId)?.RemoveUnit(unitEntity);
    }

    public override void ClearBattle() { }

    protected override void OnStarted()
    {
        base.OnStarted();
        (gamePlayPrefab.myUnit, gamePlayPrefab.opponentUnit, isImmortal) = (UnitTest)App.Get<DesignerSession>();
        StartUp().Forget();
    }

    [AsyncMethodBuilder(typeof(LeanTaskBuilder))]
    async Task StartUp()
    {
        await SetupGrid();
        await poolController.WaitForDownloadLocation();
        // CreatingUnit refuses units until this is set, so the grid and the pool are ready before
        // the first one can appear.
        gamePlay = gamePlayPrefab;
        gamePlay.Initialize(this);
        GridController.DisplayCell = true;
        SetCellStart(isColored: true);
    }

    [Template(Scenes.Folder + SceneName)]
    internal static Node Build()
    {
        var controller = new UnitTestBattleController();
        return DesignerScene.Around(controller.On(new Node("UnitTest",
            FieldArt.Battlefield(controller),
            BattleCameraMotion.Create(controller).As(out controller.battleCameraMotion),
            UniTestMode.Create().As(out controller.gamePlayPrefab))));
    }
}
