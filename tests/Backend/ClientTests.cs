/*
 * Runs BackendClient against a loopback listener that returns fixed bytes, and checks which
 * BackendError the resulting BackendException carries. Most tests start Serve without awaiting it,
 * then point a client at the listener's address. Serve takes one connection after another and
 * either writes the reply and closes, or parks the connection in held so that the client waits in
 * vain. It runs until Dispose stops the listener. The https test uses a real BackendServer in its
 * place.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;
using Starspire.Backend;

namespace Starspire.Tests;

/// <summary>A served backend that is silent, hangs up or talks nonsense reaches the game as a refusal, and in time.</summary>
public sealed class ClientTests : IDisposable
{
    /// <summary>
    /// Port 0 lets the system pick a free port. LocalEndpoint holds the chosen number only after
    /// Start, so the constructor starts the listener before a test builds its address.
    /// </summary>
    readonly TcpListener listener = new(IPAddress.Loopback, 0);
    readonly List<TcpClient> held = [];

    public ClientTests() => listener.Start();

    public void Dispose()
    {
        held.ForEach(connection => connection.Dispose());
        listener.Stop();
        listener.Dispose();
    }

    /// <summary>
    /// The length counts UTF-8 bytes, the encoding in which Serve writes the text: {"Version":3}
    /// gives 13. The close header tells the client not to reuse a connection that Serve disposes
    /// after one reply.
    /// </summary>
    static string Answer(string status, string body) =>
        $"HTTP/1.1 {status}\r\nContent-Type: application/json\r\nContent-Length: {Encoding.UTF8.GetByteCount(body)}\r\nConnection: close\r\n\r\n{body}";

    /// <summary>
    /// A null reply means that nothing is ever sent, while an empty one closes the connection after
    /// the request has been read. Bytes that are not HTTP count as Unreachable, but a proper HTTP
    /// answer with an unusable body is BadAnswer, whether its status is 200 or 502. Only a JSON
    /// body with an errorCode passes its own code on, here 1016.
    /// </summary>
    public static TheoryData<string, string?, BackendError> Servers => new()
    {
        { "silent", null, BackendError.TimedOut },
        { "hangs up", "", BackendError.Unreachable },
        { "not HTTP", "hello there\r\n\r\n", BackendError.Unreachable },
        { "not JSON", Answer("200 OK", "<html>hello</html>"), BackendError.BadAnswer },
        { "a field missing", Answer("200 OK", """{"Version":3}"""), BackendError.BadAnswer },
        { "a null in a list", Answer("200 OK", """{"Leaderboard":[null],"Version":3}"""), BackendError.BadAnswer },
        { "a page instead of a refusal", Answer("502 Bad Gateway", "<html>down</html>"), BackendError.BadAnswer },
        { "a refusal", Answer("400 Bad Request", """{"errorCode":1016,"errorMessage":"There is no such coupon."}"""), BackendError.CouponNotFound },
    };

    [Theory]
    [MemberData(nameof(Servers))]
    public async Task A_bad_server_arrives_as_a_refusal(string server, string? reply, BackendError expected)
    {
        // Not awaited, because the loop returns only once the listener is stopped.
        _ = Serve(reply);
        // Long enough that a busy machine does not turn an answer into a time-out.
        using var client = BackendClient.Served(new($"http://{listener.LocalEndpoint}"), TimeSpan.FromSeconds(reply == null ? 1 : 20));
        // The two requests have different answer types, so both calls are held as a plain Task.
        // The leaderboard call has an answer with a list in it, which the cases of a missing field
        // and a null entry need.
        Task call = expected == BackendError.CouponNotFound
            ? client.Send(new RedeemCouponRequest("NONE"))
            : client.Send(new GetLeaderboardRequest("N_TopFloor"));
        var refusal = await Assert.ThrowsAsync<BackendException>(() => call);
        // True with a message is used instead of Equal so that a failure names the server case
        // beside the code that came.
        Assert.True(refusal.Code == expected, $"{server}: {refusal.Code}");
    }

    /// <summary>
    /// The server at this address reads the TLS greeting as malformed HTTP, so the handshake fails
    /// before any certificate is seen. The client has to report that as Unreachable.
    /// </summary>
    [Fact]
    public async Task An_https_address_at_a_server_that_speaks_plain_http_is_unreachable_rather_than_untrusted()
    {
        var folder = Directory.CreateTempSubdirectory("starspire-plain-");
        // The inner block disposes the server before the folder that holds its data is deleted.
        await using (var server = await BackendServer.Start(BackendOptions.Shipped(Content.Root, folder.FullName), "http://127.0.0.1:0"))
        {
            using var client = BackendClient.Served(new($"https://{server.Addresses[0].Authority}"), TimeSpan.FromSeconds(20));
            var refusal = await Assert.ThrowsAsync<BackendException>(() => client.Send(new GetLeaderboardRequest("N_TopFloor")));
            Assert.Equal(BackendError.Unreachable, refusal.Code);
        }
        folder.Delete(recursive: true);
    }

    [Fact]
    public async Task Calls_wait_in_line_behind_a_dead_server_no_longer_than_their_own_time_out()
    {
        _ = Serve(null);
        using var client = BackendClient.Served(new($"http://{listener.LocalEndpoint}"), TimeSpan.FromSeconds(1));
        // ToList sends all five calls at once, before any of them is awaited, so that they compete
        // for the silent server.
        var calls = Enumerable.Range(0, 5).Select(n => (Task)client.Send(new UpdateUserDataRequest(new() { ["key"] = $"{n}" }))).ToList();
        // ContinueWith turns each failed call into a finished one, so WhenAll waits for the last
        // instead of throwing. The delay keeps the test from hanging: a call still pending after
        // 20 seconds has no exception and fails the check below.
        await Task.WhenAny(Task.WhenAll(calls.Select(call => call.ContinueWith(_ => { }))), Task.Delay(TimeSpan.FromSeconds(20)));
        // A task wraps its fault in an AggregateException, hence InnerException. A call that
        // succeeded or never ended yields null here, which is not TimedOut.
        Assert.All(calls, call => Assert.Equal(BackendError.TimedOut, (call.Exception?.InnerException as BackendException)?.Code));
    }

    /// <summary>Answers each connection with the reply, holds it open without a word when there is none.</summary>
    async Task Serve(string? reply)
    {
        while (true)
        {
            TcpClient connection;
            try
            {
                connection = await listener.AcceptTcpClientAsync();
            }
            catch (Exception fault) when (fault is ObjectDisposedException or SocketException)
            {
                return;
            }
            // The request is left unread and the connection is kept in held, so the client sees an
            // open line with no answer. The loop then goes on to accept the next one.
            if (reply == null)
            {
                lock (held)
                    held.Add(connection);
                continue;
            }
            using (connection)
            {
                var stream = connection.GetStream();
                await ReadRequest(stream);
                await stream.WriteAsync(Encoding.UTF8.GetBytes(reply));
            }
        }
    }

    // The whole request is read before the answer, so that the client is not cut off while it sends.
    static async Task ReadRequest(NetworkStream stream)
    {
        var received = new List<byte>();
        var buffer = new byte[4096];
        int headerEnd;
        // The whole of what has come is decoded again on each pass, so a blank line split between
        // two reads is still found. ASCII decoding gives one character per byte, which makes
        // headerEnd a byte offset too.
        while ((headerEnd = Encoding.ASCII.GetString([.. received]).IndexOf("\r\n\r\n", StringComparison.Ordinal)) < 0)
        {
            var count = await stream.ReadAsync(buffer);
            // Zero bytes mean that the client closed before its headers were complete.
            if (count == 0)
                return;
            received.AddRange(buffer[..count]);
        }
        var headers = Encoding.ASCII.GetString([.. received], 0, headerEnd).Split("\r\n");
        // The request line has no header name before a colon and is filtered out before parts[1]
        // is read. Without a Content-Length the result is 0 and no body is awaited.
        var length = headers.Select(line => line.Split(':', 2)).Where(parts => parts[0].Equals("Content-Length", StringComparison.OrdinalIgnoreCase))
            .Select(parts => int.Parse(parts[1].Trim())).FirstOrDefault();
        // Part of the body may have come with the headers. With 200 bytes received and headerEnd
        // at 150, 46 are body, so a length of 60 leaves 14 to read. Only the count matters; the
        // bytes are overwritten.
        for (var body = received.Count - headerEnd - 4; body < length;)
            body += await stream.ReadAsync(buffer);
    }
}
