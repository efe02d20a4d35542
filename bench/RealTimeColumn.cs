using BenchmarkDotNet.Running;
using Kolvane.Engine.Hosting;

namespace Moonblade.Bench;

/// <summary>Game seconds run per wall-clock second, from the mean time of one frame of the headless frame time.</summary>
public sealed class RealTimeColumn()
    : ComputedColumn("x real time", "Game seconds per wall-clock second: one headless frame's game time over its mean time")
{
    protected override string? Compute(double meanNs, BenchmarkCase benchmarkCase) =>
        (HostOptions.FixedFrameTime * 1e9 / meanNs).ToString("N0");
}
