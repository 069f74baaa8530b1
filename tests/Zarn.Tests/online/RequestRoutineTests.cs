using System.Collections;
using Framework.Core;
using Online;
using Vexel;
using Vexel.Tests.Support;

namespace Zarn.Tests.online;

/// <summary>
/// The request routine over a loopback server, each attempt done inside the frame that sends it, on the engine's
/// manual clock: what is sent, with which headers, how often and after which waits.
/// </summary>
public sealed class RequestRoutineTests : IDisposable
{
    private const float Frame = 0.5f;
    private readonly EngineHost _host = new(maximumDeltaSeconds: 1f);
    private readonly RecordingHttpServer _server = new();
    private readonly OnlineCore _core;
    private readonly ProbeService _probe;

    public RequestRoutineTests()
    {
        WebRequestSettings.For(_host.Engine).RunInline = true;
        Assert.True(OnlineCore.Configure(new BackendSettings { Url = _server.Url("/") }));
        _core = TestOnline.Core();
        _probe = TestOnline.Add<ProbeService>();
    }

    public void Dispose()
    {
        _server.Dispose();
        _host.Dispose();
    }

    private IReadOnlyList<string> Warnings =>
        _host.Console.Lines.Where(l => l.Kind == LogKind.Warning).Select(l => l.Message).ToList();

    // Runs the routine frame by frame and gives the real time of every frame in which a request reached the server.
    private List<double> Run(IEnumerator routine, int maxFrames = 400, Action<int>? afterSend = null)
    {
        var sends = new List<double>();
        int seen = 0;
        Coroutine running = _probe.StartCoroutine(routine);
        for (int frame = 0; frame < maxFrames; frame++)
        {
            for (; seen < _server.Requests.Count; seen++)
            {
                sends.Add(_host.Engine.Timing.realtimeSinceStartup);
                afterSend?.Invoke(seen + 1);
            }
            if (running.IsFinished) return sends;
            _host.Step(Frame);
        }
        throw new TimeoutException("The routine did not end.");
    }

    private static WebRequest Post(string url) => WebRequest.Create(url, HttpMethods.Post);

    [Fact]
    public void DefaultRetriesSendSixTimesWithDoublingRealTimeWaitsWhileGameTimeStands()
    {
        _server.Answer = _ => new ServerAnswer(500, "oops"u8.ToArray());
        Time.timeScale = 0f;
        var result = new OperationResult<DummyObject>();
        result.ApplyRetryOptions(RetryOptions.RetryWithDefaults);

        List<double> sends = Run(_probe.Send(Post(ProbeService.Api("probe", "/fail")), result));

        Assert.Equal([2d, 4d, 8d, 16d, 32d], sends.Zip(sends.Skip(1), (a, b) => b - a));
        Assert.Equal((500L, 0), (result.Code, result.Retry.MaxRetries));
        Assert.Equal((6L, 6L), (_core.RequestsCount, _core.RequestsFailed));
        Assert.Equal(6, Warnings.Count(w => w.StartsWith("[Online] Request Error: 500, error: ", StringComparison.Ordinal)));
    }

    public static TheoryData<string, float, DelayIncrementer, double[]> ShortWaits => new()
    {
        { "a first wait under a second", 0.2f, RetryOptions.NoopIncrementer, [1d, 1d, 1d] },
        { "a wait that shrinks", 1.5f, static d => d / 4f, [1.5d, 1d, 1d] },
    };

    [Theory]
    [MemberData(nameof(ShortWaits))]
    public void EveryWaitBetweenSendsLastsAtLeastOneSecond(string why, float first, DelayIncrementer incrementer,
        double[] expected)
    {
        _server.Answer = _ => new ServerAnswer(503, []);
        var result = new OperationResult<DummyObject>();
        result.ApplyRetryOptions(new RetryOptions { MaxRetries = 3, BaseRetryDelay = first, Incrementer = incrementer });

        List<double> sends = Run(_probe.Send(Post(ProbeService.Api("probe", "/busy")), result));

        double[] waits = sends.Zip(sends.Skip(1), (a, b) => b - a).ToArray();
        Assert.True(expected.SequenceEqual(waits), why + ": " + string.Join(", ", waits));
    }

