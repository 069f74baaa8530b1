using System.Text.Json;
using BenchmarkDotNet.Attributes;
using Online;
using Online.Tracking;

namespace Zarn.Bench.Online;

/// <summary>
/// The JSON form of a tracking batch of 500 events (its MessagePack map turned into JSON) beside System.Text.Json
/// writing the same object. Target: at most 1.5 times System.Text.Json's time.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class MessageJsonBench
{
    private static readonly JsonSerializerOptions Fields = new() { IncludeFields = true };

    private readonly MessagePackHelper _helper = new();
    private EventsPush _push = null!;

    [GlobalSetup]
    public void Setup() => _push = BenchMessages.Events(500);

    [Benchmark(Baseline = true)]
    public string SystemTextJson() => JsonSerializer.Serialize(_push, Fields);

    [Benchmark]
    public string JsonForm() => _helper.SerializeJson(_push);
}
