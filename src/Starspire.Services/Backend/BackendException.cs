namespace Starspire.Services;

/// <summary>The numbers travel as <c>errorCode</c>.</summary>
public enum BackendError
{
    Unreachable = 1,
    TimedOut = 2,
    BadAnswer = 3,
    ServiceFault = 4,
    /// <summary>The server's certificate failed the check: whoever answered may not be the server.</summary>
    Untrusted = 5,
    InvalidRequest = 1000,
    AccountNotFound = 1001,
    NotAuthenticated = 1002,
    UnknownCall = 1003,
    TooLarge = 1004,
    WrongTitle = 1005,
    AlreadyLinked = 1006,
    NameTaken = 1007,
    AlreadyFriends = 1008,
    NotFound = 1009,

    /// <summary>Asked too often: the same call may succeed later.</summary>
    RateLimited = 1010,
    CouponNotFound = 1016,
    CouponUsed = 1017,
}

/// <summary>A call that failed. The message is fit to show to the player.</summary>
public sealed class BackendException(BackendError code, string message, Exception? cause = null) : Exception(message, cause)
{
    public BackendError Code { get; } = code;
}
