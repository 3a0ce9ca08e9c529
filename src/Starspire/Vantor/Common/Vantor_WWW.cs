/*
 * Fetches a URL as UTF-8 text in a coroutine and reports the result through ActionResponse.
 * Request starts Fetch, which polls a local answer that the mailbox callbacks fill in. The handler
 * is read only when the fetch ends, so it must be set by then.
 */
using System.Text;

namespace Starspire;

/// <summary>Fetches a text from the web, with a time-out.</summary>
public sealed class Vantor_WWW : Behaviour
{
    const float PollSeconds = 0.1f;

    public static Vantor_WWW? instance;

    public Action<RESULT_KIND, string>? ActionResponse;
    public float timeout = 3;

    public enum RESULT_KIND { SUCCESS, ERROR, TIME_OUT }

    public static Vantor_WWW? Instance => instance;

    public void Request(string url) => Run(Fetch(url));

    protected override void OnCreate() => instance = this;

    IEnumerator Fetch(string url)
    {
        yield return null;
        using var cancel = new CancellationTokenSource();
        (RESULT_KIND Kind, string Text)? answer = null;
        Mailbox.Await(Outside.Web.Get(url, cancel.Token),
            body => answer = (RESULT_KIND.SUCCESS, Encoding.UTF8.GetString(body)),
            fault => answer = (RESULT_KIND.ERROR, fault.Message));
        // With a timeout of 3 this waits about 30 times; one below 0.1 skips the wait altogether.
        for (var elapsed = PollSeconds; answer == null && elapsed <= timeout; elapsed += PollSeconds)
            yield return Wait.Seconds(PollSeconds);
        var (kind, text) = answer ?? (RESULT_KIND.TIME_OUT, "timeout");
        // After a time-out this stops the request still running. A late answer only sets the local
        // variable, so the handler is not called twice.
        cancel.Cancel();
        ActionResponse?.Invoke(kind, text);
    }
}
