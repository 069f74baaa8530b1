using BenchmarkDotNet.Attributes;
using Online.Relay;
using Vexel;

namespace Zarn.Bench.Relay;

/// <summary>
/// One state exchange of ten streamed objects between two peers on the in-memory link: peer A's relay client
/// writes and sends each view's state, peer B's drains and reads them. Target: 0 bytes allocated per exchange
/// in steady state.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class RelayStateSendBench
{
    private const int Views = 10;
    private const string Template = "BenchMover";
    private Vexel.Engine _a = null!;
    private Vexel.Engine _b = null!;

    [GlobalSetup]
    public void Setup()
    {
        var (first, second) = InMemoryRelayLink.CreatePair();
        _a = Peer(first, "uA");
        _b = Peer(second, "uB");
        _a.MakeCurrent();
        for (int i = 0; i < Views; i++)
            RelayClient.Instance!.Instantiate(Template, new Vector3(i, 0f, 0f), Quaternion.identity, 0, null);
        for (int i = 0; i < 10; i++) Exchange();
    }

    private static Vexel.Engine Peer(IRelayLink link, string user)
    {
        var engine = new Vexel.Engine(new EngineSettings { RandomSeed = 3 });
        engine.MakeCurrent();
        RelayClient.Connect(link, user).RegisterTemplate(Template, go => go.AddComponent<RelayTransformView>());
        return engine;
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _a.Dispose();
        _b.Dispose();
    }

    /// <summary>A frame as long as the send interval on each peer: A sends every view, B reads them.</summary>
    [Benchmark]
    public int Exchange()
    {
        _a.MakeCurrent();
        _a.Step(0.1f);
        _b.MakeCurrent();
        _b.Step(0.1f);
        return Views;
    }
}
