using BenchmarkDotNet.Attributes;

namespace Moonblade.Bench;

/// <summary>
/// One frame of a level with 30 enemies and the boss all in a fight (see <see cref="EnemyFightLevel"/>): the
/// steady frame allocates nothing, whatever attacks, hits, projectiles, effects and sounds it holds.
/// </summary>
[MemoryDiagnoser]
public class EnemyFightBenchmark
{
    private EnemyFightLevel level = null!;

    [GlobalSetup]
    public void Setup()
    {
        level = new EnemyFightLevel();
        level.WarmUp(seconds: 120f);
    }

    [Benchmark]
    public void Frame() => level.Tick();

    [GlobalCleanup]
    public void Cleanup() => level.Dispose();
}
