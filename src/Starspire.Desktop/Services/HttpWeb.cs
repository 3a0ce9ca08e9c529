namespace Starspire.Desktop;

public sealed class HttpWeb : IWeb, IDisposable
{
    const int LongestBody = 8 << 20;

    // Most runs never fetch anything.
    readonly Lazy<HttpClient> http = new(() => new() { MaxResponseContentBufferSize = LongestBody, Timeout = TimeSpan.FromSeconds(10) });

    public Task<byte[]> Get(string url, CancellationToken cancel = default) => Task.Run(() => http.Value.GetByteArrayAsync(url, cancel), cancel);

    public void Dispose()
    {
        if (http.IsValueCreated)
            http.Value.Dispose();
    }
}
