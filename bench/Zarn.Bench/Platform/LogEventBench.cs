using System.Buffers;
using System.Text;
using System.Text.Json;
using BenchmarkDotNet.Attributes;
using Framework.Core;
using Online;
using Online.Tracking;
using Vexel;
using Zarn.Platform;
using Zarn.Tests;
using Zarn.Tests.online;

namespace Zarn.Bench.Platform;

/// <summary>
/// The analytics facade's event: <see cref="TrackingManager.LogEvent(string, Dictionary{string, object?})"/> with
/// five properties, through the priority rule, the user properties rebuilt for the analytics service, the JSON copy
/// and <see cref="TrackingService.QueueEvent"/>, beside one copy of the same map and its JSON written with
/// <see cref="Utf8JsonWriter"/> into a reused buffer. Target: at most 3 times the writer's time, and under 50 µs an
/// event on the reference machine; bytes per event reported. Each iteration starts on a new tracking service, so the
/// buffer holds only that iteration's events.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class LogEventBench
{
    public const int Events = 10_000;

    private readonly ArrayBufferWriter<byte> _buffer = new(256);
    private readonly Dictionary<string, object?> _source = new()
    {
        ["unit"] = "Rifle",
        ["level"] = 3,
        ["damage"] = 12.5f,
        ["critical"] = true,
        ["durability"] = StorageDurability.Medium,
    };

    private EngineHost _host = null!;
    private Utf8JsonWriter _writer = null!;
    private TrackingService? _tracking;

    [GlobalSetup]
    public void Setup()
    {
        _host = new EngineHost();
        SystemCore.Instantiate();
        SystemCore.config.analyticsId = "0123456789abcdef0123456789abcdef";
        TestOnline.Core();
        TrackingManager.StartSession();
        TrackingManager.FillCustomProperties += static p => p["Trophies"] = 1200;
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
    public int CopyAndUtf8JsonWriterText()
    {
        int length = 0;
        for (int i = 0; i < Events; i++)
        {
            var copy = new Dictionary<string, object?>(_source);
            _buffer.ResetWrittenCount();
            _writer.Reset(_buffer);
            _writer.WriteStartObject();
            _writer.WriteString("unit", (string)copy["unit"]!);
            _writer.WriteNumber("level", i);
            _writer.WriteNumber("damage", 12.5f);
            _writer.WriteBoolean("critical", true);
            _writer.WriteNumber("durability", (int)StorageDurability.Medium);
            _writer.WriteEndObject();
            _writer.Flush();
            length += Encoding.UTF8.GetString(_buffer.WrittenSpan).Length;
        }
        return length;
    }

    [Benchmark(OperationsPerInvoke = Events)]
    public int LogEvent()
    {
        for (int i = 0; i < Events; i++)
        {
            TrackingManager.LogEvent("UnitLevelUp", new Dictionary<string, object?>
            {
                ["unit"] = "Rifle",
                ["level"] = i,
                ["damage"] = 12.5f,
                ["critical"] = true,
                ["durability"] = StorageDurability.Medium,
            });
        }
        return _tracking!.BufferedCount;
    }
}
