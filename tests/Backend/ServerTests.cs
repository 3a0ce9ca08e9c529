/*
 * Starts a BackendServer on a free loopback port for each test and speaks to it in raw HTTP,
 * without BackendClient, to pin down status codes, error codes and field names. Call posts a body
 * and returns the status with the parsed answer, and Ticket logs in through it to get the bearer
 * ticket that other calls need. One test talks over a bare socket, since HttpClient would not send
 * a false chunk size. The last tests start no further server and only read title settings through
 * BackendOptions.Shipped.
 */
using System.Net;
using System.Net.Http.Headers;
using System.Net.Security;
using System.Net.Sockets;
using System.Security.Cryptography;
using System.Security.Cryptography.X509Certificates;
using System.Text;
using System.Text.Json.Nodes;
using Starspire.Backend;

namespace Starspire.Tests;

/// <summary>What a client of the served backend sees on the wire, and what the operator sees at its start.</summary>
public sealed class ServerTests : IAsyncLifetime
{
    readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("starspire-server-");
    readonly HttpClient http = new();
    /// <summary>
    /// Null before the start, and again once a test has disposed the server itself, so that
    /// DisposeAsync does not do it twice.
    /// </summary>
    BackendServer? server;

    string Data => Path.Combine(folder.FullName, "data");

    public async Task InitializeAsync()
    {
        // The address can be read only after the start, because port 0 is replaced by the one the
        // system chose.
        server = await BackendServer.Start(Options(), "http://127.0.0.1:0");
        http.BaseAddress = server.Addresses[0];
    }

    BackendOptions Options()
    {
        var shipped = BackendOptions.Shipped(Content.Root, Data);
        // Without the computer rivals the boards hold only the accounts that a test creates.
        return shipped with { Title = shipped.Title with { ComputerRivals = false } };
    }

    /// <summary>
    /// The validity runs from a day ago to a day ahead, so a small clock difference does no harm.
    /// The trip through PKCS#12 gives a certificate with a private key of its own, usable after key
    /// and made are disposed.
    /// </summary>
    static X509Certificate2 SelfSigned()
    {
        using var key = ECDsa.Create(ECCurve.NamedCurves.nistP256);
        using var made = new CertificateRequest("CN=127.0.0.1", key, HashAlgorithmName.SHA256).CreateSelfSigned(DateTimeOffset.UtcNow.AddDays(-1), DateTimeOffset.UtcNow.AddDays(1));
        return X509CertificateLoader.LoadPkcs12(made.Export(X509ContentType.Pkcs12), null);
    }

    public async Task DisposeAsync()
    {
        http.Dispose();
        if (server != null)
            await server.DisposeAsync();
    }

    /// <summary>
    /// The answer is parsed as a JSON object whatever the status, so a refusal with an HTML or
    /// empty body fails the test here.
    /// </summary>
    async Task<(HttpStatusCode Status, JsonObject Answer)> Call(string call, string body, string? ticket = null, HttpMethod? method = null)
    {
        using var request = new HttpRequestMessage(method ?? HttpMethod.Post, $"api/{call}") { Content = new StringContent(body, Encoding.UTF8, "application/json") };
        request.Headers.Authorization = ticket == null ? null : new AuthenticationHeaderValue("Bearer", ticket);
        using var response = await http.SendAsync(request);
        return (response.StatusCode, JsonNode.Parse(await response.Content.ReadAsStringAsync())!.AsObject());
    }

    /// <summary>
    /// CreateAccount makes the first login with an identity succeed; a later one with the same
    /// identity reaches the same account.
    /// </summary>
    async Task<string> Ticket(string identity) =>
        (string)(await Call("LoginWithCustomID", $$"""{"CustomId":"{{identity}}","CreateAccount":true}""")).Answer["Ticket"]!;

