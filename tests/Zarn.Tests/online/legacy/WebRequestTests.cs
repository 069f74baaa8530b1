/*
 * Checks the life of a legacy web request: which headers and body its factory gives it, whether it
 * is sent at all, and which state and flags the answer leaves. Tests of building inspect the
 * request returned by a factory without sending it. Tests of sending pass it to the rig, whose
 * fake transport answers through a callback, and then read the request, the operation status and
 * the log from the probe and the rig. The authorization token is static state on WebRequest, so
 * what a factory produces depends on whether the token was set before the call.
 */
using Online.Legacy;
using Quorbel.Async;
using Quorbel.Logging;
using Status = Online.Legacy.WebRequest.RequestStatus;
using WebRequest = Online.Legacy.WebRequest;

namespace Zarn.Tests.online.legacy;

/// <summary>How a legacy request is built, refused, sent and classified.</summary>
public sealed class WebRequestTests : IDisposable
{
    private readonly LegacyRig _rig = new();

    public void Dispose() => _rig.Dispose();

    /// <summary>
    /// The request state alone does not decide the flags. 500 and 502 both end in SERVER_FAILURE,
    /// yet only 502 counts as unavailable, and NETWORK_FAILURE blames the server for 302 but the
    /// client for code 0, where no HTTP status came back.
    /// </summary>
    public static TheoryData<long, Status, bool, bool, bool> Outcomes => new()
    {
        // HTTP status, request state, then the status flags: client failed, server failed, server unavailable.
        { 401, Status.SERVER_UNAUTHORIZED, true, false, false },
        { 403, Status.SERVER_FORBIDDEN, true, false, false },
        { 404, Status.CLIENT_BAD_REQUEST, true, false, false },
        { 500, Status.SERVER_FAILURE, false, true, false },
        { 502, Status.SERVER_FAILURE, false, false, true },
        { 503, Status.SERVER_UNAVAILABLE, false, false, true },
        { 302, Status.NETWORK_FAILURE, false, true, false },
        { 0, Status.NETWORK_FAILURE, true, false, false },
        { 204, Status.FINISHED, false, false, false },
    };

    [Theory]
    [MemberData(nameof(Outcomes))]
    public void EachAnswerEndsInItsStateAndStatusFlags(long code, Status state, bool client, bool server,
        bool unavailable)
    {
        // The same one-byte nil body goes with every code, so the differences between rows come
        // from the code alone.
        var probe = Send(WebRequest.GetMessage("http://127.0.0.1:9/x"), call => call.Answer(code, [0xC0]));

        Assert.Equal(state, probe.Request.Status);
        Assert.Equal((client, server, unavailable),
            (probe.Status.ClientFailed, probe.Status.ServerFailed, probe.Status.ServerUnavailable));
        Assert.Equal(code, probe.Request.ResponseCode);
        // The warning must carry the code and appear for every outcome but FINISHED; 204 has to
        // stay silent.
        bool warned = _rig.Log.At(Logger.LEVEL_WARN).Any(l => l.StartsWith("Request probe failed with status " + code));
        Assert.Equal(state != Status.FINISHED, warned);
    }

    [Theory]
    [InlineData("")]
    [InlineData("ftp://127.0.0.1/x")]
    public void AnAddressThatIsNotHttpIsNeverSent(string url)
    {
        // The send must end by itself here, since no call reaches the transport for the callback
        // to answer.
        var probe = Send(WebRequest.GetMessage(url), call => call.Answer(200));

        Assert.Equal(Status.CLIENT_FAILURE, probe.Request.Status);
        Assert.True(probe.Status.ClientFailed);
        Assert.Contains("Null or empty URL, or did not start with http, cancelling request", _rig.Errors);
        // Looks for the address itself instead of an empty call list, so other calls made by the
        // rig would not matter.
        Assert.DoesNotContain(_rig.Transport.Calls, c => c.Request.Url == url);
    }

    /// <summary>
    /// Holds delegates and not finished requests, because the test has to build the same request
    /// twice, once on each side of setting the token.
    /// </summary>
    public static TheoryData<string, Func<string, WebRequest>> TokenFactories => new()
    {
        { "GetMessageWithAuth", url => WebRequest.GetMessageWithAuth(url) },
        { "PostMessageWithAuth", url => WebRequest.PostMessageWithAuth(url, [0x90]) },
        { "PutMessageWithAuth", url => WebRequest.PutMessageWithAuth(url, [0x90]) },
        { "PutBytesWithAuth", url => WebRequest.PutBytesWithAuth(url, "application/octet-stream", [1]) },
        { "PostObjectAsMessageWithAuth", url => WebRequest.PostObjectAsMessageWithAuth(url, new ServiceDefinition()) },
        { "PutObjectAsMessageWithAuth", url => WebRequest.PutObjectAsMessageWithAuth(url, new ServiceDefinition()) },
        { "PostObjectAsMessageWithOptionalAuth",
            url => WebRequest.PostObjectAsMessageWithOptionalAuth(url, new ServiceDefinition()) },
        { "RequestWithOptionalAuth", url => WebRequest.RequestWithOptionalAuth("DELETE", url, null) },
    };

