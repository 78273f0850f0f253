namespace Brindlecap.Platform;

public enum BackendError { ConnectionError = 2, AccountNotFound, NotSignedIn, StorageFailed }

/// <summary>The backend refused a request or could not be reached.</summary>
public sealed class BackendException(BackendError error, string message) : Exception(message)
{
    public BackendError Error => error;
}
