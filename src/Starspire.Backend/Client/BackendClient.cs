/*
 * Gives the game one Send for a service in this process or on a server, which differ only in
 * transport and time limit. Send finds each call its place in line under a lock; SendAfter starts
 * the deadline, waits for the calls ahead and turns failures into BackendException. LogIn stores
 * the session whose ticket SendWithTicket attaches, and renews when it is refused.
 */
namespace Starspire.Backend;

/// <summary>One player's connection. It keeps calls in order, gives up on slow ones, and renews an expired ticket.</summary>
public sealed class BackendClient : IBackend, IDisposable
{
    /// <summary>Shorter than the loading overlay's wait, so that the player learns what went wrong.</summary>
    static readonly TimeSpan ServedTimeOut = TimeSpan.FromSeconds(8);
    /// <summary>
    /// The first calls may also have to wait for the database, which EmbeddedTransport opens in the
    /// background.
    /// </summary>
    static readonly TimeSpan EmbeddedTimeOut = TimeSpan.FromSeconds(60);
    static readonly TimeSpan ClosingGrace = TimeSpan.FromSeconds(2);

    readonly ITransport transport;
    readonly TimeSpan timeOut;
    readonly Lock gate = new();
    readonly List<Task> underWay = [];
    Task lastWrite = Task.CompletedTask;
    long writes;
    volatile Session? session;

    BackendClient(ITransport transport, TimeSpan timeOut) => (this.transport, this.timeOut) = (transport, timeOut);

    public static BackendClient Embedded(BackendOptions options) => new(new EmbeddedTransport(options), EmbeddedTimeOut);

    public static BackendClient Served(Uri address, TimeSpan? timeOut = null) => new(new HttpTransport(address), timeOut ?? ServedTimeOut);

    public Task<TResult> Send<TResult>(BackendRequest<TResult> request)
    {
        lock (gate)
        {
            // Numbered under the lock, so that the sequence follows the order in line, starting at
            // 1.
            if (request is UpdateUserDataRequest write)
                request = (BackendRequest<TResult>)(BackendRequest)(write with { Sequence = ++writes });

            // Reads run side by side; a write has the line to itself.
            underWay.RemoveAll(call => call.IsCompleted);
            var isRead = request is ReadRequest<TResult>;
            // For reads A and B, then write C, then read D: A and B start at once, C waits for
            // both, and D waits for C alone, which has already waited for the others.
            var earlier = isRead ? lastWrite : Task.WhenAll(underWay);
            var call = Task.Run(() => SendAfter(earlier, request));
            underWay.Add(call);
            if (!isRead)
                lastWrite = call;
            return call;
        }
    }

    /// <summary>Gives the last writes a moment to arrive.</summary>
    public void Dispose()
    {
        // A write waits for the unfinished calls before it, so this one task stands for the
        // earlier writes too. WaitAny doesn't throw if it failed.
        Task.WaitAny([lastWrite], ClosingGrace);
        transport.Dispose();
    }

    async Task<TResult> SendAfter<TResult>(Task earlier, BackendRequest<TResult> request)
    {
        // The wait in line counts, so that calls can't pile up behind a dead server.
        using var deadline = new CancellationTokenSource(timeOut);
        // A failed call ahead must not fail this one. Of 8 seconds, 5 spent here leave 3 for the
        // answer.
        await earlier.ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing);
        try
        {
            return request is LoginRequest login ? (TResult)(object)await LogIn(login, deadline.Token) : await SendWithTicket(request, deadline.Token);
        }
        catch (OperationCanceledException fault)
        {
            throw new BackendException(BackendError.TimedOut, "The server took too long to answer.", fault);
        }
        catch (Exception fault) when (fault is not BackendException)
        {
            throw new BackendException(BackendError.ServiceFault, "The backend failed.", fault);
        }
    }

    async Task<LoginResult> LogIn(LoginRequest login, CancellationToken cancel)
    {
        var result = await transport.Send(login, ticket: null, cancel);
        session = new(login, result.Ticket);
        return result;
    }

    async Task<TResult> SendWithTicket<TResult>(BackendRequest<TResult> request, CancellationToken cancel)
    {
        var current = session;
        try
        {
            return await transport.Send(request, current?.Ticket, cancel);
        }
        catch (BackendException refusal) when (refusal.Code == BackendError.NotAuthenticated && current != null)
        {
            // Renews once: a second refusal reaches the caller, and both sends share the one
            // deadline.
            var renewed = await LogIn(current.Login, cancel);
            return await transport.Send(request, renewed.Ticket, cancel);
        }
    }

    sealed record Session(LoginRequest Login, string Ticket);
}
