/*
 * Setup starts two loopback servers with the same canned answer: one replies at once, the other
 * holds its replies until cleanup. The plain side posts a body serialized beforehand and awaits
 * all tasks together. The routine side starts one coroutine per operation through the probe
 * service and steps the engine host until each has ended. A third benchmark times a single frame
 * while the held requests are still pending.
 */
using System.Net.Http.Headers;
using BenchmarkDotNet.Attributes;
using Framework.Core;
using Online;
using Vexel;
using Vexel.Tests.Support;
using Zarn.Tests;
using Zarn.Tests.online;

namespace Zarn.Bench.Online;

/// <summary>
/// 100 operations in flight at once through the request routine (a MessagePack POST, its envelope decoded) against
/// a loopback server, the frame loop stepping until all have ended, beside 100 plain <see cref="HttpClient"/>
/// requests of the same bytes awaited together. Targets: within 1.2 times the plain requests' time. "PollFrame"
/// is one frame of the main thread while 100 answers are held: under 50 µs and 0 B allocated.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class RequestRoutineBench
{
    public const int Operations = 100;

    /// <summary>
    /// Sent by both servers, so both sides receive identical bytes. The 30 hex digits make 15
    /// bytes, and a plain invocation therefore returns 100 x 15 = 1,500.
    /// </summary>
    private static readonly byte[] Envelope = Convert.FromHexString("82A673746174757300A46461746190");

    private readonly HttpClient _http = new();
    private RecordingHttpServer _server = null!;
    private RecordingHttpServer _holding = null!;
    private EngineHost _host = null!;
    private ProbeService _probe = null!;
    private byte[] _body = [];
    private NamesList _names = null!;
    private string _url = string.Empty;
    private readonly OperationResult<DummyObject>[] _results = new OperationResult<DummyObject>[Operations];
    private readonly Coroutine[] _running = new Coroutine[Operations];
    private readonly Coroutine[] _held = new Coroutine[Operations];

    [GlobalSetup]
    public void Setup()
    {
        _server = new RecordingHttpServer { Answer = _ => new ServerAnswer(200, Envelope, MessagePackHelper.ContentType) };
        _holding = new RecordingHttpServer { Answer = _ => new ServerAnswer(200, Envelope, MessagePackHelper.ContentType, Hold: true) };
        _host = new EngineHost();
        OnlineCore.Configure(new BackendSettings { Url = _server.Url("/") });
        TestOnline.Core().ProfileId = "p1";
        _probe = TestOnline.Add<ProbeService>();
        _names = new NamesList(Enumerable.Range(0, 20).Select(i => "name-" + i));
        // Serialized from the same list that the routine sends, so the two request bodies match.
        _body = new MessagePackHelper().Serialize(_names);
        _url = ProbeService.Api("probe", "/bench");
        // These requests start during setup, whichever benchmark follows, so the frames stepped by
        // RequestRoutine carry them as well.
        for (int i = 0; i < Operations; i++)
        {
            var held = WebRequest.Create(_holding.Url("/api/probe/held"), HttpMethods.Post);
            _held[i] = _probe.StartCoroutine(_probe.Send(held, new OperationResult<DummyObject>()));
        }
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        // Lets the held answers go before the engine host and the servers are torn down.
        _holding.Release();
        _host.Dispose();
        _server.Dispose();
        _holding.Dispose();
        _http.Dispose();
    }

    [Benchmark(Baseline = true, OperationsPerInvoke = Operations)]
    public async Task<int> PlainHttpClient()
    {
        var sends = new Task<int>[Operations];
        // Each call runs up to its first await and returns a task, so all requests are under way
        // before the first result is awaited.
        for (int i = 0; i < Operations; i++) sends[i] = SendAsync();
        int total = 0;
        foreach (int length in await Task.WhenAll(sends)) total += length;
        return total;
    }

    private async Task<int> SendAsync()
    {
        using var request = new HttpRequestMessage(HttpMethod.Post, _url);
        request.Headers.TryAddWithoutValidation("X-QR-AppId", OnlineCore.ApplicationId);
        request.Headers.TryAddWithoutValidation("X-QR-ProfileId", "p1");
        request.Content = new ByteArrayContent(_body);
        // ByteArrayContent sets no content type by itself, so the MessagePack one is given here.
        request.Content.Headers.ContentType = new MediaTypeHeaderValue(MessagePackHelper.ContentType);
        using HttpResponseMessage response = await _http.SendAsync(request).ConfigureAwait(false);
        return (await response.Content.ReadAsByteArrayAsync().ConfigureAwait(false)).Length;
    }

    [Benchmark(OperationsPerInvoke = Operations)]
    public int RequestRoutine()
    {
        for (int i = 0; i < Operations; i++)
        {
            // Each operation gets its own new result, so nothing carries over from the previous
            // invocation.
            _results[i] = new OperationResult<DummyObject>();
            _running[i] = _probe.StartCoroutine(_probe.Do(HttpMethods.Post, "probe", "/bench", _names, _results[i]));
        }
        int frames = 0;
        while (!AllFinished())
        {
            _host.Engine.Step(1, 1f / 60f);
            frames++;
        }
        return frames;
    }

    private bool AllFinished()
    {
        foreach (Coroutine running in _running)
        {
            if (!running.IsFinished) return false;
        }
        return true;
    }

    /// <summary>
    /// No operation count is given, so the figure is for one whole frame, not per request.
    /// </summary>
    [Benchmark]
    public int PollFrame()
    {
        _host.Engine.Step(1, 1f / 60f);
        int waiting = 0;
        foreach (Coroutine held in _held)
        {
            if (!held.IsFinished) waiting++;
        }
        // Stays at 100 while all the answers are held; a lower number means some routines have
        // already ended.
        return waiting;
    }
}
