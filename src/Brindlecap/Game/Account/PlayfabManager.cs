using System.Runtime.CompilerServices;
using System.Text.Json;
using Brindlecap.Core;
using Brindlecap.Data;
using Brindlecap.Platform;

namespace Brindlecap.Game;

/// <summary>The game's client of the backend: a signed-in player's records, the title data and the server's time.</summary>
public sealed class PlayfabManager
{
    const string MirrorKey = "AccountMirror";

    public static readonly Dictionary<string, string> TitleData = [];

    static PlayfabManager? instance;
    static string personalIdentity = "";

    public readonly RecordTable datas = [];

    /// <summary>The keys that the backend has not confirmed yet, each with the last upload that carried it.</summary>
    readonly Dictionary<string, object> saveDataType = [];
    readonly HashSet<string> keysToResend = [];

    public static PlayfabManager Instance => instance ??= new();
    public static bool IsUserDataLoaded { get; private set; }
    public static bool IsUserDataUpdated { get; private set; }
    public static bool IsTitleDataLoaded { get; private set; }

    static IBackend Backend => App.Get<IBackend>();
    static ISaveStore Saves => App.Get<ISaveStore>();

    /// <summary>Null for a key that is not there; a signed-in player's login does not fill the cache.</summary>
    public static string? GetTitleDataValue(string key) => TitleData.GetValueOrDefault(key);

    /// <summary>
    /// A player whose sign-in failed plays anonymously on the device's copy of the account. This marks what was saved then as
    /// newer than the backend's.
    /// </summary>
    public static void NoteOfflineChanges(IEnumerable<string> keys)
    {
        if (Saves.Load<Mirror>(MirrorKey) is { } mirror)
            Saves.Save(MirrorKey, mirror with { UnsentKeys = [.. mirror.UnsentKeys.Union(keys)] });
    }

    /// <summary>Fills the cache, and tells whether that worked.</summary>
    [AsyncMethodBuilder(typeof(LeanTaskBuilder<>))]
    public async Task<bool> LoadTitleData(Action<BackendException>? onError = null)
    {
        IsTitleDataLoaded = false;
        await Backend.GetTitleData().Answer(TakeIn, onError);
        return IsTitleDataLoaded;

        static void TakeIn(Dictionary<string, string> entries)
        {
            foreach (var (key, value) in entries)
                TitleData[key] = value;
            IsTitleDataLoaded = true;
        }
    }

    /// <summary>Does nothing: only the game's operators may change title data.</summary>
    public void UploadTitleData(string key, string value) { }

    /// <inheritdoc cref="UploadTitleData"/>
    public void UploadTitleDataAndOverrides(Dictionary<string, string> datas) { }

    public void GetServerTime(Action<DateTime> resultAction, Action<BackendException>? onError = null) =>
        Backend.GetTime().Answer(resultAction, onError).Forget();

    public T? GetUserDataValue<T>(DateTime now) where T : BasePlayerData => GetUserDataValue<T>(typeof(T).Name, now);

    public T? GetUserDataValue<T>(string key, DateTime now) where T : BasePlayerData => datas.GetOrCreate(key, now) as T;

    readonly HashSet<string> gappedKeys = [];

    /// <summary>Takes in a login's user data, except where this device holds a better copy of the account's record.</summary>
    public void LoadUserData(LoginResult loginResult)
    {
        LoadUserDataFromLocal(loginResult);
        datas.Clear();
        gappedKeys.Clear();
        TakeIn(loginResult.UserData);
        if (Saves.Load<Mirror>(MirrorKey) is not { } mirror || mirror.PlayerId != personalIdentity)
            return;
        // A backend record with parts missing gives way to a sound copy on the device.
        var takenLocally = RecordTable.AllKeys.Where(key =>
            mirror.UnsentKeys.Contains(key) || !datas.ContainsKey(key) || gappedKeys.Contains(key));
        foreach (var key in takenLocally)
        {
            if (RecordTable.Create(key) is { } record && record.LoadLocal(datas))
                datas[key] = record;
        }
    }

