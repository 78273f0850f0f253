namespace Brindlecap.Platform;

/// <summary>The hosted backend. All but a login needs a session. A failure is a <see cref="BackendException"/>.</summary>
public interface IBackend
{
    string TitleId { get; set; }

    Task<LoginResult> Login(Credential credential, bool createAccount, LoginPayload payload);

    /// <summary>Lets a credential open the signed-in account, taking it away from any other.</summary>
    Task ForceLink(Credential credential);

    /// <summary>Ends the session.</summary>
    void ForgetCredentials();

    Task<Dictionary<string, string>> GetTitleData();

    /// <param name="keys">None asks for everything.</param>
    Task<Dictionary<string, string>> GetUserData(IReadOnlyCollection<string>? keys = null);

    Task UpdateUserData(IReadOnlyDictionary<string, string> entries, bool isPublic);

    Task<DateTime> GetTime();
}