    /// <summary>
    /// The columns are call, body, whether a ticket is sent, HTTP status and errorCode. For
    /// GetAccountInfo the ticket sent is an invented one, so both of its rows expect 401. The last
    /// body carries 1 &lt;&lt; 20, or 1,048,576, characters in one value and is refused for its
    /// size with 413.
    /// </summary>
    public static TheoryData<string, string, bool, int, int> Refusals => new()
    {
        { "GetAccountInfo", "{}", false, 401, 1002 },
        { "GetAccountInfo", "{}", true, 401, 1002 },
        { "NoSuchCall", "{}", true, 404, 1003 },
        { "UpdateUserData", "{\"Data\":", true, 400, 1000 },
        { "UpdateUserData", "{\"Data\":{\"SAVE\":7}}", true, 400, 1000 },
        { "GetLeaderboard", "{}", true, 400, 1000 },
        { "LoginWithCustomID", "{\"CustomId\":\"\",\"CreateAccount\":true}", false, 400, 1000 },
        { "LoginWithCustomID", "{\"CustomId\":\"someone\"}", false, 400, 1001 },
        { "UpdateUserData", $"{{\"Data\":{{\"SAVE\":\"{new string('x', 1 << 20)}\"}}}}", true, 413, 1004 },
    };

    [Theory]
    [MemberData(nameof(Refusals))]
    public async Task A_refusal_is_a_4xx_with_a_code_and_a_message(string call, string body, bool withTicket, int status, int code)
    {
        // A ticket that was never issued is as good as none.
        var ticket = withTicket ? call == "GetAccountInfo" ? "0123456789" : await Ticket("device") : null;
        var (answered, answer) = await Call(call, body, ticket);
        Assert.Equal((status, code), ((int)answered, (int)answer["errorCode"]!));
        Assert.False(string.IsNullOrWhiteSpace((string?)answer["errorMessage"]));
        // An answer with any further member, such as a stack trace, fails here.
        Assert.Equal(["errorCode", "errorMessage"], answer.Select(member => member.Key));
    }

    /// <summary>
    /// The sizes sit at the edges of integer types: hexadecimal 80000000 is 2^31, one above the
    /// largest int, ffffffff is the largest uint, and 1 followed by 16 zeros is 2^64, one above the
    /// largest ulong. Each must end in a 400, not in a dropped connection or a long wait.
    /// </summary>
    [Theory]
    [InlineData("http", "80000000")]
    [InlineData("http", "ffffffff")]
    [InlineData("http", "10000000000000000")]
    [InlineData("https", "80000000")]
    public async Task A_chunk_too_long_to_count_is_a_malformed_request(string scheme, string chunkSize)
    {
        // Only the https case starts a second server; for http this stays null and the shared one
        // is used.
        await using var secure = scheme == "https" ? await BackendServer.Start(Options(), "https://127.0.0.1:0", SelfSigned()) : null;
        var address = (secure?.Addresses ?? server!.Addresses)[0];
        using var connection = new TcpClient();
        await connection.ConnectAsync(address.Host, address.Port);
        Stream stream = connection.GetStream();
        if (secure != null)
        {
            // The callback accepts the self-signed certificate, which no authority on the machine
            // vouches for.
            var tls = new SslStream(stream, leaveInnerStreamOpen: false, (_, _, _, _) => true);
            await tls.AuthenticateAsClientAsync("127.0.0.1");
            stream = tls;
        }
        // Only two bytes follow the announced size, so the server has to judge by the size line
        // alone and not wait for the rest.
        await stream.WriteAsync(Encoding.ASCII.GetBytes(
            $"POST /api/LoginWithCustomID HTTP/1.1\r\nHost: {address.Authority}\r\nContent-Type: application/json\r\nTransfer-Encoding: chunked\r\n\r\n{chunkSize}\r\n{{}}"));
        var answer = await new StreamReader(stream).ReadLineAsync();
        Assert.Equal("HTTP/1.1 400 Bad Request", answer);
    }

    [Fact]
    public async Task A_call_is_a_post_and_its_answer_names_the_fields_as_the_game_does()
    {
        var ticket = await Ticket("device");
        // GetTime with GET is answered as if no such call existed, even with a valid ticket.
        Assert.Equal(HttpStatusCode.NotFound, (await Call("GetTime", "{}", ticket, HttpMethod.Get)).Status);
        var (status, answer) = await Call("GetLeaderboardAroundPlayer", """{"StatisticName":"N_TopFloor","MaxResultsCount":1}""", ticket);
        Assert.Equal(HttpStatusCode.OK, status);
        // The account has sent no statistic, yet a row must come back for it. The comparison
        // covers the order of the fields as well as their spelling.
        Assert.Equal(["PlayFabId", "DisplayName", "Position", "StatValue"], answer["Leaderboard"]![0]!.AsObject().Select(member => member.Key));
    }