    [Fact]
    public void ANoContentAnswerIsAFailureThatIsLoggedAndResent()
    {
        _server.Answer = _ => new ServerAnswer(204, []);
        var result = new OperationResult<DummyObject>();
        result.ApplyRetryOptions(new RetryOptions { MaxRetries = 1 });

        Run(_probe.Send(Post(ProbeService.Api("probe", "/empty")), result));

        Assert.Equal(2, _server.Requests.Count);
        Assert.Equal((204L, false), (result.Code, result.Successful));
        Assert.Equal(2, Warnings.Count(w => w.StartsWith("[Online] Request Error: 204", StringComparison.Ordinal)));
    }

    [Fact]
    public void WithTheSwitchOffNothingIsSentLoggedOrCountedAndNothingWaits()
    {
        OnlineCore.OnlineEnabled = false;
        var result = new OperationResult<DummyObject>();

        List<double> sends = Run(_probe.Send(Post(ProbeService.Api("probe", "/off")), result), maxFrames: 1);

        Assert.Empty(sends);
        Assert.Empty(_server.Requests);
        Assert.Empty(Warnings);
        Assert.Equal((0L, 0L), (_core.RequestsCount, _core.RequestsFailed));
        Assert.Equal(ResultCodes.NoAnswer, result.Code);
    }

    [Fact]
    public void AFailedPreconditionSendsNothingAndLeavesTheResultUnfinished()
    {
        int callbacks = 0;
        var result = new OperationResult<DummyObject>(_ => callbacks++);

        Run(_probe.Guarded(new NamesList(["a"]), result, precondition: false), maxFrames: 1);

        Assert.Empty(_server.Requests);
        Assert.Equal((0L, 0), (result.Code, callbacks));
    }

    [Fact]
    public void OwnHostRequestsCarryTheApplicationBeforeLoginAndTheTokenReadAgainAtEachResend()
    {
        _server.Answer = r => new ServerAnswer(r.Headers.ContainsKey("Authorization") ? 200 : 500, []);
        var result = new OperationResult<DummyObject>();
        result.ApplyRetryOptions(new RetryOptions { MaxRetries = 1 });

        // The player logs in while the routine waits to resend: the resend must carry the new id and token.
        Run(_probe.Send(Post(ProbeService.Api("probe", "/headers")), result),
            afterSend: n => { if (n == 1) (_core.ProfileId, _core.AuthToken) = ("p1", "t2"); });

        IReadOnlyList<RecordedRequest> requests = _server.Requests;
        Assert.Equal("zarn-backend", requests[0].Headers["X-QR-AppId"]);
        Assert.False(requests[0].Headers.ContainsKey("X-QR-ProfileId"));
        Assert.False(requests[0].Headers.ContainsKey("Authorization"));
        Assert.Equal(("zarn-backend", "p1", "qrb t2"),
            (requests[1].Headers["X-QR-AppId"], requests[1].Headers["X-QR-ProfileId"], requests[1].Headers["Authorization"]));
    }

    [Theory]
    [InlineData("http://localhost:{0}/api/probe?host=127.0.0.1:{0}")]
    [InlineData("http://localhost:{0}/127.0.0.1:{0}/api/probe")]
    public void ARequestToAnotherHostCarriesNoneOfTheHeadersWhateverItsPathSays(string format)
    {
        (_core.ProfileId, _core.AuthToken) = ("p1", "secret");
        string url = string.Format(System.Globalization.CultureInfo.InvariantCulture, format, _server.Port);

        Run(_probe.Once(Post(url)));

        RecordedRequest request = Assert.Single(_server.Requests);
        Assert.DoesNotContain(request.Headers.Keys, k => k is "X-QR-AppId" or "X-QR-ProfileId" or "Authorization");
    }

