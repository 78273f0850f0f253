using System.Runtime.CompilerServices;
using Brindlecap.Core;
using Brindlecap.Data;
using Brindlecap.Platform;

namespace Brindlecap.Game;

// An anonymous player's records live in this class's table, a signed-in player's in the backend client's.
public sealed partial class GameManager
{
    readonly RecordTable myDatas = [];
    bool enableTutorial;

    static bool IsAnonymous => LoginManager.AuthType == AuthType.Anonymous;

    RecordTable CurrentRecords => IsAnonymous ? myDatas : PlayfabManager.Instance.datas;

    /// <summary>Change the record in place, then save it by its class name.</summary>
    public T GetPlayerData<T>() where T : BasePlayerData => GameHelpers.GetUserDataValue<T>(CurrentRecords, GetCurrentUTC());

    public void SavePlayerData() => SavePlayerData([.. CurrentRecords.Keys]);

    /// <param name="keys">The class names of the records.</param>
    public void SavePlayerData(params string[] keys)
    {
        if (!saveLocalData)
            return;
        Saves.Save(SaveKeys.LatestTime, GetCurrentUTC().Ticks);
        if (IsAnonymous)
        {
            Array.ForEach(keys, key => myDatas.GetValueOrDefault(key)?.SaveLocal());
            PlayfabManager.NoteOfflineChanges(keys);
        }
        else
        {
            PlayfabManager.Instance.StoreUserData(keys, GetCurrentUTC());
        }
    }

    /// <summary>Adds the records that the current table lacks.</summary>
    /// <param name="isNew">Fills them from the device's saves, or for a new player; otherwise they stay blank.</param>
    public void CreatePlayerData(bool isNew)
    {
        // A record read is held to those read before it, and never to one made anew.
        Dictionary<string, BasePlayerData> read = new(CurrentRecords);
        foreach (var key in RecordTable.AllKeys.Except(CurrentRecords.Keys).ToList())
        {
            var record = CurrentRecords[key] = RecordTable.Create(key)!;
            var wasSaved = Saves.KeyExists(key);
            if (!isNew)
                continue;
            if (record.LoadLocal(read))
            {
                read[key] = record;
                continue;
            }

            if (wasSaved)
                record.SetInPlaceOfDamaged(GetCurrentUTC());
            else
                record.SetNew(GetCurrentUTC());

            // One made anew starts from what the player holds, as a new deck from the levels of the inventory's cards.
            record.HoldToRecords(read);
        }
    }

    public void ResetPlayerData()
    {
        foreach (var record in myDatas.Values)
            record.Reset();
    }

    /// <summary>Loads an anonymous player. A failed request ends in <see cref="LoginManager.OnError"/>.</summary>
    [AsyncMethodBuilder(typeof(LeanTaskBuilder))]
    public async Task LoadPlayerLocalData(Action complete)
    {
        if (!await PlayfabManager.Instance.LoadTitleData(LoginManager.OnLoginFailure))
            return;
        ApplyTitleData(PlayfabManager.TitleData);
        StartClock(() =>
        {
            myDatas.Clear();
            CreatePlayerData(isNew: true);
            SetLocalPlayerProfile();
            FinishLoading(complete);
        });
    }

    /// <summary>Loads a signed-in player. A failed request ends in <see cref="LoginManager.OnError"/>.</summary>
    public void LoadPlayerData(LoginResult loginResult, Action complete)
    {
        ApplyTitleData(loginResult.TitleData);
        StartClock(() =>
        {
            // An account whose first upload never came is as good as new: it takes over the device's progress.
            var isNew = loginResult.NewlyCreated || loginResult.UserData.Count == 0;
            PlayfabManager.Instance.LoadUserData(loginResult);
            if (isNew)
                CreatePlayerData(isNew: true);
            SetPlayerProfile(loginResult, isNew);
            FinishLoading(complete);
        });
    }

    /// <summary>Moves the device's records into the account that was just linked, replacing what it held.</summary>
    public void OnLinkAccountSuccess(LoginResult loginResult)
    {
        // The tables have just been switched, so this cannot wait for the server's time: a lookup would find a new player.
        var backend = PlayfabManager.Instance;
        foreach (var (key, record) in myDatas)
            backend.datas[key] = record;
        backend.LoadUserDataFromLocal(loginResult);
        SetPlayerProfile(loginResult, newCreate: false);
        SavePlayerData();
        backend.GetServerTime(SetClock);
        LoginManager.OnLinkAccountCompleted?.Invoke(true);
    }

