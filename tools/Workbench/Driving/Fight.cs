/*
 * Runs a battle on a bare board, with the game's own grid, pool and units, under the control of a
 * GameDriver. Open builds the scene and leaves it in the prepare phase; units are then added,
 * Begin starts the fight, and PlayOut or the driver steps it. Time only moves when the driver
 * steps, so whatever finishes in a later frame has to be waited for through it. The battle data
 * holds the living and the dead of both teams, and the overrides give units access to it, to the
 * grid and to the pool. Reset clears the board for another round.
 */
using System.Text;

namespace Brindlecap.Workbench;

/// <summary>
/// A battlefield with no waves, shop or views, for a logged-in game: add units, begin, and step the driver.
/// Units are named by their body, such as "Pip_2", and cells by column and row.
/// </summary>
public sealed class Fight : BaseBattleController
{
    readonly BattleData data = new CampaignBattleData();
    /// <summary>
    /// Set only by Open, so a fight made in another way cannot add units or play.
    /// </summary>
    GameDriver game = null!;
    /// <summary>
    /// Numbers the units as they are deployed. Reset leaves it alone, so numbers are not used again
    /// in a later round.
    /// </summary>
    int countUnit;

    public List<UnitEntity> Heroes => GetBattleTeam(BattleTeam.Player);

    public List<UnitEntity> Enemies => GetBattleTeam(BattleTeam.Enemy);

    public IEnumerable<UnitEntity> Units => Heroes.Concat(Enemies);

    /// <summary>
    /// Also true before both teams have a unit, in which case PlayOut returns without a step.
    /// </summary>
    public bool IsOver => Heroes.Count == 0 || Enemies.Count == 0;

    public static Fight Open(GameDriver game, string land = "Glade")
    {
        var fight = new Fight { game = game, ActiveEffectView = true, gamePlay = new Skirmish { IsInitObstacle = true } };
        var camera = new Camera().OnNode("Camera").At(0, 0.8f);
        fight.On(new Node("Fight", FieldArt.Background().As(out var ground), FieldArt.Battlefield(fight), camera)).Node.SetParent(null);
        fight.LoadBackground(land, ground);
        game.Step();
        // Reset works on the cells and the pool, so both must be set up before it is called.
        game.Finish(Task.WhenAll(fight.SetupGrid(), fight.poolController.WaitForDownloadLocation()));
        fight.Reset();
        return fight;
    }

    public static Card CardOf(string prefabName) => DataCenter.Instance.GetDatas<Card>().First(card => card.PrefabName == prefabName);

    /// <summary>Empties the board, as the end of a wave does, and lets units be placed.</summary>
    public void Reset()
    {
        poolController.ReleaseObjectPool();
        poolController.unitEntityHelper.ClearObstacle();
        data.ClearData();
        gridController.SetCellEndBattle();
        // Comes before the cells are started, so that they are set up with dragging and cell
        // display already on.
        SetPhase(BattleStateType.Prepare);
        gridController.SetCellStart(isColored: true);
    }

    public UnitEntity AddHero(string prefabName, int column, int row, int level = 0) =>
        Add(CardOf(prefabName), BattleTeam.Player, new Int2(column, row), level);

    public UnitEntity AddEnemy(string prefabName, int column, int row, int level = 0) =>
        Add(CardOf(prefabName), BattleTeam.Enemy, new Int2(column, row), level);

    /// <summary>With no cell, the unit takes one that suits its class.</summary>
    public UnitEntity Add(Card card, int teamId, Int2? cell = null, int level = 0)
    {
        UnitEntity? added = null;
        // The position (-1, -1) stands for no choice: it relies on GetCell finding nothing there,
        // so that CreatingUnit picks a cell by team and class.
        var order = new UnitData { unitId = card.Id, position = cell ?? new Int2(-1, -1), unitLevelUpgraded = level };
        CreatingUnit(order, teamId, appearEffect: false, unit => added = unit);
        // The unit is handed over by a callback that may come some frames later, so the game is
        // stepped for up to a second. If no cell is free, the callback never comes and the wait
        // runs out.
        game.WaitUntil(() => added is not null, 1, $"{card.PrefabName} to appear");
        return added!;
    }

    /// <summary>
    /// The cell must exist. It is blocked as well as given a view, since the obstacle's picture is
    /// created separately from the cell's state.
    /// </summary>
    public void AddObstacle(string name, int column, int row)
    {
        var view = GetCell(column, row)!.CellUI;
        view.Block();
        poolController.CreateObstackle(new CellData { obstackleName = name, position = view.AxialPos }, view.Node);
    }

    /// <summary>Fills the board with cards drawn at random, bosses and summons aside; the enemy's are heroes as well.</summary>
    public void Muster(int heroes, int enemies, Func<Card, bool>? among = null)
    {
        var cards = DataCenter.Instance.GetDatas<Card>()
            .Where(among ?? (card => card.UnitType != UnitType.Boss && (card.Level > 0 || card.LevelUpId > 0))).ToList();
        // The first units go to the player and the rest to the enemy: with 3 heroes and 2 enemies,
        // 0 to 2 are heroes and 3 and 4 are enemies. The same card may be drawn more than once.
        for (var i = 0; i < heroes + enemies; i++)
            Add(cards[Rng.Range(0, cards.Count)], i < heroes ? BattleTeam.Player : BattleTeam.Enemy);
    }

