using System.Runtime.CompilerServices;
using Brindlecap.Core;
using Brindlecap.Data;
using QuorSDK;

namespace Brindlecap.Battle;

// Placing the teams, counting them, and starting and ending their fight.
public abstract partial class GamePlay
{
    /// <summary>The time that the cells get to swap their triggers between placement and fight.</summary>
    protected const float BoardSwitchSeconds = 0.5f;

    bool isTeamPlaced;

    public BattleTeam Heroes => battleData.GetBattleTeam(BattleTeam.Player);

    public BattleTeam Enemies => battleData.GetBattleTeam(BattleTeam.Enemy);

    protected List<UnitEntity> AllUnits => [.. battleData.BattleTeams.SelectMany(team => team.units)];

    /// <summary>Blocks the obstacles' cells, which every wave needs anew. Their pictures stay for the whole battle.</summary>
    public void SetUpObstackle(CellData[] cellDatas)
    {
        foreach (var obstacle in cellDatas)
            battleController.CreateObstackle(obstacle, createVisual: !IsInitObstacle);
        IsInitObstacle = true;
    }

    /// <summary>Places either team, and publishes its count once every unit has arrived or failed to.</summary>
    [AsyncMethodBuilder(typeof(LeanTaskBuilder))]
    public async Task SetUpPlayerTeam(int teamId, IEnumerable<UnitData> unitDatas)
    {
        foreach (var unit in unitDatas)
            battleController.CreatingUnit(unit, teamId, appearEffect: false, newUnit: null);
        await Settle();
        isTeamPlaced |= teamId == BattleTeam.Player;
        UpdateTeamPower(battleData.GetBattleTeam(teamId), isReCalculatingTeamPower: true);
    }

    /// <summary>Records the heroes as they stand, for a replay, a resume and the next wave.</summary>
    public void UpdateTeamUnit() => playerBattleData.UpdateUnitDatas(Heroes.units);

    public void UpdateTeamPower(BattleTeam battleTeam, bool isReCalculatingTeamPower)
    {
        if (isReCalculatingTeamPower)
            battleTeam.UpdateTeamPower();
        if (battleTeam.teamId == BattleTeam.Player)
            battleController.playerUnitCountReact.OnNext(battleData.playerUnitCount = battleTeam.units.Count);
        else
            battleController.enemyUnitCountReact.OnNext(battleData.enemyUnitCount = battleTeam.units.Count);
    }

    public void DeclareWinner(int teamId)
    {
        foreach (var unit in battleData.GetBattleTeam(teamId).units.ToList())
            unit.SetWin();
        battleData.BattleResult.Result = teamId == BattleTeam.Player ? BattleResult.Won : BattleResult.Lost;
    }

    [AsyncMethodBuilder(typeof(LeanTaskBuilder))]
    protected async Task Settle()
    {
        RunToken.ThrowIfCancellationRequested();
        if (!IsSettled)
            await Wait.Until(() => IsSettled, RunToken);
    }

    /// <summary>Switches the board from its placement look to its fight look.</summary>
    [AsyncMethodBuilder(typeof(LeanTaskBuilder))]
    protected async Task PrepareBoardForFight()
    {
        battleController.SetWinTest = false;
        GridController.CanTrigger = false;
        GridController.DisplayCell = false;
        battleController.SetCellFight();
        await Wait.Seconds(BoardSwitchSeconds, RunToken);
        GridController.CanTrigger = true;
    }
}
