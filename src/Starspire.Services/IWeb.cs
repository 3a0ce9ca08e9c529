namespace Starspire.Services;

/// <summary>Fetches texts and pictures from the web.</summary>
public interface IWeb
{
    /// <summary>The body of an HTTP GET. The task fails on a bad address, a bad status or an oversized body.</summary>
    Task<byte[]> Get(string url, CancellationToken cancel = default);
}
