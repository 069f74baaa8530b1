using System.Buffers;
using System.Text;
using System.Text.Json;
using BenchmarkDotNet.Attributes;
using Online;
using Online.Tracking;
using Vexel;
using Zarn.Tests;
using Zarn.Tests.online;

namespace Zarn.Bench.Online;

/// <summary>
/// A tracked call's report: <see cref="TrackingService.MakeEvent"/> of an event with four properties, then
/// <see cref="TrackingService.QueueEvent"/>, beside writing the same JSON with <see cref="Utf8JsonWriter"/> into a
/// reused buffer and making its text. Target: at most 1.5 times the writer's time; allocated bytes reported. Each
/// iteration starts on a new tracking service, so the buffer holds only that iteration's events.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class TrackingEventBench
{
    public const int Events = 10_000;

    private readonly ArrayBufferWriter<byte> _buffer = new(256);
    private EngineHost _host = null!;
    private Utf8JsonWriter _writer = null!;
    private TrackingService? _tracking;

    [GlobalSetup]
    public void Setup()
    {
        _host = new EngineHost();
        TestOnline.Core();
        _writer = new Utf8JsonWriter(_buffer);
    }

    [IterationSetup]
    public void NewService()
    {
        if (_tracking != null) EngineObject.DestroyImmediate(_tracking);
        _tracking = OnlineCore.Instance!.gameObject.AddComponent<TrackingService>();
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _writer.Dispose();
        _host.Dispose();
    }

    [Benchmark(Baseline = true, OperationsPerInvoke = Events)]
    public int Utf8JsonWriterText()
    {
        int length = 0;
        for (int i = 0; i < Events; i++)
        {
            _buffer.ResetWrittenCount();
            _writer.Reset(_buffer);
            _writer.WriteStartObject();
            _writer.WriteString("filename", "p1/obj/deck");
            _writer.WriteNumber("count", i);
            _writer.WriteNumber("durability", (int)StorageDurability.Medium);
            _writer.WriteBoolean("cached", true);
            _writer.WriteEndObject();
            _writer.Flush();
            length += Encoding.UTF8.GetString(_buffer.WrittenSpan).Length;
        }
        return length;
    }

    [Benchmark(OperationsPerInvoke = Events)]
    public int MakeAndQueue()
    {
        TrackingService tracking = _tracking!;
        for (int i = 0; i < Events; i++)
        {
            tracking.QueueEvent(TrackingService.MakeEvent("BlobGet", new Dictionary<string, object?>
            {
                ["filename"] = "p1/obj/deck",
                ["count"] = i,
                ["durability"] = StorageDurability.Medium,
                ["cached"] = true,
            }));
        }
        return tracking.BufferedCount;
    }
}
