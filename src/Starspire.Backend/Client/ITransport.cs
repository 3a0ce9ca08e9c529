namespace Starspire.Backend;

/// <summary>Carries one call to the service, and its answer or refusal back.</summary>
interface ITransport : IDisposable
{
    Task<TResult> Send<TResult>(BackendRequest<TResult> request, string? ticket, CancellationToken cancel);
}
