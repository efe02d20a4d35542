using BenchmarkDotNet.Running;

namespace Moonblade.Bench;

/// <summary>
/// The mean time divided by a size parameter of the benchmark: flat down a column of sizes means the cost grows
/// linearly, a rising one means faster than linear.
/// </summary>
public sealed class PerItemColumn(string parameter)
    : ComputedColumn($"ns/{parameter}", $"Mean time in nanoseconds divided by the {parameter} parameter")
{
    protected override string? Compute(double meanNs, BenchmarkCase benchmarkCase) =>
        benchmarkCase.Parameters[parameter] is int n && n > 0 ? (meanNs / n).ToString("N1") : null;
}
