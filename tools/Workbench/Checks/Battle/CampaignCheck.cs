/*
 * Walks the campaign from the outside in: Run takes each chapter, CheckStage each of its stages,
 * CheckWave each wave, and CheckReward whatever a stage or an enemy gives. The first stage of the
 * first chapter also goes through CheckTutorial. A broken rule is only recorded by Require and the
 * walk goes on, so later steps must cope with data that has already failed. An exception, by
 * contrast, ends Run and is reported as a single problem.
 */
namespace Brindlecap.Workbench;

/// <summary>Chapters, stages and waves: they fit the map, the board, the tutorial and the menus' unlocks.</summary>
sealed class CampaignCheck : BattleContentCheck
{
    const int BoardSize = 8;
    const int MapMarkers = 5;
    const int MostWaves = 28;
    const int FirstLevelExperience = 20;

    /// <summary>
    /// Marks an enemy with no fixed cell. Only this exact pair counts: (-100, 0) is treated as a
    /// real position and fails the enemy-half rule.
    /// </summary>
    static readonly Int2 AnyCell = new(-100, -100);

    protected override void Run()
    {
        var chapters = DataCenter.Instance.GetDatas<ChapterData>();
        // Counts stages over all chapters together, unlike the limit of MapMarkers, which holds
        // for one chapter.
        Require(Cast.Stages.Count() is >= 11 and <= 49, "Data/ChapterData", "the menus and the shop need 11 to 49 stages");
        foreach (var (id, chapter) in chapters.Index())
        {
            var where = $"Data/ChapterData[{id}]";
            Require(chapter.isAvailable, $"{where}.isAvailable", "the map cannot skip a chapter");
            Require(chapter.StageDatas.Length is > 0 and <= MapMarkers, $"{where}.StageDatas", $"needs 1 to {MapMarkers} stages");
            Require(chapter.stagePositions.Length == chapter.StageDatas.Length, $"{where}.stagePositions", "needs one a stage");
            RequireSprite($"SpriteAsset/Battleground/{chapter.groundName}", $"{where}.groundName");
            RequireSprite($"SpriteAsset/Lands/{chapter.groundName}", $"{where}.groundName");
            foreach (var (index, stage) in chapter.StageDatas.Index())
                CheckStage(stage, index, $"{where}.StageDatas[{index}]");
        }

        // Matches only when there is a first chapter with exactly three stages, and takes the
        // first of them. An empty table or another count lands in the else branch, so the tutorial
        // is not examined without its stage.
        if (chapters is [{ StageDatas: [var tutorial, _, _] }, ..])
            CheckTutorial(tutorial, "Data/ChapterData[0].StageDatas[0]");
        else
            Require(false, "Data/ChapterData[0]", "needs exactly three stages, after which idle rewards are announced");
    }

    void CheckTutorial(StageData stage, string where)
    {
        // Adds up the experience packs, since several can share a stage: packs of 12 and 8 make
        // 20, which already fails the strict comparison below.
        var experience = stage.itemPacks.Where(pack => pack.ToData().IsCurrency(CurrencyId.Experience)).Sum(pack => pack.number);
        Require(experience < FirstLevelExperience, $"{where}.itemPacks", "a level-up here would skip the menu lessons");
        Require(stage.normalModeDatas.Length >= 3, $"{where}.normalModeDatas", "the tutorial needs three waves");
        Require(stage.unlockCards.Length > 0, $"{where}.unlockCards", "the chest lesson starts when a new card has been shown");
    }

    /// <summary>
    /// The index restarts in each chapter, so StageId is a position within the chapter and not
    /// within the campaign.
    /// </summary>
    void CheckStage(StageData stage, int index, string where)
    {
        Require(stage.StageId == index, $"{where}.StageId", "must be the stage's position");
        // An id outside the card table gives null, which fails the pattern too, so one rule covers
        // both missing and non-collectible cards.
        foreach (var id in stage.unlockCards)
            Require(Cast.Record<Card>(id) is { IsUseRankingMode: true }, $"{where}.unlockCards", $"{id} is not collectible");
        foreach (var pack in stage.itemPacks)
            CheckReward(pack, $"{where}.itemPacks");

        var waves = stage.normalModeDatas;
        Require(waves.Length is > 0 and <= MostWaves, $"{where}.normalModeDatas", $"needs 1 to {MostWaves} waves");
        foreach (var (number, wave) in waves.Index())
        {
            var at = $"{where}.normalModeDatas[{number}]";
            // Compares the written text because two arrays with equal contents are still different
            // objects. The first wave is compared with itself and passes.
            var repeats = Json.Write(wave.cellDatas) == Json.Write(waves[0].cellDatas);
            Require(repeats, $"{at}.cellDatas", "must repeat the first wave's: obstacles are drawn only once");
            CheckWave(wave, at);
        }
    }

