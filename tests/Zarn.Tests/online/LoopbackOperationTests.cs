using Framework.Core;
using MessagePack;
using Online;
using Vexel;
using Vexel.Tests.Support;

namespace Zarn.Tests.online;

/// <summary>
/// Whole operations over a loopback server on the thread pool, the frame loop polling them: what goes out, what
/// comes back into the result, and how an answer that is no answer ends.
/// </summary>
public sealed class LoopbackOperationTests : IDisposable
{
    private readonly EngineHost _host = new();
    private readonly RecordingHttpServer _server = new();
    private readonly OnlineCore _core;
    private readonly ProbeService _probe;

    public LoopbackOperationTests()
    {
        OnlineCore.Configure(new BackendSettings { Url = _server.Url("/") });
        _core = TestOnline.Core("p9");
        _probe = TestOnline.Add<ProbeService>();
    }

    public void Dispose()
    {
        _server.Release();
        _server.Dispose();
        _host.Dispose();
    }

    private IReadOnlyList<string> Warnings =>
        _host.Console.Lines.Where(l => l.Kind == LogKind.Warning).Select(l => l.Message).ToList();

    private static byte[] Envelope<T>(T data) =>
        new MessagePackHelper().Serialize(new ServiceResponse<T> { Status = 0, Data = data });

    // The answers come on the thread pool: frames run until the operation has ended, with a pause between them
    // so the pool gets on; the bound only turns a hang into a failure.
    private void RunToEnd(Coroutine running) => StepUntil(() => running.IsFinished, "the operation");

    private void StepUntil(Func<bool> condition, string what)
    {
        var bound = System.Diagnostics.Stopwatch.StartNew();
        while (!condition())
        {
            if (bound.Elapsed > TimeSpan.FromSeconds(30)) throw new TimeoutException("Still waiting for " + what);
            _host.Step();
            Thread.Sleep(1);
        }
    }

    [Fact]
    public void AMessagePackPostCarriesItsBodyAndHeadersAndItsAnswerIsDecoded()
    {
        var pack = new GroupPack { Groups = [new Group { GroupId = "g1", Name = "Club", Members = [] }] };
        _server.Answer = _ => new ServerAnswer(200, Envelope(pack), MessagePackHelper.ContentType);
        int callbacks = 0;
        var result = new OperationResult<GroupPack>(_ => callbacks++);

        RunToEnd(_probe.StartCoroutine(_probe.Do(HttpMethods.Post, "group", "/batch", new NamesList(["g1", "g2"]), result)));

        RecordedRequest request = Assert.Single(_server.Requests);
        Assert.Equal(("POST", "/api/group/batch"), (request.Method, request.Target));
        Assert.Equal((MessagePackHelper.ContentType, "zarn-backend", "p9"),
            (request.Headers["Content-Type"], request.Headers["X-QR-AppId"], request.Headers["X-QR-ProfileId"]));
        Assert.Equal(["g1", "g2"], new MessagePackHelper().Deserialize<NamesList>(request.Body)!.Names);
        Assert.Equal((200L, 1), (result.Code, callbacks));
        Assert.Equal(("g1", "Club"), (result.Data!.Groups![0].GroupId, result.Data.Groups[0].Name));
        Assert.Equal((1L, 0L), (_core.RequestsCount, _core.RequestsFailed));
    }

    [Fact]
    public void ADroppedConnectionGivesTheNoAnswerCode()
    {
        _server.Answer = _ => ServerAnswer.Dropped;
        var result = new OperationResult<DummyObject>();

        RunToEnd(_probe.StartCoroutine(_probe.Do<NamesList, DummyObject>(HttpMethods.Get, "probe", "/drop", null, result)));

        Assert.Equal(ResultCodes.NoAnswer, result.Code);
        Assert.Null(result.Data);
        Assert.Single(Warnings, w => w.StartsWith("[Online] Request Error: -1, error: ", StringComparison.Ordinal));
        Assert.Equal(1L, _core.RequestsFailed);
    }

    [Fact]
    public void AHeldAnswerLeavesTheOperationInFlightWhileTheFrameLoopRunsOn()
    {
        _server.Answer = _ => new ServerAnswer(200, Envelope(new DummyObject()), MessagePackHelper.ContentType, Hold: true);
        var result = new OperationResult<DummyObject>();
        Coroutine running = _probe.StartCoroutine(_probe.Do<NamesList, DummyObject>(HttpMethods.Put, "probe", "/hold", null, result));
        StepUntil(() => _server.Requests.Count == 1, "the request");

        for (int frame = 0; frame < 50; frame++)
        {
            _host.Step();
            Assert.False(running.IsFinished);
        }
        Assert.Equal(0L, result.Code);

        _server.Release();
        RunToEnd(running);
        Assert.Equal(200L, result.Code);
        Assert.NotNull(result.Data);
    }

    public static TheoryData<string, byte[]> NotAnEnvelope => new()
    {
        { "an empty body", [] },
        { "an array", [0x93, 0x01, 0x02, 0x03] },
        { "truncated", Envelope(new GroupPack { Context = "a context that is cut" })[..^4] },
        { "the wrong type under data", Envelope("a string") },
        { "JSON", """{"status":0,"data":{"token":"t"}}"""u8.ToArray() },
    };

    [Theory]
    [MemberData(nameof(NotAnEnvelope))]
    public void AnAnswerThatDoesNotDecodeGetsTheBadAnswerCodeAndTheCallbackStillRuns(string why, byte[] body)
    {
        _server.Answer = _ => new ServerAnswer(200, body, MessagePackHelper.ContentType);
        OperationResult<GroupPack>? seen = null;
        var result = new OperationResult<GroupPack>(r => seen = r);

        RunToEnd(_probe.StartCoroutine(_probe.Do<NamesList, GroupPack>(HttpMethods.Post, "group", "/query", null, result)));

        Assert.True(ReferenceEquals(result, seen), why);
        Assert.Equal(ResultCodes.BadAnswer, result.Code);
        Assert.False(result.Successful);
        Assert.Null(result.Data);
        string warning = Assert.Single(Warnings, w => w.StartsWith("[Online] Bad answer from ", StringComparison.Ordinal));
        Assert.DoesNotContain("token", warning);
        Assert.Empty(_host.Errors);
    }

    [Fact]
    public void ANilEnvelopeOrNilDataIsASuccessWithoutData()
    {
        _server.Answer = r => new ServerAnswer(200, r.Target.EndsWith("nil") ? [0xC0] : Envelope<GroupPack?>(null),
            MessagePackHelper.ContentType);
        var first = new OperationResult<GroupPack>();
        var second = new OperationResult<GroupPack>();

        RunToEnd(_probe.StartCoroutine(_probe.Do<NamesList, GroupPack>(HttpMethods.Get, "group", "/nil", null, first)));
        RunToEnd(_probe.StartCoroutine(_probe.Do<NamesList, GroupPack>(HttpMethods.Get, "group", "/data", null, second)));

        Assert.Equal((true, false, true, false), (first.Successful, first.HasData, second.Successful, second.HasData));
    }
}
