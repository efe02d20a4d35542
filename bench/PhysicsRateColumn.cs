using BenchmarkDotNet.Running;

namespace Moonblade.Bench;

/// <summary>Operations per second from the mean time per operation (benchmarks that set OperationsPerInvoke).</summary>
public sealed class PerOperationRateColumn(string name)
    : ComputedColumn(name, "Operations per second, from the mean time of one operation")
{
    protected override string? Compute(double meanNs, BenchmarkCase benchmarkCase) => (1e9 / meanNs).ToString("N0");
}