    /// <summary>
    /// The phase and cells change before listeners and units are told, so these already find the
    /// board in its fighting state.
    /// </summary>
    public void Begin()
    {
        SetPhase(BattleStateType.Fight);
        gridController.SetCellFight();
        BattleEventManager.StartBattle?.Invoke();
        // Units reads the live team lists, so a copy is walked in case a unit joins or leaves as
        // it starts.
        Units.ToList().ForEach(unit => unit.StartBattle());
    }

    /// <summary>Plays until a team is gone or the game time is up, and fails as soon as a rule of the board is broken.</summary>
    public void PlayOut(double seconds = 60)
    {
        var referee = new Referee(this);
        // The end is in game time: from 10 with 60 seconds, play stops once the clock reaches 70.
        // The referee looks after each step, including the one that ends the fight.
        for (var end = Clock.Time + seconds; !IsOver && Clock.Time < end; referee.Watch())
            game.Step();
    }

    public override List<UnitEntity> GetBattleTeam(int teamId) => data.GetBattleTeam(teamId).units;

    public override List<UnitData> GetDeadTeam(int teamId) => data.GetBattleTeam(teamId).deadUnits;

    public override UnitEntity? GetUnit(int teamId, int unitId) => GetBattleTeam(teamId).Find(unit => unit.unitInfo.Id == unitId);

    public override CellBase? GetCell(int x, int y) => gridController.GetCell(x, y);

    public override CellBase GetExtraCell(int q, int r, int x, int y) => gridController.GetExtraCell(q, r, x, y);

    public override void SetDead(UnitEntity unitEntity, int teamId) => data.GetBattleTeam(teamId).RemoveUnit(unitEntity);

    public override void FloatingText(StringBuilder des, Direction direction, Node position, Color color, float size) =>
        poolController.GetFloatingText(des, direction, position, color, size);

    public override void GetMoveYFloatingText(StringBuilder des, Node position, Color color, float size) =>
        poolController.GetMoveYFloatingText(des, position, color, size);

    public override void GetPunchFloatingText(StringBuilder des, Node position, Color color, float size) =>
        poolController.GetPunchFloatingText(des, position, color, size);

    public override void GetEffect(string effect, Node position, bool haveParent, Action<EffectObject?> callback) =>
        poolController.GetEffect(effect, position, haveParent, callback);

    /// <summary>
    /// Takes a unit from the pool and a cell for it, then deploys it once its visual is ready. The
    /// requested cell is used if it exists, otherwise one is chosen for the team and class. With
    /// neither, the unit goes back to the pool and newUnit is not called.
    /// </summary>
    public override void CreatingUnit(UnitData unitData, int teamId, bool appearEffect, Action<UnitEntity>? newUnit)
    {
        var unit = poolController.CreateUnit(unitData.unitId, isPooled: true, maxPool: 2)!;
        if ((GetCell(unitData.position.x, unitData.position.y) ?? GetTeamCell(teamId, unit.Card.UnitClass)) is not { } cell)
        {
            unit.ReleaseToPool();
            return;
        }

        // Marked before the visual is asked for, so the cell already counts as taken while it
        // loads.
        cell.IsOccupied = true;
        poolController.CreateVisualUnit(unit, () =>
        {
            // The unit may have been released while its visual was loading, for instance by a
            // Reset; it must not join a team then.
            if (unit.isReleased)
                return;
            unit.Deploy(this, cell, teamId, countUnit++, unitData.unitLevelUpgraded);
            if (appearEffect)
                unit.CreateAppearEffect(unit.unitInfo.Level);
            // A unit joins its team only after Deploy, so the team lists do not show one that is
            // still loading.
            data.GetBattleTeam(teamId).SetUnit(unit);
            poolController.GetUnitHealthBar(unit);
            newUnit?.Invoke(unit);
        });
    }

    protected override void OnCreated()
    {
        BattleEventManager.OnRangeAttack += OnRangeAttack;
        BattleEventManager.OnVisualEffect += OnVisualEffect;
        BattleEventManager.SellUnit += Sell;
    }

    /// <summary>
    /// Mirrors OnCreated. The events are static, so a handler left behind would keep this fight
    /// alive and answer for later ones.
    /// </summary>
    protected override void OnDestroyed()
    {
        BattleEventManager.OnRangeAttack -= OnRangeAttack;
        BattleEventManager.OnVisualEffect -= OnVisualEffect;
        BattleEventManager.SellUnit -= Sell;
    }

    void Sell(UnitEntity unit, int price)
    {
        // Taken off the team through the same path as a death, so a sold unit no longer counts for
        // IsOver.
        SetDead(unit, unit.unitInfo.TeamId);
        unit.SetSell();
    }

    void SetPhase(BattleStateType phase)
    {
        BattleState = phase;
        // Dragging and the display of cells are both on in the prepare phase and off in any other.
        // The gamePlay must be set by then, which Open does before its first Reset.
        gamePlay!.CanDragUnit = GridController.DisplayCell = phase == BattleStateType.Prepare;
    }

    /// <summary>
    /// Adds nothing to GamePlay; it gives the fight an object to hold settings such as CanDragUnit.
    /// </summary>
    sealed class Skirmish : GamePlay;
}