    [Fact]
    public async Task Login_ids_and_tickets_are_kept_only_as_hashes()
    {
        const string identity = "a-login-secret-of-this-device";
        var ticket = await Ticket(identity);
        // The files are read only after the server has closed them.
        await server!.DisposeAsync();
        server = null;
        // Latin-1 maps each byte to one character, so plain text can be searched for inside binary
        // files.
        var stored = string.Concat(Directory.GetFiles(Data).Select(file => Encoding.Latin1.GetString(File.ReadAllBytes(file))));
        // Shows that the search does see the database's content; without it, the two checks below
        // would also pass on an empty folder.
        Assert.Contains("players", stored);
        Assert.DoesNotContain(identity, stored);
        Assert.DoesNotContain(ticket, stored, StringComparison.OrdinalIgnoreCase);
    }

    /// <summary>
    /// Each text is paired with a part of the message it must cause. Lines count from 1 and list
    /// entries from 0: the second coupon is coupons[1], refused because "a" and "A" are one code.
    /// 4000001 is one above the limit. A titleData value may be an object or a string that contains
    /// JSON, and Coupon is tried in both forms.
    /// </summary>
    public static TheoryData<string, string> Mistakes => new()
    {
        { """{ "ticketHours": 24, "tiketHours": 2 }""", "line 1, at $.tiketHours: The JSON property 'tiketHours' is not a setting of 'Title'." },
        { "{\n  \"statistics\": {\n    \"N_PVP\": { \"keep\": \"first\" }\n  }\n}", "line 3, at $.statistics.N_PVP.keep" },
        { "{\n  \"titleData\": { \"Service\": \"1\" ", "line 2" },
        { """{ "coupons": [ { "code": "A", "items": ["GEM1"] }, { "code": "a", "items": ["GEM2"] } ] }""", "coupons[1] needs a code of its own" },
        { """{ "coupons": [ { "code": "A" } ] }""", "at $.coupons[0]" },
        { """{ "content": { "manual": "not an address" } }""", "content.manual is not an address" },
        { """{ "ticketHours": 0 }""", "ticketHours must be above 0" },
        { """{ "playerDataBytes": 4000001 }""", "playerDataBytes must be above 0 and at most 4000000" },
        { """{ "accountsPerAddressPerHour": -1 }""", "accountsPerAddressPerHour can't be negative" },
        { """{ "titleData": { "Coupon": { "welcome": 100 } } }""", "titleData.Coupon maps codes in upper case" },
        { """{ "titleData": { "Coupon": "{ \"WELCOME\": \"lots\" }" } }""", "titleData.Coupon maps codes" },
        { """{ "titleData": { "Service": true } }""", "titleData.Service is \"1\" (open) or \"0\" (closed)" },
        { """{ "titleData": { "minVersion": { "Android": "one" } } }""", "titleData.minVersion maps platform names" },
        { """{ "titleData": { "BanList": { "ids": [] } } }""", "titleData.BanList is an object" },
    };

    [Theory]
    [MemberData(nameof(Mistakes))]
    public void A_mistake_in_the_title_stops_the_start_and_says_where(string text, string where)
    {
        var file = Path.Combine(folder.FullName, "title.json");
        File.WriteAllText(file, text);
        // The fault comes from reading the options, before any server could be started with them.
        var fault = Assert.Throws<BackendSetupException>(() => BackendOptions.Shipped(Content.Root, Data, file));
        Assert.StartsWith(file, fault.Message);
        Assert.Contains(where, fault.Message);
    }

    /// <summary>
    /// Shipped throws on a mistake, so returning at all is most of the test. The value is the
    /// shipped one, which Options turns off for the other tests.
    /// </summary>
    [Fact]
    public void The_shipped_title_reads_without_a_mistake() => Assert.True(BackendOptions.Shipped(Content.Root, Data).Title.ComputerRivals);
}
