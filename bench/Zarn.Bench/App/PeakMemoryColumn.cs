using System.Globalization;
using BenchmarkDotNet.Columns;
using BenchmarkDotNet.Configs;
using BenchmarkDotNet.Reports;
using BenchmarkDotNet.Running;

namespace Zarn.Bench.App;

/// <summary>
/// The start-up bench's peak memory: the median resident high-water mark of a case's measured runs, in MB, and its
/// ratio to the bare window's of the same form. Each case's process leaves its figure in a file the summary reads.
/// </summary>
public sealed class PeakMemoryColumn : IColumn
{
    private readonly bool _ratio;

    private PeakMemoryColumn(bool ratio) => _ratio = ratio;

    public string Id => nameof(PeakMemoryColumn) + (_ratio ? ".Ratio" : "");

    public string ColumnName => _ratio ? "Memory ratio" : "Peak memory";

    public bool AlwaysShow => true;

    public ColumnCategory Category => ColumnCategory.Custom;

    public int PriorityInCategory => _ratio ? 1 : 0;

    public bool IsNumeric => true;

    public UnitType UnitType => UnitType.Dimensionless;

    public string Legend => _ratio
        ? "Peak memory over the bare window's, same form"
        : "Median peak resident memory of the measured runs (MB)";

    /// <summary>Forgets a case's figure before its runs, so a failed case shows none rather than an old one.</summary>
    internal static void Clear(string form, string kind)
    {
        string path = PathOf(form, kind);
        if (File.Exists(path)) File.Delete(path);
    }

    internal static void Write(string form, string kind, long bytes)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(PathOf(form, kind))!);
        File.WriteAllText(PathOf(form, kind), bytes.ToString(CultureInfo.InvariantCulture));
    }

    public string GetValue(Summary summary, BenchmarkCase benchmarkCase)
    {
        string form = (string)benchmarkCase.Parameters[nameof(StartupBench.Form)];
        long? peak = Read(form, KindOf(benchmarkCase.Descriptor.WorkloadMethod.Name));
        if (peak is null) return "-";
        if (!_ratio) return (peak.Value / 1e6).ToString("N1", CultureInfo.InvariantCulture);
        long? bare = Read(form, KindOf(nameof(StartupBench.BareWindow)));
        return bare is > 0 ? ((double)peak.Value / bare.Value).ToString("N2", CultureInfo.InvariantCulture) : "-";
    }

    public string GetValue(Summary summary, BenchmarkCase benchmarkCase, SummaryStyle style) =>
        GetValue(summary, benchmarkCase);

    public bool IsDefault(Summary summary, BenchmarkCase benchmarkCase) => false;

    public bool IsAvailable(Summary summary) => true;

    public override string ToString() => ColumnName;

    internal static string KindOf(string method) => method == nameof(StartupBench.BareWindow) ? "bare" : "game";

    private static long? Read(string form, string kind)
    {
        string path = PathOf(form, kind);
        return File.Exists(path) ? long.Parse(File.ReadAllText(path), CultureInfo.InvariantCulture) : null;
    }

    private static string PathOf(string form, string kind) =>
        Path.Combine(Path.GetTempPath(), "zarn-startup-bench", $"{form}-{kind}.txt");

    public sealed class Config : ManualConfig
    {
        public Config() => AddColumn(new PeakMemoryColumn(false), new PeakMemoryColumn(true));
    }
}