    [Theory]
    [MemberData(nameof(TokenFactories))]
    public void ATokenFactoryBeforeLoginSendsNoHeaderAndLogsNothingThenTheBareToken(string factory,
        Func<string, WebRequest> make)
    {
        // Relies on no token being set when the test starts, as AuthToken is shared by all
        // requests.
        var before = make("http://127.0.0.1:9/" + factory);
        WebRequest.AuthToken = "tok-123";
        var after = make("http://127.0.0.1:9/" + factory);

        // Read after the token was set and still null, so the header is fixed when the request is
        // made and not looked up later.
        Assert.Null(before.GetHeader("Authorization"));
        Assert.Empty(_rig.Log.Lines);
        // The token stands alone in the header, with no scheme word before it.
        Assert.Equal("tok-123", after.GetHeader("Authorization"));
        Assert.Equal("application/x-msgpack", after.GetHeader("Accept"));
        Assert.Equal(LegacyRig.AppId, after.GetHeader("X-QR-AppId"));
    }

    [Fact]
    public void TheNoTokenFactoriesNeverSendOne()
    {
        // Set first, so a missing header below comes from the factory and not from a missing
        // token.
        WebRequest.AuthToken = "tok-123";

        Assert.Null(WebRequest.GetMessage("http://127.0.0.1:9/a").GetHeader("Authorization"));
        Assert.Null(WebRequest.PostMessage("http://127.0.0.1:9/a", [0x90]).GetHeader("Authorization"));
        Assert.Null(WebRequest.PostObjectAsMessage("http://127.0.0.1:9/a", new ServiceDefinition())
            .GetHeader("Authorization"));
    }

    [Fact]
    public void HeadersFollowTheirRules()
    {
        var request = WebRequest.PostMessage("http://127.0.0.1:9/a", [0x90]);

        // Dropped without an error, as the error list below holds only the line for X-Other.
        request.SetHeader("Content-Length", "99");
        // The lower-case name must replace the existing entry: the key keeps its spelling and its
        // first place in the header list, and ContentType follows the new value.
        request.SetHeader("content-type", "application/json; charset=utf-8");
        // A null value is quietly ignored for Authorization, which covers the time before login,
        // while a null for another header such as X-Other logs an error and adds nothing.
        request.SetHeader("Authorization", null);
        request.SetHeader("X-Other", null);

        Assert.Null(request.GetHeader("Content-Length"));
        Assert.Equal("application/json; charset=utf-8", request.ContentType);
        Assert.Equal("application/json; charset=utf-8", request.GetHeader("Content-Type"));
        Assert.Equal(["Trying to set a header with null key or value X-Other: "], _rig.Errors);
        Assert.Equal(["Content-Type", "X-QR-AppId", "Accept"], request.Headers.Select(h => h.Key));
    }

    [Fact]
    public void ABodyGoesWithItsTypeAndAGetWithNone()
    {
        var post = Send(WebRequest.PostObjectAsMessage("http://127.0.0.1:9/p", new ServiceDefinition("a", "b")),
            call => call.Answer(200));
        var get = Send(WebRequest.GetMessage("http://127.0.0.1:9/g"), call => call.Answer(200));

        var sent = _rig.Transport.Calls.Single(c => c.Request.Url.EndsWith("/p"));
        Assert.Equal("application/x-msgpack", sent.Request.ContentType);
        // An array of two, each item a one-character string: the definition's two values in
        // constructor order, without field names.
        Assert.Equal([0x92, 0xA1, (byte)'a', 0xA1, (byte)'b'], sent.Request.Body);
        Assert.Null(_rig.Transport.Calls.Single(c => c.Request.Url.EndsWith("/g")).Request.Body);
        Assert.True(post.Status.Successful && get.Status.Successful);
        // The transport's call has to be released once the answer is in, or each request would
        // keep one open.
        Assert.True(sent.IsDisposed);
    }

    private Probe Send(WebRequest request, Action<FakeCall> answer) => _rig.Send(request, answer);
}
