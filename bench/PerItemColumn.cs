using BenchmarkDotNet.Columns;
using BenchmarkDotNet.Reports;
using BenchmarkDotNet.Running;

namespace Moonblade.Bench;

/// <summary>
/// The mean time divided by a size parameter of the benchmark: flat down a column of sizes means the cost grows
/// linearly, a rising one means faster than linear.
/// </summary>
public sealed class PerItemColumn(string parameter) : IColumn
{
    public string Id => nameof(PerItemColumn) + parameter;
    public string ColumnName => $"ns/{parameter}";
    public bool AlwaysShow => true;
    public ColumnCategory Category => ColumnCategory.Custom;
    public int PriorityInCategory => 0;
    public bool IsNumeric => true;
    public UnitType UnitType => UnitType.Dimensionless;
    public string Legend => $"Mean time in nanoseconds divided by the {parameter} parameter";

    public bool IsAvailable(Summary summary) => true;
    public bool IsDefault(Summary summary, BenchmarkCase benchmarkCase) => false;

    public string GetValue(Summary summary, BenchmarkCase benchmarkCase) => GetValue(summary, benchmarkCase, SummaryStyle.Default);

    public string GetValue(Summary summary, BenchmarkCase benchmarkCase, SummaryStyle style)
    {
        double? meanNs = summary[benchmarkCase]?.ResultStatistics?.Mean;
        object? size = benchmarkCase.Parameters[parameter];
        return meanNs is > 0 && size is int n && n > 0 ? (meanNs.Value / n).ToString("N1") : "-";
    }
}
