using System.Collections;
using BenchmarkDotNet.Attributes;
using Framework.Core;
using Online.Legacy;
using Vexel;
using Vexel.Tests.Support;
using Zarn.App;
using Zarn.Tests;
using Zarn.Tests.online;

namespace Zarn.Bench.Online;

/// <summary>
/// 30 queued legacy calls (the configuration GET, two on each of 15 services) drained through the scheduler's
/// budgets against the stand-in, which answers each after 50 ms; the frame loop steps until all have ended.
/// Beside it: the ideal schedule of the global budget of 3 (10 rounds of 50 ms) and a bare
/// <see cref="HttpClient"/> loop keeping 3 calls in flight. Target: at most 1.3 times either. "WaitingFrame" is one
/// frame of the main thread while 3 calls are held and 27 wait for a token: under 0.1 ms and 0 B allocated.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class LegacySchedulerBench
{
    public const int Calls = 30;
    public const int LatencyMs = 50;
    private const int Services = 15;

    private readonly HttpClient _http = new();
    private InProcessBackend _backend = null!;
    private EngineHost _host = null!;
    private Runner _runner = null!;
    private ServiceConfigService[] _services = null!;
    private readonly List<Zarn.Backend.Faults.FaultGate> _gates = new();
    private string _url = string.Empty;
    private readonly Coroutine[] _running = new Coroutine[Calls];

    [GlobalSetup(Targets = [nameof(BareHttpClientThreeInFlight), nameof(IdealRounds), nameof(Scheduler)])]
    public void Setup()
    {
        Start();
        _backend.Host.Faults.Delay(new Uri(_url).AbsolutePath, LatencyMs, int.MaxValue);
    }

    [GlobalSetup(Target = nameof(WaitingFrame))]
    public void SetupWaiting()
    {
        Start();
        // Another application id's fetches: the first three are held by the stand-in until the end, so they keep
        // the shared budget and the other 27 wait for a token frame after frame.
        string held = Guid.NewGuid().ToString();
        string path = "/legacy/api/service-config/v1/" + held;
        for (int i = 0; i < 3; i++) _gates.Add(_backend.Host.Faults.Hold(path));
        var services = Enumerable.Range(0, Services).Select(_ => new ServiceConfigService(held, _runner)).ToArray();
        for (int i = 0; i < Calls; i++)
        {
            _runner.StartCoroutine(services[i % Services].FetchApplicationConfig(null, new ApplicationConfiguration()));
        }
        for (int frame = 0; frame < 10; frame++) _host.Engine.Step(1, 1f / 60f);
    }

    private void Start()
    {
        _backend = InProcessBackend.Start();
        var settings = new LegacySettings();
        _url = _backend.Url + "legacy/api/service-config/v1/" + settings.ApplicationId;
        _host = new EngineHost();
        OnlineBehaviour.Environment = OnlineEnvironment.prod;
        var backend = new BackendSettings { Url = _backend.Url };
        OnlineBehaviour.Endpoints = LegacyStartUp.Endpoints(settings, backend, out _)!;
        OnlineBehaviour.Transport = EngineTransport.Instance;
        _runner = new GameObject("runner").AddComponent<Runner>();
        _services = [.. Enumerable.Range(0, Services)
            .Select(_ => new ServiceConfigService(settings.ApplicationId, _runner))];
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        foreach (var gate in _gates) gate.Release();
        _host.Dispose();
        _backend.Dispose();
        _http.Dispose();
    }

    [Benchmark(Baseline = true)]
    public async Task<int> BareHttpClientThreeInFlight()
    {
        using var budget = new SemaphoreSlim(3);
        var sends = new Task<int>[Calls];
        for (int i = 0; i < Calls; i++) sends[i] = SendAsync(budget);
        int total = 0;
        foreach (int length in await Task.WhenAll(sends)) total += length;
        return total;
    }

    [Benchmark]
    public async Task IdealRounds()
    {
        for (int round = 0; round < Calls / 3; round++) await Task.Delay(LatencyMs);
    }

    [Benchmark]
    public int Scheduler()
    {
        for (int i = 0; i < Calls; i++)
        {
            var service = _services[i % Services];
            _running[i] = _runner.StartCoroutine(service.FetchApplicationConfig(null, new ApplicationConfiguration()));
        }
        int frames = 0;
        while (!AllFinished())
        {
            _host.Engine.Step(1, 1f / 60f);
            frames++;
        }
        return frames;
    }

    [Benchmark]
    public void WaitingFrame() => _host.Engine.Step(1, 1f / 60f);

    private async Task<int> SendAsync(SemaphoreSlim budget)
    {
        await budget.WaitAsync().ConfigureAwait(false);
        try
        {
            using var request = new HttpRequestMessage(HttpMethod.Get, _url);
            request.Headers.TryAddWithoutValidation("X-QR-AppId", new LegacySettings().ApplicationId);
            request.Headers.TryAddWithoutValidation("Accept", "application/x-msgpack");
            using var response = await _http.SendAsync(request).ConfigureAwait(false);
            return (await response.Content.ReadAsByteArrayAsync().ConfigureAwait(false)).Length;
        }
        finally
        {
            budget.Release();
        }
    }

    private bool AllFinished()
    {
        foreach (var running in _running)
        {
            if (!running.IsFinished) return false;
        }
        return true;
    }

    /// <summary>The component the services start their routines on.</summary>
    public sealed class Runner : Behaviour
    {
    }
}
