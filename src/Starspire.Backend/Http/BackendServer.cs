using System.Net;
using System.Net.Sockets;
using System.Security.Cryptography.X509Certificates;
using System.Text.Json;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Http;
using Microsoft.Extensions.Hosting;

namespace Starspire.Backend;

/// <summary>The service's HTTP face. It logs no request, since requests carry secrets.</summary>
public sealed class BackendServer : IAsyncDisposable
{
    const string CallPrefix = "/api/";
    const string TicketPrefix = "Bearer ";

    readonly BackendService service;
    readonly WebApplication host;

    BackendServer(BackendOptions options, string urls, X509Certificate2? certificate)
    {
        service = new(options);
        var builder = WebApplication.CreateEmptyBuilder(new());
        builder.WebHost.UseKestrelCore().UseKestrelHttpsConfiguration().UseUrls(urls.Split(';')).ConfigureKestrel(kestrel =>
        {
            kestrel.AddServerHeader = false;
            if (certificate != null)
                kestrel.ConfigureHttpsDefaults(https => https.ServerCertificate = certificate);
        });
        host = builder.Build();
        host.Run(Serve);
    }

    /// <summary>Where it listens, with the port filled in when 0 was asked for.</summary>
    public IReadOnlyList<Uri> Addresses => [.. host.Urls.Select(url => new Uri(url))];

    /// <param name="urls">One address, or several with semicolons between them.</param>
    /// <param name="certificate">What the https addresses are served with; plain http needs none.</param>
    /// <exception cref="BackendSetupException">The data can't be opened, or an address can't be listened on.</exception>
    public static async Task<BackendServer> Start(BackendOptions options, string urls, X509Certificate2? certificate = null)
    {
        var server = new BackendServer(options, urls, certificate);
        try
        {
            await server.host.StartAsync();
            return server;
        }
        catch (Exception fault)
        {
            await server.DisposeAsync();
            throw new BackendSetupException($"Can't listen on {urls}: {fault.Message}", fault);
        }
    }

    /// <summary>Ends when the process is asked to stop.</summary>
    public Task Stopped() => host.WaitForShutdownAsync();

    public async ValueTask DisposeAsync()
    {
        await host.DisposeAsync();
        service.Dispose();
    }

    static int StatusOf(BackendError error) => error switch
    {
        BackendError.NotAuthenticated => StatusCodes.Status401Unauthorized,
        BackendError.UnknownCall => StatusCodes.Status404NotFound,
        BackendError.TooLarge => StatusCodes.Status413PayloadTooLarge,
        BackendError.RateLimited => StatusCodes.Status429TooManyRequests,
        BackendError.ServiceFault or BackendError.Unreachable => StatusCodes.Status503ServiceUnavailable,
        _ => StatusCodes.Status400BadRequest,
    };

    static string? TicketOf(HttpRequest http) =>
        $"{http.Headers.Authorization}" is var header && header.StartsWith(TicketPrefix, StringComparison.OrdinalIgnoreCase) ? header[TicketPrefix.Length..] : null;

    /// <summary>The address, or for IPv6 the network of 64 bits, since one machine commonly has a whole one of those.</summary>
    static string OriginOf(ConnectionInfo connection)
    {
        var address = connection.RemoteIpAddress ?? IPAddress.None;
        if (address.IsIPv4MappedToIPv6)
            return $"{address.MapToIPv4()}";
        if (address.AddressFamily != AddressFamily.InterNetworkV6)
            return $"{address}";
        var network = address.GetAddressBytes();
        Array.Clear(network, 8, 8);
        return $"{new IPAddress(network)}/64";
    }

    static async Task<BackendRequest> Read(HttpRequest http)
    {
        var path = http.Path.Value ?? "";
        var type = path.StartsWith(CallPrefix, StringComparison.Ordinal) ? Wire.Calls.GetValueOrDefault(path[CallPrefix.Length..]) : null;
        Limits.Require(type != null && HttpMethods.IsPost(http.Method), "There is no such call.", BackendError.UnknownCall);
        Limits.Require(type.IsAssignableTo(typeof(LoginRequest)) || TicketOf(http) != null, "The ticket is missing.", BackendError.NotAuthenticated);
        try
        {
            var body = await ReadBody(http);
            return JsonSerializer.Deserialize(body is [] ? "{}"u8 : body, type, Wire.Format) as BackendRequest ?? throw new JsonException();
        }
        // The web server tells some bodies it can't make out, a chunk too long to count among them, only as an IOException.
        catch (Exception fault) when (fault is JsonException or IOException)
        {
            throw new BackendException(BackendError.InvalidRequest, $"The request is malformed or lacks a field, at {(fault as JsonException)?.Path ?? "$"}.");
        }
    }

    // Counted here, because the web server's own limit hangs up before a client that is still sending can read the refusal.
    static async Task<byte[]> ReadBody(HttpRequest http)
    {
        var read = await http.BodyReader.ReadAtLeastAsync(Limits.RequestBytes + 1);
        var body = read.Buffer.Length <= Limits.RequestBytes ? System.Buffers.BuffersExtensions.ToArray(read.Buffer) : null;
        http.BodyReader.AdvanceTo(read.Buffer.End);
        return body ?? throw new BackendException(BackendError.TooLarge, $"A request is at most {Limits.RequestBytes} bytes long.");
    }

    async Task Serve(HttpContext context)
    {
        object answer;
        try
        {
            answer = await service.Handle(await Read(context.Request), TicketOf(context.Request), OriginOf(context.Connection));
        }
        catch (BackendException refusal)
        {
            context.Response.StatusCode = StatusOf(refusal.Code);
            answer = new Refusal((int)refusal.Code, refusal.Message);
        }
        await context.Response.WriteAsJsonAsync(answer, answer.GetType(), Wire.Format);
    }
}
