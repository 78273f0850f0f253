using System.Text.Json;
using Brindlecap.Platform;

namespace Brindlecap.Data;

/// <summary>The store of the game's read-only design data. Records are looked up by type and position.</summary>
public partial class DataCenter
{
    static readonly (string Name, Action<DataCenter> Load)[] Tables =
    [
        Table<Currency>(), Table<Card>(), Table<Item>(), Table<Stat>(), Table<Skill>(), Table<Effect>(), Table<Artifact>(),
        Table<AudioData>(), Table<ChapterData>(), Table<Stage>(), Table<Quest>(), Table<Achievement>(), Table<BattlePass>(),
        Table<Chest>(), Table<ObstackleData>(), Table<LevelUpgradedCard>(), Table<ChapterChest>(), Table<ArenaReward>(),
        Table<Shop>(), Table<TutorialDialog>(), Table<Dialog>(),
    ];

    /// <summary>
    /// The tables that the game can run without, each read as an empty one when its file is missing: a missing sound table
    /// plays no sound, a dialog is told as missing, the rest are not played, and the stages are read from the chapters. Any
    /// other table is needed, and holds records.
    /// </summary>
    static readonly HashSet<string> CanRunWithout =
        [nameof(AudioData), nameof(ObstackleData), nameof(ArenaReward), nameof(Dialog), nameof(Stage)];

    static DataCenter? instance;

    public readonly string[] dataNames = [.. Tables.Select(table => table.Name)];

    /// <summary>For each text slot of the records, its row in <see cref="LanguageName"/>.</summary>
    public int[] languageIDs = [];
    public GameConfiguration gameConfig = new();
    public CombatBuffData combatBuffData = new();

    readonly Dictionary<string, BaseData[]> datas = [];

    public DataCenter() => instance ??= this;

    public static DataCenter Instance => instance ??= new DataCenter();

    /// <summary>Loads every data file. Records size their texts and build their ids from the first two.</summary>
    /// <exception cref="InvalidDataException">
    /// A file is malformed, or a needed one missing or holding no records; the message names it.
    /// </exception>
    public void Init()
    {
        // The player's records are held to the shared store's tables once every file has been read and found whole.
        var isShared = ReferenceEquals(this, instance);
        if (isShared)
            IHeldToContent.IsContentChecked = false;
        languageIDs = Read<int[]>("Language") ?? languageIDs;
        gameConfig = Read<GameConfiguration>(nameof(GameConfiguration)) ?? gameConfig;
        foreach (var table in Tables)
            table.Load(this);
        var areBuffsNeeded = IsNeeded(nameof(CombatBuffData));
        combatBuffData = Read<CombatBuffData>(nameof(CombatBuffData), areBuffsNeeded) ?? combatBuffData;
        if (areBuffsNeeded && combatBuffData.combatBuffs.Length == 0)
            throw HoldsNothing(nameof(CombatBuffData));
        if (isShared)
            IHeldToContent.IsContentChecked = true;
    }

    public void Reload()
    {
        datas.Clear();
        Init();
    }

    public virtual string LoadFile(string name) => Resources.Text($"Data/{name}") ?? "";

    /// <summary>Loads one table. The first load of a type wins.</summary>
    /// <exception cref="InvalidDataException">
    /// The file is malformed, or the game needs the table and it is missing or holds no records.
    /// </exception>
    public void LoadData<T>() where T : BaseData
    {
        var name = typeof(T).Name;
        var isNeeded = IsNeeded(name);
        var table = Read<T[]>(name, isNeeded) ?? [];
        if (isNeeded && table.Length == 0)
            throw HoldsNothing(name);
        datas.TryAdd(name, table);
    }

    /// <summary>
    /// The record at a position, or the last one for a position past the end. A caller that may hold a negative id
    /// (an empty deck slot) must test the result: that, like an empty table, gives null.
    /// </summary>
    public T GetData<T>(int index) where T : BaseData
    {
        var table = GetDatas<T>();
        return index < 0 || table.Length == 0 ? null! : table[Math.Min(index, table.Length - 1)];
    }

    public T[] GetDatas<T>() where T : BaseData => (T[]?)datas.GetValueOrDefault(typeof(T).Name) ?? [];

    public BaseData[] GetDatas(Type type) => datas.GetValueOrDefault(type.Name) ?? [];

    public int GetDataCount<T>() where T : BaseData => GetDatas<T>().Length;

    public int GetDataCount(string typeName) => datas.GetValueOrDefault(typeName)?.Length ?? 0;

    /// <summary>The upgrade level at which a card starts; 0 for an unknown card.</summary>
    public int GetCardStartLevel(int cardId) =>
        GetDatas<Card>().ElementAtOrDefault(cardId) is { } card ? gameConfig.GetCardLevel(card.Rarity) : 0;

    static (string, Action<DataCenter>) Table<T>() where T : BaseData => (typeof(T).Name, data => data.LoadData<T>());

    /// <summary>Whether the game cannot run without the table of this name, or the combat buffs.</summary>
    protected virtual bool IsNeeded(string name) => !CanRunWithout.Contains(name);

    /// <summary>A table of nothing is no table that the game was made with: it was emptied or cut off.</summary>
    static InvalidDataException HoldsNothing(string name) =>
        new($"content/Data/{name}.json holds no records. {Resources.Reinstall}");

    /// <param name="isNeeded">
    /// Whether the game cannot run without the file; one that it can reads as none when missing or <c>null</c>.
    /// </param>
    T? Read<T>(string name, bool isNeeded = false) where T : class
    {
        var file = $"content/Data/{name}.json";
        string text;
        try
        {
            text = LoadFile(name);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            throw new InvalidDataException($"{file} cannot be read. {Resources.Reinstall}", error);
        }

        if (string.IsNullOrWhiteSpace(text))
        {
            var missing = text.Length == 0 ? "is missing" : "is empty";
            return isNeeded ? throw new InvalidDataException($"{file} {missing}. {Resources.Reinstall}") : null;
        }

        try
        {
            return Json.Read<T>(text) ?? (isNeeded ? throw HoldsNothing(name) : null);
        }
        catch (JsonException error)
        {
            var position = $"line {error.LineNumber + 1}, column {error.BytePositionInLine + 1} ({error.Path})";
            throw new InvalidDataException($"{file} is malformed at {position}. {Resources.Reinstall}", error);
        }
    }
}
