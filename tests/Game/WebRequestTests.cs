/*
 * Attaches a Vantor_WWW to the stage, lets it ask a stub web service, and reads what it reported
 * and when from the simulated calendar. The stub answers, fails or stays silent, according to the
 * test case.
 */
using System.Text;

namespace Starspire.Tests;

/// <summary>A web request reports once: its text, its error, or "timeout" after the time allowed.</summary>
public sealed class WebRequestTests : GameTest
{
    sealed class Web(Func<Task<byte[]>> answer) : IWeb
    {
        public Task<byte[]> Get(string url, CancellationToken cancel = default) => answer();
    }

    [Theory]
    [InlineData("answers", "SUCCESS hello", 0.1)]
    [InlineData("fails", "ERROR no route", 0.1)]
    [InlineData("is silent", "TIME_OUT timeout", 3)]
    public void A_request_reports_once_what_became_of_it(string server, string reported, double seconds)
    {
        Outside.Web = new Web(() => server switch
        {
            "answers" => Task.FromResult(Encoding.UTF8.GetBytes("hello")),
            "fails" => Task.FromException<byte[]>(new HttpRequestException("no route")),
            _ => new TaskCompletionSource<byte[]>().Task,
        });
        // A silent server's task never completes, so each Step must not wait for its answer in
        // real time.
        AwaitsAnswers = server != "is silent";
        var www = Show(new SceneObject("www")).Attach(new Vantor_WWW());
        var reports = new List<(string Text, double At)>();
        var start = Calendar.GetUtcNow();
        www.ActionResponse = (kind, text) => reports.Add(($"{kind} {text}", (Calendar.GetUtcNow() - start).TotalSeconds));
        Step();
        www.Request("https://example.invalid/");
        // Five seconds run well past the three allowed, so a late second report would make Single
        // fail.
        StepSeconds(5);

        var (text, at) = Assert.Single(reports);
        Assert.Equal(reported, text);
        // The allowance covers whole frames: a timeout must come between 2.9 and 3.2 seconds, an
        // answer within 0.3.
        Assert.InRange(at, seconds - 0.1, seconds + 0.2);
    }
}