    void CheckWave(WaveData wave, string where)
    {
        foreach (var obstacle in wave.cellDatas)
        {
            // An obstacle with no unwalkable cells fails here, as its own position is not among
            // them.
            var blocks = obstacle.unwalkableCells.Contains(obstacle.position) && obstacle.unwalkableCells.All(IsOnBoard);
            Require(blocks, $"{where}.cellDatas", "unwalkableCells must be on the board and include the obstacle's own");
        }

        Require(wave.unitDatas.Length > 0, $"{where}.unitDatas", "needs an enemy");
        Require(wave.unitDatas.Count(unit => unit.itemPack?.number > 0) <= 1, $"{where}.unitDatas", "only one item drops a wave");
        // Starts with the obstacles' cells and grows with each placed enemy below. Add returns
        // false for a cell already in the set, so one call both tests and claims it.
        var taken = wave.cellDatas.SelectMany(obstacle => obstacle.unwalkableCells).ToHashSet();
        foreach (var (index, unit) in wave.unitDatas.Index())
        {
            var at = $"{where}.unitDatas[{index}]";
            RequireRecord<Card>(unit.unitId, $"{at}.unitId");
            if (unit.itemPack is { } drop)
                CheckReward(drop, $"{at}.itemPack");
            // Comes after the id and drop checks, which hold for unplaced enemies too; only the
            // position rules are skipped.
            if (unit.position == AnyCell)
                continue;
            // The enemy half is x from 4 to 7. Only the unit's own cell is held to it: a big unit
            // at x = 4 also claims cells at x = 3.
            Require(IsOnBoard(unit.position) && unit.position.x >= BoardSize / 2, $"{at}.position", "is not in the enemy half");
            foreach (var cell in Footprint(unit))
                Require(taken.Add(cell), $"{at}.position", $"{cell} is already taken");
        }
    }

    void CheckReward(ItemPack pack, string where)
    {
        // Wave points fail the guard and match no later arm, so they end as null, just like an
        // unknown class or an id outside its table.
        BaseData? granted = pack.itemClass switch
        {
            ItemClass.Currency when pack.itemId != CurrencyId.WavePoints => Cast.Record<Currency>(pack.itemId),
            ItemClass.Card => Cast.Record<Card>(pack.itemId),
            ItemClass.Item => Cast.Record<Item>(pack.itemId),
            ItemClass.Artifact => Cast.Record<Artifact>(pack.itemId),
            _ => null,
        };
        Require(granted is not null, where, $"a stage cannot grant {pack.itemClass} {pack.itemId}");
    }

    static bool IsOnBoard(Int2 cell) => cell is { x: >= 0 and < BoardSize, y: >= 0 and < BoardSize };

    /// <summary>
    /// Gives the cells a unit covers: its own, or seven for a big unit, which adds the six
    /// neighbours on a hexagonal grid. An unknown card counts as one cell.
    /// </summary>
    static Int2[] Footprint(UnitData unit)
    {
        if (Cast.Record<Card>(unit.unitId) is not { IsBigUnit: true })
            return [unit.position];
        var (x, y) = unit.position;
        // Picks the second neighbour column in the rows above and below. From (5, 2) it is 4,
        // giving (4, 1) and (4, 3); from (5, 3) it is 6, giving (6, 2) and (6, 4).
        var slant = y % 2 == 0 ? x - 1 : x + 1; // Odd rows are shifted to the right.
        return [new(x, y), new(x - 1, y), new(x + 1, y), new(x, y - 1), new(x, y + 1), new(slant, y - 1), new(slant, y + 1)];
    }
}