    [Theory]
    [InlineData("https://backend-host.example/", "https://backend-host.example/api/x", true)]
    [InlineData("https://backend-host.example/", "https://BACKEND-HOST.example:443/prod-time?q=1", true)]
    [InlineData("https://backend-host.example/", "https://backend-host.evil.example/api/x", false)]
    [InlineData("https://backend-host.example/", "https://evil.example/backend-host.example/api/x", false)]
    [InlineData("https://backend-host.example/", "https://evil.example/api/x?h=backend-host.example", false)]
    [InlineData("https://backend-host.example/", "https://backend-host.example:8443/api/x", false)]
    [InlineData("https://backend-host.example/", "http://backend-host.example/api/x", false)]
    [InlineData("https://backend-host.example/", "https://sub.backend-host.example/api/x", false)]
    [InlineData("http://127.0.0.1:5058/", "http://127.0.0.1:5058/api/x", true)]
    [InlineData("http://127.0.0.1:5058/", "https://127.0.0.1:5058/api/x", true)]
    [InlineData("http://127.0.0.1:5058/", "http://127.0.0.1:5059/api/x", false)]
    [InlineData("http://127.0.0.1:5058/", "http://localhost:5058/api/x", false)]
    [InlineData("http://127.0.0.1:5058/", "http://127.0.0.1:5058@evil.example/api/x", false)]
    [InlineData("http://127.0.0.1:5058/", "http://127.0.0.1:50581/api/x", false)]
    [InlineData("https://backend-host.example/", "https://backend-host.example.evil.example/api/x", false)]
    [InlineData("https://backend-host.example/", "https://backend-host.example/@evil.example/api/x", true)]
    public void OnlyTheExactHostAndPortOfTheAddressIsAnOwnHost(string configured, string url, bool own)
    {
        OnlineSettings settings = OnlineSettings.From(new BackendSettings { Url = configured }, out _)!;

        Assert.Equal(own, settings.IsOwnHost(url));
    }

    [Theory]
    [InlineData("http://backend.example/", false)]
    [InlineData("http://10.0.0.5:5058/", false)]
    [InlineData("ftp://127.0.0.1/", false)]
    [InlineData("not an address", false)]
    [InlineData("http://localhost:5058/", true)]
    [InlineData("http://[::1]:5058/", true)]
    [InlineData("https://backend.example/", true)]
    public void APlainHttpAddressOffLoopbackIsRefusedAndTurnsTheSwitchOff(string url, bool usable)
    {
        OnlineCore.OnlineEnabled = true;

        Assert.Equal(usable, OnlineCore.Configure(new BackendSettings { Url = url }));

        OnlineCore.OnlineEnabled = true;
        Assert.Equal(usable, OnlineCore.OnlineEnabled);
        Assert.Equal(usable ? 0 : 1, _host.Console.Lines.Count(l => l.Message.StartsWith("[Online] Online is off", StringComparison.Ordinal)));
    }

    [Theory]
    [InlineData("http://127.0.0.1:5058/", "http://127.0.0.1:5058/prod-translate-text", "http://127.0.0.1:5058/api/group/query")]
    [InlineData("https://api.example.com:8443/", "https://api.example.com:8443/prod-translate-text", "https://api.example.com:8443/api/group/query")]
    public void AddressesAreBuiltFromTheSettings(string configured, string function, string api)
    {
        OnlineCore.Configure(new BackendSettings { Url = configured, Env = "prod" });

        Assert.Equal((function, api), (ProbeService.Function("translate-text"), ProbeService.Api("group", "/query")));
    }

    [Theory]
    [InlineData(200, "81 A46E616D65 A162", 200L, "b")]
    [InlineData(200, "82 A6737461747573 00 A464617461 81A46E616D65A162", 200L, null)]
    [InlineData(200, "81 A46E616D65", ResultCodes.BadAnswer, null)]
    [InlineData(404, "81 A46E616D65 A162", 404L, null)]
    public void AMessageAnsweredWithoutEnvelopeIsDecodedWhole(int status, string body, long code, string? name)
    {
        _server.Answer = _ => new ServerAnswer(status, Convert.FromHexString(body.Replace(" ", "")), MessagePackHelper.ContentType);
        WebRequest request = Post(ProbeService.Function("saves"));
        request.downloadHandler = new DownloadBuffer();
        Run(_probe.Once(request));
        int callbacks = 0;
        var result = new OperationResult<StatsEntry>(_ => callbacks++);

        result.DecodeAndFinish(request);

        Assert.Equal((code, name, 1), (result.Code, result.Data?.Name, callbacks));
    }
}
