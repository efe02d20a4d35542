/*
 * Adds a column to the benchmark report that turns the mean time of one operation into a rate, and
 * shows a dash where no mean exists.
 */
using BenchmarkDotNet.Columns;
using BenchmarkDotNet.Reports;
using BenchmarkDotNet.Running;

namespace Moonblade.Bench;

/// <summary>Operations per second from the mean time per operation (benchmarks that set OperationsPerInvoke).</summary>
public sealed class PerOperationRateColumn(string name) : IColumn
{
    /// <summary>
    /// The name is part of the id, so columns with different names stay distinct.
    /// </summary>
    public string Id => nameof(PerOperationRateColumn) + name;
    public string ColumnName => name;
    public bool AlwaysShow => true;
    public ColumnCategory Category => ColumnCategory.Custom;
    public int PriorityInCategory => 0;
    public bool IsNumeric => true;
    public UnitType UnitType => UnitType.Dimensionless;
    public string Legend => "Operations per second, from the mean time of one operation";

    public bool IsAvailable(Summary summary) => true;
    public bool IsDefault(Summary summary, BenchmarkCase benchmarkCase) => false;

    public string GetValue(Summary summary, BenchmarkCase benchmarkCase) =>
        GetValue(summary, benchmarkCase, SummaryStyle.Default);

    public string GetValue(Summary summary, BenchmarkCase benchmarkCase, SummaryStyle style)
    {
        double? meanNs = summary[benchmarkCase]?.ResultStatistics?.Mean;
        // The mean is in nanoseconds, so 250 ns gives 4,000,000 per second. A missing result is
        // null, fails the pattern and yields the dash, as does a zero mean, which would otherwise
        // divide by zero.
        return meanNs is > 0 ? (1e9 / meanNs.Value).ToString("N0") : "-";
    }
}
