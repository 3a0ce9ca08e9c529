/*
 * Posts each call as JSON to a server and turns the outcome into a result or a BackendException
 * whose code tells what failed: the connection, the certificate, the answer's form or the call
 * itself. Send builds the message, and Parse reads answers and refusals alike, with HoldsNull to
 * reject stray nulls. No time limit is set here, so the caller's token must end a call that hangs.
 */
using System.Net.Security;
using System.Security.Authentication;
using System.Text.Json;

namespace Starspire.Backend;

/// <summary>Reaches a served backend, and takes nothing that it says on trust.</summary>
sealed class HttpTransport : ITransport
{
    const int LongestMessage = 200;

    readonly Uri address;
    readonly HttpClient http;

    // The system's own check decides; this only tells a certificate it refused from a server that speaks no TLS at all.
    volatile bool certificateRefused;

    public HttpTransport(Uri address)
    {
        this.address = address;
        // A redirect isn't followed, so it comes back as a status without success and is read as a
        // refusal.
        var handler = new SocketsHttpHandler { AllowAutoRedirect = false, UseProxy = !address.IsLoopback };
        handler.SslOptions.RemoteCertificateValidationCallback = (_, _, _, errors) =>
        {
            certificateRefused = errors != SslPolicyErrors.None;
            return !certificateRefused;
        };
        http = new(handler) { MaxResponseContentBufferSize = Limits.LongestAnswer, Timeout = Timeout.InfiniteTimeSpan };
    }

    public async Task<TResult> Send<TResult>(BackendRequest<TResult> request, string? ticket, CancellationToken cancel)
    {
        try
        {
            // The runtime type gives both path and JSON, since the declared base type would leave
            // out the request's own members. LoginWithCustomIDRequest is posted to
            // api/LoginWithCustomID.
            using var message = new HttpRequestMessage(HttpMethod.Post, $"{address.AbsoluteUri.TrimEnd('/')}/api/{Wire.NameOf(request.GetType())}")
            {
                Content = new ByteArrayContent(JsonSerializer.SerializeToUtf8Bytes(request, request.GetType(), Wire.Format))
                {
                    Headers = { ContentType = new("application/json") },
                },
                Headers = { Authorization = ticket == null ? null : new("Bearer", ticket) },
            };
            using var response = await http.SendAsync(message, cancel);
            var body = await response.Content.ReadAsByteArrayAsync(cancel);
            if (response.IsSuccessStatusCode)
                return Parse<TResult>(body);
            var refusal = Parse<Refusal>(body);
            // A message of 350 characters is cut to 200. Min keeps a shorter one whole, where a
            // plain slice would throw.
            throw new BackendException((BackendError)refusal.Code, refusal.Message[..Math.Min(refusal.Message.Length, LongestMessage)]);
        }
        catch (HttpRequestException fault) when (fault.InnerException is AuthenticationException && certificateRefused)
        {
            throw new BackendException(BackendError.Untrusted, "The server's certificate isn't trusted.", fault);
        }
        catch (HttpRequestException fault)
        {
            throw new BackendException(BackendError.Unreachable, "The server can't be reached.", fault);
        }
        catch (Exception fault) when (fault is JsonException or FormatException)
        {
            throw new BackendException(BackendError.BadAnswer, "The server's answer makes no sense.", fault);
        }
    }

    public void Dispose() => http.Dispose();

    static T Parse<T>(byte[] body)
    {
        using var document = JsonDocument.Parse(body);
        // The reader checks a record's members for null, but not the entries of its lists. Only a script may answer with one.
        var mayHoldNull = typeof(T) == typeof(CloudScriptResult);
        // A null found inside leads to default and so to JsonException, as a body of plain null
        // does; Send reports both as BadAnswer.
        return (mayHoldNull || !HoldsNull(document.RootElement) ? document.Deserialize<T>(Wire.Format) : default) ?? throw new JsonException();
    }

    /// <summary>
    /// Searches nested values too: in {"a":[1,{"b":null}]} it goes through object, array and object
    /// to the null, and answers true.
    /// </summary>
    static bool HoldsNull(JsonElement value) => value.ValueKind switch
    {
        JsonValueKind.Object => value.EnumerateObject().Any(member => HoldsNull(member.Value)),
        JsonValueKind.Array => value.EnumerateArray().Any(HoldsNull),
        var kind => kind == JsonValueKind.Null,
    };
}
