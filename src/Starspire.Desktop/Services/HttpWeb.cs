namespace Starspire.Desktop;

public sealed class HttpWeb : IWeb, IDisposable
{
    const int LongestBody = 8 << 20;

    // Most runs never fetch anything.
    readonly Lazy<HttpClient> http = new(() => new() { MaxResponseContentBufferSize = LongestBody, Timeout = TimeSpan.FromSeconds(10) });

    /// <summary>Addresses come from servers, so only the web's own schemes are fetched.</summary>
    public Task<byte[]> Get(string url, CancellationToken cancel = default) =>
        Uri.TryCreate(url, UriKind.Absolute, out var address) && address.Scheme is "http" or "https"
            ? Task.Run(() => http.Value.GetByteArrayAsync(address, cancel), cancel)
            : Task.FromException<byte[]>(new ArgumentException($"Won't fetch {url}: it is not a web address."));

    public void Dispose()
    {
        if (http.IsValueCreated)
            http.Value.Dispose();
    }
}