    /// <summary>Fetches the user data, unless a login has brought it already.</summary>
    public void LoadUserData()
    {
        if (personalIdentity == "")
            LoadUserData(keys: null);
        else
            IsUserDataLoaded = true;
    }

    public void LoadUserData(List<string>? keys)
    {
        IsUserDataLoaded = false;
        Backend.GetUserData(keys).Answer(TakeIn).Forget();
    }

    public void LoadUserDataFromLocal(LoginResult loginResult) => personalIdentity = loginResult.PlayerId;

    /// <summary>Takes in one entry, held to the records read before it. One that is empty is skipped.</summary>
    void LoadData(string nameType, string data, RecordTable read)
    {
        if (data.IsNullOrEmpty() || RecordTable.Create(nameType) is not { } record)
            return;
        try
        {
            var loaded = Json.ReadStored(data, record.GetType(), out var isMended,
                value => ((BasePlayerData)value).HoldToRecords(read));
            record.SetData((BasePlayerData)loaded);
            datas[nameType] = read[nameType] = record;
            if (isMended && gappedKeys.Add(nameType))
            {
                SetAside(nameType, data, DamagedRecord.Message("account", nameType, partlyKept: true));
            }
        }
        catch (JsonException)
        {
            SetAside(nameType, data, DamagedRecord.Message("account", nameType, partlyKept: false));
        }
    }

    void SetAside(string nameType, string data, string message)
    {
        Saves.SetAside(nameType, data);
        App.Get<IPlatformPanels>().Show(new("Your save", message, "OK")).Forget();
    }

    public void StoreUserData(DateTime now) => StoreUserData([.. datas.Keys], now);

    public void StoreUserData(string dataType, DateTime now) => StoreUserData([dataType], now);

    /// <summary>Saves records on the device and uploads them, along with any whose last upload failed.</summary>
    public void StoreUserData(string[] dataTypes, DateTime now)
    {
        Dictionary<string, string> uploadDatas = [];
        foreach (var key in dataTypes.Union(keysToResend))
        {
            if (datas.GetOrCreate(key, now) is not { } record)
                continue;
            record.SaveLocal();
            uploadDatas[key] = record.ToJson();
            saveDataType[key] = uploadDatas;
        }
        keysToResend.Clear();
        NoteUnsentKeys();
        Upload(uploadDatas).Forget();
    }

    /// <summary>Takes in the entries that name record classes, in the order in which records are held to each other.</summary>
    void TakeIn(IReadOnlyDictionary<string, string> userData)
    {
        RecordTable read = [];
        foreach (var key in RecordTable.AllKeys.Where(userData.ContainsKey))
            LoadData(key, userData[key], read);
        IsUserDataLoaded = true;
    }

    [AsyncMethodBuilder(typeof(LeanTaskBuilder))]
    async Task Upload(Dictionary<string, string> uploadDatas)
    {
        if (await Backend.UpdateUserData(uploadDatas, isPublic: true).Succeeds())
        {
            foreach (var key in uploadDatas.Keys.Where(key => saveDataType.GetValueOrDefault(key) == uploadDatas))
                saveDataType.Remove(key);
            NoteUnsentKeys();
        }
        else
        {
            keysToResend.UnionWith(uploadDatas.Keys);
        }
    }

    // Saved in the same frame as the records, so the next start knows which copy is newer however this run ends.
    void NoteUnsentKeys()
    {
        IsUserDataUpdated = saveDataType.Count == 0;
        Saves.Save(MirrorKey, new Mirror(personalIdentity, [.. saveDataType.Keys]));
    }

    /// <summary>Whose records the device holds a copy of, and which of them the backend has yet to get.</summary>
    sealed record Mirror(string PlayerId, string[] UnsentKeys);
}