    public bool IsUserDataLoaded() => IsAnonymous || PlayfabManager.IsUserDataLoaded;

    public bool IsUserDataUpdated() => IsAnonymous || PlayfabManager.IsUserDataUpdated;

    public void RetriveUserData()
    {
        if (!IsAnonymous)
            PlayfabManager.Instance.LoadUserData();
    }

    /// <summary>The backend offers no way to delete an account, so this does nothing and calls neither action.</summary>
    public void DeleteAccount(Action? complete, Action<string>? error) { }

    /// <summary>Whether a battle was left unfinished; a daily challenge comes before a campaign battle.</summary>
    public (bool canResume, GameMode gameMode) CanResumeBattle() =>
        CanResumeBattle(GameMode.DailyChallenge) is (true, _) daily ? daily : CanResumeBattle(GameMode.Campaign);

    public (bool canResume, GameMode gameMode) CanResumeBattle(GameMode gameMode) =>
        Saves.KeyExists(SaveKeys.PlayerBattleData + gameMode) ? (true, gameMode) : (false, GameMode.Campaign);

    public void SetCompleteTutorial(int tutorialCheckType)
    {
        if (tutorialCheckType > 0 && Profile.tutorial.AddUnique(tutorialCheckType))
            SavePlayerData(nameof(PlayerProfile));
    }

    public void SetCompleteTutorial(TutorialCheckType step) => SetCompleteTutorial((int)step);

    public bool IsCompletedTutorial(int tutorialCheckType) => IsCompletedTutorial((TutorialCheckType)tutorialCheckType);

    public bool IsCompletedTutorial(TutorialCheckType step) =>
        !enableTutorial || GameHelpers.CheckCompletedTutorial(Battles, Profile, step);

    /// <summary>Whether the tutorial battle has been won.</summary>
    public bool IsCompletedTutorial() => !enableTutorial || Battles.campaignModeData.stageInfos.Count > 1;

    public int GetSelectChapter() => Battles.campaignModeData.GetStageInfo().ChapterId;

    public void SetLocalPlayerProfile()
    {
        var profile = Profile;
        var hasId = profile.Id is not ("" or "0" or "-1");
        if (!hasId)
            profile.Create = GetCurrentUTC().Ticks;
        Identify(profile, hasId ? profile.Id : App.Get<IDevice>().Id, "");
    }

    public void SetPlayerProfile(LoginResult loginResult, bool newCreate)
    {
        var profile = Profile;
        if (newCreate)
        {
            profile.Create = loginResult.AccountCreated.Ticks;
            profile.downloadVersion = App.Version;
        }

        // The saved battles go with the records when those move into an account.
        if (Saves.Load<string>(SaveKeys.PlayerID) == profile.Id)
            Saves.Save(SaveKeys.PlayerID, loginResult.PlayerId);
        Identify(profile, loginResult.PlayerId, googlePlayGameManager.GetUserDisplayName());
    }

    static string DefaultName(string id) => "User" + id[Math.Max(0, id.Length - 4)..];

    void Identify(PlayerProfile profile, string id, string platformName)
    {
        var isChosenName = profile.Name != "" && profile.Name != DefaultName(profile.Id);
        if (!isChosenName)
            profile.Name = PlayerName.Clean(platformName) is { Length: > 0 } given ? given : DefaultName(id);
        profile.Id = id;
        GetUserLanguageId = profile.LanguageId;
        firebaseManager?.SetUserTracking(id);
    }

    void ApplyTitleData(IReadOnlyDictionary<string, string> titleData)
    {
        if (BaseModel.CreateFromJSON<ApplicationVersion>(titleData.GetValueOrDefault("applicationVersion")) is not { } notice)
            return;
        ApplicationVersion = notice;
        canWatchAd = bool.TryParse(titleData.GetValueOrDefault("adEnable"), out var adsEnabled) && adsEnabled;

        // The build that is under store review starts without the tutorial.
        enableTutorial = notice.reviewAndroidVersion != App.Version;
    }

    void FinishLoading(Action complete)
    {
        foreach (var record in CurrentRecords.Values)
            RecordCheck.BringBackTimes(record, GetCurrentUTC());
        CheckDailyAction();

        // Walking the idle rewards brings their record up to date.
        _ = GameHelpers.GetAFKReward(GetCurrentUTC(), Profile, GetPlayerData<PlayerAFKReward>()).ToList();
        SavePlayerData();
        complete();
    }
}
