namespace Starspire.Services;

/// <summary>The game's connection to the backend, wherever that runs.</summary>
public interface IBackend
{
    /// <summary>
    /// Returns at once. Calls take effect in the order they were sent, as the player who logged in last.
    /// Every failure, from a refusal to a dead server, ends the task with a <see cref="BackendException"/>.
    /// </summary>
    Task<TResult> Send<TResult>(BackendRequest<TResult> request);
}

/// <summary>One call. Its type is named like the call, and its properties like the fields on the wire.</summary>
public abstract record BackendRequest;

public abstract record BackendRequest<TResult> : BackendRequest;

/// <summary>A call that changes nothing, so that several may be under way at once.</summary>
public abstract record ReadRequest<TResult> : BackendRequest<TResult>;

public sealed record EmptyResult;
