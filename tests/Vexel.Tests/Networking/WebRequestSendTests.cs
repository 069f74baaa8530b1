/*
 * Sends requests to a loopback server that records what reached it, then checks both the recording
 * and what the request reports. Each test sets the server's Answer first, sends, and waits through
 * Finished or an event, since a send normally returns before the answer is in. Answers marked Hold
 * are kept back until Release, which lets a test look at a request while it is still running.
 */
using System.Text;
using Vexel.Tests.Support;

namespace Vexel.Tests.Networking;

/// <summary>Requests with a method, headers and a body, against a recording loopback server.</summary>
public sealed class WebRequestSendTests : IDisposable
{
    /// <summary>
    /// A limit for hangs, not an expected duration: a wait returns as soon as the request ends.
    /// </summary>
    private static readonly TimeSpan Bound = TimeSpan.FromSeconds(20);
    private readonly RecordingHttpServer _server = new();

    public void Dispose() => _server.Dispose();

    [Theory]
    [InlineData("POST")]
    [InlineData("put")]
    [InlineData("DELETE")]
    public void MethodHeadersAndBodyArriveAndTheAnswerFillsTheBuffer(string method)
    {
        _server.Answer = _ => new ServerAnswer(201, "ok"u8.ToArray(), "application/x-msgpack");
        var buffer = new DownloadBuffer();
        using WebRequest request = WebRequest.Create(_server.Url("/api/x?q=1"), method);
        request.uploadHandler = new UploadBody([1, 2, 3], "application/x-msgpack");
        request.downloadHandler = buffer;
        request.SetRequestHeader("X-Custom", "a");
        // The same header in another case replaces the first value, so the server sees only "b".
        request.SetRequestHeader("x-custom", "b");
        Finished(request.SendWebRequest());

        RecordedRequest seen = Assert.Single(_server.Requests);
        // The lower-case "put" must arrive as PUT, and the query string must stay part of the
        // target.
        Assert.Equal((method.ToUpperInvariant(), "/api/x?q=1"), (seen.Method, seen.Target));
        Assert.Equal("b", seen.Headers["X-Custom"]);
        Assert.Equal("application/x-msgpack", seen.Headers["Content-Type"]);
        Assert.Equal(new byte[] { 1, 2, 3 }, seen.Body);
        // A 201 is an answer like any other, so there is no error beside it.
        Assert.Equal((201L, (string?)null), (request.responseCode, request.error));
        Assert.Equal("application/x-msgpack", request.GetResponseHeader("content-type"));
        Assert.Equal(("ok", "ok"), (buffer.text, request.text));
    }

    [Fact]
    public void ASendAgainIsAFreshAttemptThatReadsTheHeadersAnew()
    {
        int calls = 0;
        // The count goes up while the status is chosen, before the body is built, so the first
        // answer is 500 with "n1" and the second 200 with "n2".
        _server.Answer = _ => new ServerAnswer(++calls == 1 ? 500 : 200, Encoding.UTF8.GetBytes("n" + calls));
        using WebRequest request = WebRequest.Create(_server.Url("/again"), "POST");
        request.uploadHandler = new UploadBody([9]);
        request.SetRequestHeader("Authorization", "qrb one");
        Finished(request.SendWebRequest());
        Assert.Equal((500L, "n1"), (request.responseCode, request.text));

        // Changed between the two sends: the second must carry the new value, while the first
        // recording keeps the old one.
        request.SetRequestHeader("Authorization", "qrb two");
        Finished(request.SendWebRequest());

        Assert.Equal((200L, "n2"), (request.responseCode, request.text));
        Assert.Equal(new[] { "qrb one", "qrb two" }, _server.Requests.Select(r => r.Headers["Authorization"]));
        // The upload body is sent in full both times, not used up by the first attempt.
        Assert.All(_server.Requests, r => Assert.Equal(new byte[] { 9 }, r.Body));
    }

    [Fact]
    public void ADroppedConnectionIsNoAnswerAndNotTheNeverRanZero()
    {
        _server.Answer = _ => ServerAnswer.Dropped;
        using WebRequest request = WebRequest.Create(_server.Url("/drop"), "GET");
        // Zero means not sent yet; after the dropped connection the code must be NoAnswerCode, so
        // callers can tell the two apart.
        Assert.Equal(0, request.responseCode);
        Finished(request.SendWebRequest());
        Assert.Equal(WebRequest.NoAnswerCode, request.responseCode);
        Assert.False(string.IsNullOrEmpty(request.error));
        Assert.Empty(request.bytes);
        Assert.Null(request.GetResponseHeader("Content-Type"));
    }

    [Fact]
    public void TheEndCallbackRunsOnceOnThePoolThreadThatEndedTheAttempt()
    {
        // Held back so that the callback cannot run before the check that nothing was seen yet.
        _server.Answer = _ => new ServerAnswer(200, "done"u8.ToArray(), Hold: true);
        using var ended = new ManualResetEventSlim(false);
        var seen = new List<(bool IsDone, string Text, bool OnCaller)>();
        int caller = Environment.CurrentManagedThreadId;
        using WebRequest request = WebRequest.Create(_server.Url("/ended"), "GET");

        request.SendWebRequest(r =>
        {
            // The callback runs on another thread, so the list is filled under a lock, and the
            // event is set only after the entry is in.
            lock (seen) seen.Add((r.isDone, r.text, Environment.CurrentManagedThreadId == caller));
            ended.Set();
        });
        Assert.Empty(seen);
        _server.Release();

        Assert.True(ended.Wait(Bound), "the end callback did not run within the bound");
        // One entry, already done with its text readable, and not on the caller's thread.
        Assert.Equal([(true, "done", false)], seen);
    }

    [Fact]
    public void AnInlineRequestCallsItsEndBeforeTheSendReturns()
    {
        using var engine = new Engine(new EngineSettings());
        WebRequestSettings.For(engine).RunInline = true;
        _server.Answer = _ => new ServerAnswer(404, "gone"u8.ToArray());
        long? status = null;
        using WebRequest request = WebRequest.Create(_server.Url("/inline"), "GET");

        request.SendWebRequest(r => status = r.responseCode);

        // Read without any wait: the status is only set if the callback ran inside the send. A 404
        // reaches it like any other answer.
        Assert.Equal(404L, status);
    }

    [Fact]
    public void ARunningRequestCannotBeSentAgain()
    {
        // Holding the answer keeps the request running, so the second send is certain to meet an
        // unfinished one.
        _server.Answer = _ => new ServerAnswer(200, Array.Empty<byte>(), Hold: true);
        using WebRequest request = WebRequest.Create(_server.Url("/held"), "GET").SendWebRequest();
        Assert.Throws<InvalidOperationException>(() => request.SendWebRequest());
        _server.Release();
        // The refused send must leave the first attempt intact, which still ends with its 200.
        Finished(request);
        Assert.Equal(200, request.responseCode);
    }

    private static WebRequest Finished(WebRequest request)
    {
        Assert.True(request.Poll(Bound), "the request did not end within the bound");
        return request;
    }
}
