/*
 * Runs two engines in one process and moves projectile state from a manager on the first to its
 * mirror on the second. Set-up connects the peers, creates the manager and projectiles on A, pumps
 * both engines so that B receives them, and captures one written state as the fixed input for
 * reads. Since both engines share the process, code switches the current engine before it touches
 * a peer's manager or relay client.
 */
using BenchmarkDotNet.Attributes;
using MessagePack;
using Online.Relay;
using Vexel;
using Zarn.App;
using Zarn.Battle;
using Zarn.Battle.Combat;
using Zarn.Battle.Content;

namespace Zarn.Bench.Combat;

/// <summary>
/// 100 live projectiles on two peers joined by the in-memory link: peer A's manager writes the velocity stream,
/// peer B's reads it, beside a MessagePack contract of the same entries (the reference), and one frame of
/// steady flight on both peers. Targets: the stream no bigger than the contract and at most its time; 0 bytes
/// allocated per frame of steady flight. The byte counts are printed at set-up.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class ProjectileStreamBench
{
    public const int Count = 100;
    private const string TeamTemplate = "BenchProjectileTeam";
    private readonly RelayStream _stream = new();
    private Vexel.Engine _a = null!;
    private Vexel.Engine _b = null!;
    private ProjectileManager _managerA = null!;
    private ProjectileManager _managerB = null!;
    private RelayCallInfo _infoA;
    private RelayCallInfo _infoB;
    /// <summary>
    /// A copy of one send, kept apart from the stream because later writes reuse that stream.
    /// </summary>
    private byte[] _written = [];
    private Entry[] _entries = [];

    [MessagePackObject]
    public sealed class Entry
    {
        [Key(0)] public string id = string.Empty;
        [Key(1)] public float[] velocity = new float[3];
        [Key(2)] public float[] angularVelocity = new float[3];
    }

    [GlobalSetup]
    public void Setup()
    {
        var (first, second) = InMemoryRelayLink.CreatePair();
        (_a, var ownerView) = Peer(first, "uBLUE");
        (_b, _) = Peer(second, "uRED");
        // Creating the second peer left B current, so A must be selected before its relay client
        // is fetched.
        _a.MakeCurrent();
        _managerA = RelayClient.Instance!.Instantiate(TeamTemplate, Vector3.zero, Quaternion.identity, 0, [])
            .GetComponent<ProjectileManager>()!;
        // B needs its copy of the manager before the launches that refer to it arrive.
        Pump();
        // Lays out a 10 by 10 grid with 3 m spacing at height 30: projectile 37 starts at (21, 30,
        // 9).
        for (int i = 0; i < Count; i++)
            _managerA.Instantiate("Bench", new Vector3(i % 10 * 3f, 30f, i / 10 * 3f), Quaternion.identity, ownerView);
        Pump();
        _b.MakeCurrent();
        // The view id is the same on both peers, which is how B's mirror of A's manager is found.
        var viewB = RelayClient.Instance!.GetView(_managerA.GetComponent<NetworkView>()!.viewID)!;
        _managerB = viewB.GetComponent<ProjectileManager>()!;
        _infoA = new RelayCallInfo(first.LocalActor, _managerA.GetComponent<NetworkView>()!);
        // The sender is still A's actor, because B reads what A wrote; only the view is B's own.
        _infoB = new RelayCallInfo(first.LocalActor, viewB);
        WriteState();
        _written = _stream.Written.ToArray();
        // Takes the real projectile ids, so both formats carry the same strings; the velocities
        // are fixed sample values.
        _entries = _managerA.currentProjectiles.Select(e => new Entry
        {
            id = e.Key, velocity = [1f, 0f, 2f], angularVelocity = [0f, 0.5f, 0f],
        }).ToArray();
        int contract = MessagePackSerializer.Serialize(_entries).Length;
        Console.WriteLine($"// {_managerB.currentProjectiles.Count} mirrored; stream {_written.Length} bytes per send, "
            + $"MessagePack contract {contract} bytes");
    }

    private void Pump()
    {
        // Steps the peers in turn for ten frames, so messages can cross and replies can come back.
        for (int i = 0; i < 10; i++)
        {
            _a.Step(1f / 60f);
            _b.Step(1f / 60f);
        }
    }

    private static (Vexel.Engine Engine, int OwnerViewId) Peer(IRelayLink link, string user)
    {
        var engine = new Vexel.Engine(new EngineSettings { RandomSeed = 5 });
        GameWorld.Create(engine);
        engine.MakeCurrent();
        var relay = RelayClient.Connect(link, user);
        // Both peers register the same template names, so an instantiation sent by one can be
        // built by the other.
        relay.RegisterTemplate(TeamTemplate, go => go.AddComponent<ProjectileManager>());
        relay.RegisterTemplate("BenchOwner", go => go.AddComponent<BenchOwner>());
        var gameplay = new GameObject("Gameplay").AddComponent<GameplayManager>();
        gameplay.GameState = GAMESTATES.BATTLE;
        BattleLayers.Apply(gameplay);
        // The very long delay and the lack of gravity keep the projectiles in steady flight while
        // the benchmarks run.
        var asset = new ProjectileAsset { name = "Bench", trigger = Projectile.Trigger.DELAY, delay = 1e6f,
            useGravity = false, launchForce = 1f };
        ProjectileTemplates.Install(engine, [asset]);
        ProjectileCatalog.Declare("Bench");
        // Only the first peer creates the owner; the other returns 0, which the caller discards.
        int owner = user == "uBLUE"
            ? relay.Instantiate("BenchOwner", Vector3.zero, Quaternion.identity, 0, [])
                .GetComponent<NetworkView>()!.viewID
            : 0;
        return (engine, owner);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _a.Dispose();
        _b.Dispose();
    }

    [Benchmark]
    public int WriteState()
    {
        _a.MakeCurrent();
        // Restarts the stream, so the returned length covers this send only.
        _stream.BeginWrite();
        _managerA.OnSerializeNetworkView(_stream, _infoA);
        return _stream.Written.Length;
    }

    [Benchmark]
    public int WriteAndReadState()
    {
        int length = WriteState();
        _b.MakeCurrent();
        // Reads the bytes captured in set-up, not those just written, so the input is the same on
        // each call. The length was taken beforehand because the stream now switches to reading.
        _stream.BeginRead(_written);
        _managerB.OnSerializeNetworkView(_stream, _infoB);
        return length;
    }

    [Benchmark(Baseline = true)]
    public int MessagePackWriteAndRead()
    {
        byte[] bytes = MessagePackSerializer.Serialize(_entries);
        return MessagePackSerializer.Deserialize<Entry[]>(bytes).Length + bytes.Length;
    }

    [Benchmark]
    public int FlightFrameOnBothPeers()
    {
        _a.Step(1f / 60f);
        _b.Step(1f / 60f);
        return _managerB.currentProjectiles.Count;
    }

    /// <summary>A networked stand-in owner: registered as a unit so launches name it.</summary>
    public sealed class BenchOwner : Unit;
}
