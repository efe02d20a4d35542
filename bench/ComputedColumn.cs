using BenchmarkDotNet.Columns;
using BenchmarkDotNet.Reports;
using BenchmarkDotNet.Running;

namespace Moonblade.Bench;

/// <summary>A numeric column of the summary worked out from each benchmark's mean time (in nanoseconds) and parameters.</summary>
public abstract class ComputedColumn(string name, string legend) : IColumn
{
    public string Id => GetType().Name + name;
    public string ColumnName => name;
    public bool AlwaysShow => true;
    public ColumnCategory Category => ColumnCategory.Custom;
    public int PriorityInCategory => 0;
    public bool IsNumeric => true;
    public UnitType UnitType => UnitType.Dimensionless;
    public string Legend => legend;

    public bool IsAvailable(Summary summary) => true;
    public bool IsDefault(Summary summary, BenchmarkCase benchmarkCase) => false;

    public string GetValue(Summary summary, BenchmarkCase benchmarkCase) => GetValue(summary, benchmarkCase, SummaryStyle.Default);

    public string GetValue(Summary summary, BenchmarkCase benchmarkCase, SummaryStyle style)
    {
        double? meanNs = summary[benchmarkCase]?.ResultStatistics?.Mean;
        return meanNs is > 0 ? Compute(meanNs.Value, benchmarkCase) ?? "-" : "-";
    }

    /// <summary>The cell's text, or null when the case gives nothing to show.</summary>
    protected abstract string? Compute(double meanNs, BenchmarkCase benchmarkCase);
}
