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
/// reused buffer and making its text. Target: at most 1.5 times the writer's time; allocated bytes reported.
/// The property maps are the caller's input, so they are built once, one per event (the "count" differs), before
/// anything is timed. Every 51 events go to a new tracking service, as many as a buffer holds before the frame
/// flushes it; both sides pay for that swap and its frame.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class TrackingEventBench
{
    public const int Events = 10_000;

    // A buffer that holds this many is flushed by the next frame: the most a real one holds.
    private const int Buffered = TrackingService.FlushThreshold + 1;

    private readonly ArrayBufferWriter<byte> _buffer = new(256);
    private EngineHost _host = null!;
    private Utf8JsonWriter _writer = null!;
    private Dictionary<string, object?>[] _maps = null!;
    private TrackingService? _tracking;

    [GlobalSetup]
    public void Setup()
    {
        _host = new EngineHost();
        TestOnline.Core();
        _writer = new Utf8JsonWriter(_buffer);
        _maps = new Dictionary<string, object?>[Events];
        for (int i = 0; i < Events; i++)
        {
            _maps[i] = new Dictionary<string, object?>
            {
                ["filename"] = "p1/obj/deck",
                ["count"] = i,
                ["durability"] = StorageDurability.Medium,
                ["cached"] = true,
            };
        }
        for (int i = 0; i < Events; i++)
        {
            WriteReference(i);
            byte[] made = Encoding.UTF8.GetBytes(TrackingService.MakeEvent("BlobGet", _maps[i]).Properties!);
            if (!_buffer.WrittenSpan.SequenceEqual(made))
            {
                throw new InvalidOperationException(
                    $"Event {i}: the writer gives {Encoding.UTF8.GetString(_buffer.WrittenSpan)}, " +
                    $"the tracking service {Encoding.UTF8.GetString(made)}.");
            }
        }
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
            if (i % Buffered == 0) NewService();
            WriteReference(i);
            length += Encoding.UTF8.GetString(_buffer.WrittenSpan).Length;
        }
        return length;
    }

    [Benchmark(OperationsPerInvoke = Events)]
    public int MakeAndQueue()
    {
        Dictionary<string, object?>[] maps = _maps;
        TrackingService tracking = null!;
        for (int i = 0; i < Events; i++)
        {
            if (i % Buffered == 0) tracking = NewService();
            tracking.QueueEvent(TrackingService.MakeEvent("BlobGet", maps[i]));
        }
        return tracking.BufferedCount;
    }

    private void WriteReference(int i)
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
    }

    private TrackingService NewService()
    {
        if (_tracking != null)
        {
            EngineObject.DestroyImmediate(_tracking);
            // A service that never started waits in the engine's start queue until the next frame: without that
            // frame every service and its events would stay alive, and the collector's work would grow with the run.
            _host.Step();
        }
        return _tracking = OnlineCore.Instance!.gameObject.AddComponent<TrackingService>();
    }
}
