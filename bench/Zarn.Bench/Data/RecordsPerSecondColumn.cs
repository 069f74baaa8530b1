/*
 * Adds a throughput column to the results of a benchmark class that names the nested Config. Each
 * cell combines the mean time from the summary with the record count from
 * DataLoadBenchmarks.RecordsPerCall, so it needs cases that carry the RecordsPerFile parameter.
 */
using BenchmarkDotNet.Columns;
using BenchmarkDotNet.Configs;
using BenchmarkDotNet.Reports;
using BenchmarkDotNet.Running;

namespace Zarn.Bench.Data;

/// <summary>Records per second of the data benchmarks: records handled per call over the mean time.</summary>
public sealed class RecordsPerSecondColumn : IColumn
{
    public string Id => nameof(RecordsPerSecondColumn);

    public string ColumnName => "Records/s";

    public bool AlwaysShow => true;

    public ColumnCategory Category => ColumnCategory.Custom;

    public int PriorityInCategory => 0;

    public bool IsNumeric => true;

    public UnitType UnitType => UnitType.Dimensionless;

    public string Legend => "Records decoded, adopted or merged per second";

    public string GetValue(Summary summary, BenchmarkCase benchmarkCase)
    {
        var stats = summary[benchmarkCase]?.ResultStatistics;
        // A case without results has no statistics and shows a dash, as does a zero mean, which
        // would otherwise be divided by.
        if (stats == null || stats.Mean <= 0) return "-";
        int perFile = (int)benchmarkCase.Parameters[nameof(DataLoadBenchmarks.RecordsPerFile)];
        int records = DataLoadBenchmarks.RecordsPerCall(benchmarkCase.Descriptor.WorkloadMethod.Name, perFile);
        // The mean is in nanoseconds, so dividing by 1e9 gives seconds: 30,000 records in
        // 15,000,000 ns is 30,000 / 0.015 = 2,000,000 per second.
        return (records / (stats.Mean / 1e9)).ToString("N0");
    }

    public string GetValue(Summary summary, BenchmarkCase benchmarkCase, SummaryStyle style) =>
        GetValue(summary, benchmarkCase);

    public bool IsDefault(Summary summary, BenchmarkCase benchmarkCase) => false;

    public bool IsAvailable(Summary summary) => true;

    public override string ToString() => ColumnName;

    public sealed class Config : ManualConfig
    {
        public Config() => AddColumn(new RecordsPerSecondColumn());
    }
}
