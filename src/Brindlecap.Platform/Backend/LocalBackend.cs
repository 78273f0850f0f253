/*
 * Stores two kinds of record in the database: a link from a credential to an account id, and the
 * account under that id. Login resolves the credential to an id and holds it in session, which the
 * later requests read. Each request passes Connect first, where failures are simulated, and only
 * then needs the session. Writes end in Commit, which turns a failed save into a BackendException.
 */
namespace Brindlecap.Platform;

/// <summary>Keeps accounts, their links and their data in a database of its own, and tells the host's time.</summary>
public sealed class LocalBackend(SqliteSaveStore database, PlatformSettings settings) : StandIn, IBackend, IDisposable
{
    const string SharedAccountId = "ANONYMOUS";

    /// <summary>
    /// The id of the signed-in account, or null when nobody is signed in.
    /// </summary>
    string? session;

    public string TitleId { get; set; } = "";

    /// <summary>What is served as title data; the settings fill it.</summary>
    public Dictionary<string, string> TitleData { get; } = settings.TitleData.ToDictionary(e => e.Key, e => e.Value.ToString());

    /// <summary>The names of single operations that fail while the others work.</summary>
    public HashSet<string> FailingRequests { get; } = [];

    string Session => session ?? throw new BackendException(BackendError.NotSignedIn, "You are not signed in.");

    public async Task<LoginResult> Login(Credential credential, bool createAccount, LoginPayload payload)
    {
        await Connect(nameof(Login));
        var isShared = credential.Kind == CredentialKind.CustomId && credential.Id == settings.AnonymousCustomId;
        // The configured anonymous id leads to one shared account without any link, so it is
        // always known: it needs no createAccount and never reports NewlyCreated.
        var known = isShared ? SharedAccountId : database.Load(LinkKey(credential), typeof(string)) as string;
        if (known is null && !createAccount)
            throw new BackendException(BackendError.AccountNotFound, "This account does not exist.");

        // Set only once the account is known or stored, so a login that throws leaves the earlier
        // session in place.
        session = known ?? CreateAccount(credential);
        var account = LoadAccount(session);
        return new LoginResult(
            session,
            NewlyCreated: known is null,
            payload.HasFlag(LoginPayload.AccountInfo) ? account.Created : default,
            payload.HasFlag(LoginPayload.TitleData) ? new Dictionary<string, string>(TitleData) : [],
            payload.HasFlag(LoginPayload.UserData) ? account.UserData : []);
    }

    public async Task ForceLink(Credential credential)
    {
        await Connect(nameof(ForceLink));
        // Session is evaluated before Save runs, so without a login this throws and writes
        // nothing. Saving over an existing link is what takes the credential from its former
        // account.
        database.Save(LinkKey(credential), Session);
        Commit();
    }

    public void ForgetCredentials() => session = null;

    public async Task<Dictionary<string, string>> GetTitleData()
    {
        await Authorise(nameof(GetTitleData));
        return new(TitleData);
    }

    public async Task<Dictionary<string, string>> GetUserData(IReadOnlyCollection<string>? keys = null)
    {
        var account = LoadAccount(await Authorise(nameof(GetUserData)));
        // Null keys let each entry through. A key that the account lacks is left out without an
        // error.
        return account.UserData.Where(entry => keys?.Contains(entry.Key) ?? true).ToDictionary();
    }

    public async Task UpdateUserData(IReadOnlyDictionary<string, string> entries, bool isPublic)
    {
        var id = await Authorise(nameof(UpdateUserData));
        var account = LoadAccount(id);
        // Entries are merged: a key that is not named keeps its value.
        foreach (var (key, value) in entries)
            account.UserData[key] = value;
        database.Save(AccountKey(id), account);
        Commit();
    }

    public async Task<DateTime> GetTime()
    {
        await Authorise(nameof(GetTime));
        return Clock.UtcNow;
    }

    public void Dispose() => database.Dispose();

    /// <summary>
    /// The kind is part of the key, so the same id under CustomId and GameCenter can open two
    /// different accounts.
    /// </summary>
    static string LinkKey(Credential credential) => $"link/{credential.Kind}/{credential.Id}";

    static string AccountKey(string id) => $"account/{id}";

    /// <summary>
    /// An account without a record reads as empty and created now. The shared account is in this
    /// state until its first UpdateUserData, which stores it.
    /// </summary>
    Account LoadAccount(string id) => database.Load(AccountKey(id), typeof(Account)) as Account ?? new(Clock.UtcNow, []);

    string CreateAccount(Credential credential)
    {
        var id = Rng.Cosmetic.GetHexString(16);
        // The account and its link are both saved before the one Commit that covers them.
        database.Save(AccountKey(id), new Account(Clock.UtcNow, []));
        database.Save(LinkKey(credential), id);
        Commit();
        return id;
    }

    async Task Connect(string request)
    {
        // Requests are matched by method name, such as "GetTime" in FailingRequests.
        if (!await Reach() || FailingRequests.Contains(request))
            throw new BackendException(BackendError.ConnectionError, "The backend cannot be reached.");
    }

    async Task<string> Authorise(string request)
    {
        // The connection is checked first, so a signed-out caller who is also offline gets
        // ConnectionError, not NotSignedIn.
        await Connect(request);
        return Session;
    }

    void Commit()
    {
        if (!database.Commit())
            throw new BackendException(BackendError.StorageFailed, "Your account could not be saved. Is the disk full?");
    }

    sealed record Account(DateTime Created, Dictionary<string, string> UserData);
}
