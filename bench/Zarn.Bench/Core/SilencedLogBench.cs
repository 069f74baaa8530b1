using BenchmarkDotNet.Attributes;
using Framework.Core;

namespace Zarn.Bench.Core;

/// <summary>A trace while the log is switched off must cost one flag test.</summary>
public class SilencedLogBench
{
    [GlobalSetup]
    public void Setup() => Log.Enabled = false;

    [GlobalCleanup]
    public void Cleanup() => Log.Enabled = true;

    [Benchmark]
    public void SilencedTrace() => Log.Trace("frame {0}", 1);

    [Benchmark]
    public void SilencedTraceCategory() => Log.TraceCategory("SystemCore", "frame {0}", 1);

    [Benchmark(Baseline = true)]
    public bool FlagOnly() => Log.Enabled;
}
