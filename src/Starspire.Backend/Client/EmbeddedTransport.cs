using Microsoft.Data.Sqlite;

namespace Starspire.Backend;

/// <summary>The service inside this process. It opens in the background, while the title is on show.</summary>
sealed class EmbeddedTransport(BackendOptions options) : ITransport
{
    const int NotADatabase = 26;

    readonly Task<BackendService> opening = Task.Run(() => Open(options));

    public async Task<TResult> Send<TResult>(BackendRequest<TResult> request, string? ticket, CancellationToken cancel)
    {
        try
        {
            var service = await opening.WaitAsync(cancel);
            return (TResult)await service.Handle(request, ticket);
        }
        catch (IOException fault)
        {
            throw new BackendException(BackendError.ServiceFault, fault.Message, fault);
        }
    }

    public void Dispose()
    {
        Task.WaitAny(opening);
        if (opening.IsCompletedSuccessfully)
            opening.Result.Dispose();
    }

    static BackendService Open(BackendOptions options)
    {
        try
        {
            return new(options);
        }
        catch (BackendSetupException fault) when (fault.InnerException is SqliteException { SqliteErrorCode: Database.Corrupt or NotADatabase })
        {
            // The player's own save is in the preferences, and fills a new database again.
            var aside = Enumerable.Range(1, int.MaxValue).Select(n => $"{options.DatabaseFile}.damaged-{n}").First(name => !File.Exists(name));
            File.Move(options.DatabaseFile, aside);
            Console.Error.WriteLine($"The backend's database was damaged, and is kept as {aside}.");
            return new(options);
        }
    }
}
