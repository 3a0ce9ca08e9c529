namespace Starspire;

/// <summary>
/// What a failed call says to the player. The connection's own failures are the game's words, in the player's
/// language; a refusal of the backend stays as the backend put it.
/// </summary>
public static class BackendFailure
{
    static readonly Dictionary<BackendError, string> OwnWords = new()
    {
        [BackendError.Unreachable] = "Base_Server_Unreachable",
        [BackendError.TimedOut] = "Base_Server_TooSlow",
        [BackendError.BadAnswer] = "Base_Server_Garbled",
        [BackendError.Untrusted] = "Base_Server_Untrusted",
    };

    public static BackendException Told(BackendException fault) =>
        OwnWords.TryGetValue(fault.Code, out var key) ? new(fault.Code, Localization.Get(key), fault) : fault;
}
