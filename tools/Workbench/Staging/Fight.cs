namespace Brindlecap.Workbench;

/// <summary>
/// A battlefield with no waves, shop or views, for a logged-in game: add units, begin, and step the driver.
/// Units are named by their body, such as "Pip_2", and cells by column and row.
/// </summary>
public sealed class Fight : ModeBattleController
{
    GameDriver game = null!;

    public List<UnitEntity> Heroes => GetBattleTeam(BattleTeam.Player)!;

    public List<UnitEntity> Enemies => GetBattleTeam(BattleTeam.Enemy)!;

    public IEnumerable<UnitEntity> Units => Heroes.Concat(Enemies);

    public bool IsOver => Heroes.Count == 0 || Enemies.Count == 0;

    public static Fight Open(GameDriver game, string land = "Glade")
    {
        var fight = new Fight { game = game, ActiveEffectView = true, gamePlay = new Skirmish { IsInitObstacle = true } };
        new Node("Fight",
            FieldArt.Background().As(out var ground),
            FieldArt.Battlefield(fight),
            new Camera().OnNode("Camera").At(0, 0.8f)).With(fight).SetParent(null);
        fight.LoadBackground(land, ground);
        game.Step();
        game.Finish(Task.WhenAll(fight.SetupGrid(), fight.poolController.WaitForDownloadLocation()));
        fight.Reset();
        return fight;
    }

    public static Card CardOf(string prefabName) =>
        DataCenter.Instance.GetDatas<Card>().First(card => card.PrefabName == prefabName);

    /// <summary>Empties the board, as the end of a wave does, and lets units be placed.</summary>
    public void Reset()
    {
        poolController.ReleaseObjectPool();
        poolController.unitEntityHelper.ClearObstacle();
        gamePlay!.battleData.ClearData();
        gridController.SetCellEndBattle();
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
        var order = new UnitData { unitId = card.Id, position = cell ?? new Int2(-1, -1), unitLevelUpgraded = level };
        CreatingUnit(order, teamId, appearEffect: false, unit => added = unit);
        game.WaitUntil(() => added is not null, 1, $"{card.PrefabName} to appear");
        return added!;
    }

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
        for (var i = 0; i < heroes + enemies; i++)
            Add(cards[Rng.Range(0, cards.Count)], i < heroes ? BattleTeam.Player : BattleTeam.Enemy);
    }

    public void Begin()
    {
        SetPhase(BattleStateType.Fight);
        gridController.SetCellFight();
        BattleEventManager.StartBattle?.Invoke();
        Units.ToList().ForEach(unit => unit.StartBattle());
    }

    /// <summary>Plays until a team is gone or the game time is up, and fails as soon as a rule of the board is broken.</summary>
    public void PlayOut(double seconds = 60)
    {
        var referee = new Referee(this);
        for (var end = Clock.Time + seconds; !IsOver && Clock.Time < end; referee.Watch())
            game.Step();
    }

    /// <summary>Every card is pooled here, so that reuse is put to the test.</summary>
    public override UnitEntity? GetUnit(int CardId) => poolController.CreateUnit(CardId, isPooled: true, maxPool: 2);

    public override void SetDead(UnitEntity unitEntity, int teamId) => TeamOf(teamId)!.RemoveUnit(unitEntity);

    public override void DoShakeCamera(CameraShakeType cameraShakeType) { }

    protected override void OnEnabled() => BattleEventManager.SellUnit += Sell;

    protected override void OnDisabled() => BattleEventManager.SellUnit -= Sell;

    void Sell(UnitEntity unit, int price)
    {
        SetDead(unit, unit.unitInfo.TeamId);
        unit.SetSell();
    }

    void SetPhase(BattleStateType phase)
    {
        BattleState = phase;
        gamePlay!.CanDragUnit = GridController.DisplayCell = phase == BattleStateType.Prepare;
    }

    sealed class Skirmish : GamePlay;
}
