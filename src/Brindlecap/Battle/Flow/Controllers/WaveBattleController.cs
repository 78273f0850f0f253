/*
 * Builds the board and the game mode, then passes the calls of each battle step to that mode.
 * InitData prepares the state controller, the pool and the grid before CreateGamePlay loads the
 * mode, lets it set up its data and moves to the intro state. The step methods use gamePlay with a
 * null check, so they skip the mode before it is created and after ClearBattle. CreateParts has to
 * run before InitData, as it fills the fields for the state controller and the mode's container.
 */
using System.Runtime.CompilerServices;
using Brindlecap.Core;
using Brindlecap.Data;
using Brindlecap.Game;

namespace Brindlecap.Battle;

/// <summary>A battlefield that the state machine leads through waves. It hands each step on to its game mode.</summary>
public abstract class WaveBattleController : ModeBattleController
{
    public BattleStateController battleStateController = null!;

    protected SpriteRenderer backgroundView = null!;

    Node containerGameMode = null!;

    /// <summary>Builds the board and the mode, and starts the first wave.</summary>
    [AsyncMethodBuilder(typeof(LeanTaskBuilder))]
    public virtual async Task InitData(GameMode gameMode)
    {
        ActiveEffectView = true;
        battleStateController.Initialize(this);
        await poolController.WaitForDownloadLocation();
        await SetupGrid();
        await CreateGamePlay(gameMode);
    }

    [AsyncMethodBuilder(typeof(LeanTaskBuilder))]
    public async Task CreateGamePlay(GameMode gameMode)
    {
        // The template is found by the mode's name: GameMode.DailyChallenge loads the folder plus
        // "DailyChallengeController", the name on that mode's Build method. Renaming either side
        // breaks the match.
        var template = await PoolController.LoadRequired($"{GamePlay.Folder}{gameMode}Controller");
        // The battlefield may have been torn down during the load, and nothing should be
        // instantiated on it then.
        Lifetime.ThrowIfCancellationRequested();
        var mode = gamePlay = template.Instantiate<GamePlay>(containerGameMode);
        mode.Initialize(this);
        OnLoadBackground();
        // Setup can take long, as the daily challenge waits here for the player to choose a deck.
        // The intro must not start before it is done.
        await mode.InitGamePlayData();
        BattleEventManager.ChangeStateBattle?.Invoke(BattleStateController.introBattleState);
    }

    public virtual void OnLoadBackground() { }

    public override void SetDead(UnitEntity unitEntity, int teamId)
    {
        if (IsDestroyed || TeamOf(teamId) is not { } team)
            return;
        // The unit leaves the team first, so that the power is worked out without it.
        team.RemoveUnit(unitEntity);
        gamePlay?.UpdateTeamPower(team, isReCalculatingTeamPower: false);
    }

    public override void CheckDead(UnitEntity unitEntity) => gamePlay?.CheckDead(unitEntity);

    public override void LoadWave() => gamePlay?.LoadWave();

    public override void StartBattle() => gamePlay?.StartBattle();

    public override void EndWave()
    {
        gamePlay?.EndWave();
        ClearWave();
    }

    public override void ClearWave()
    {
        gamePlay?.ClearStage();
        gridController.SetCellEndBattle();
    }

    public override void NextWave()
    {
        countUnit = 0;
        gamePlay?.LoadNextWave();
    }

    public override void ReleaseUnitsWave() => poolController.ReleaseObjectPool();

    public override void EndGame()
    {
        CloseRun();
        gamePlay?.EndGame();
    }

    public override void ClearBattle()
    {
        base.ClearBattle();
        // The run is closed while gamePlay is still set, because CloseRun needs the mode to stop
        // the run and clear its cached data.
        CloseRun();
        battleStateController.Deinitialize();
        gamePlay?.Deinitialize();
        gamePlay = null;

        // The menus are already loaded by now, so only the battle's own tweens may go.
        foreach (var node in Node.Branch(includeInactive: true).ToList())
            Tween.KillAll(node);
        battleCameraMotion.QuitBattle();
        AudioManager.Instance?.ClearUnitSound();
    }

    public override void CreateObstackle(CellData cellData, bool createVisual)
    {
        // Cells are blocked even when no visual is wanted. Coordinates that give no cell are
        // skipped.
        foreach (var blocked in cellData.unwalkableCells)
            GetCell(blocked.x, blocked.y)?.CellUI.Block();
        if (createVisual && GetCell(cellData.position.x, cellData.position.y) is { } foot)
            poolController.CreateObstackle(cellData, foot.CellUI.Node);
    }

    /// <summary>
    /// The order matters: arguments are evaluated from left to right, and the camera motion takes
    /// the backgroundView that the first part fills.
    /// </summary>
    protected Node CreateParts() => new("Battle",
        FieldArt.Background().As(out backgroundView),
        FieldArt.Battlefield(this),
        BattleCameraMotion.Create(this, backgroundView).As(out battleCameraMotion),
        new BattleStateController().OnNode("States").As(out battleStateController),
        new Node("GameMode").As(out containerGameMode));

    /// <summary>
    /// Both EndGame and ClearBattle come through here, so it can run twice for one battle.
    /// </summary>
    void CloseRun()
    {
        gamePlay?.StopRun();
        poolController.ClearObjectPool();
        gamePlay?.ClearCachedData();
    }
}
