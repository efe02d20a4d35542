using System.Diagnostics;

namespace Kolvane.Engine.MonoGame;

/// <summary>
/// Collects the garbage a load leaves, in the first seconds of a newly arrived scene. Loading paints art,
/// synthesizes sound and uploads atlases whose CPU pixels are then let go, which leaves tens of MB of holes among
/// the large arrays; steady play allocates nothing, so no collection would otherwise ever come to give them back,
/// and the process would stay that much bigger for the whole level. The collection (10-17 ms on a software-rendered
/// desktop) is taken at the first quiet frame after a scene arrives, one that allocated next to nothing, so the
/// load's work is over, also what it started on other threads; and only when enough garbage was made to be worth it.
/// </summary>
public sealed class LoadGarbageCollector
{
    /// <summary>Bytes allocated since the last collection below which one is not worth its pause.</summary>
    public const long WorthCollecting = 16L * 1024 * 1024;

    /// <summary>How long after a scene arrives its load's work may still be making garbage.</summary>
    public static readonly TimeSpan Settling = TimeSpan.FromSeconds(5);

    /// <summary>A frame that allocated less is quiet: steady play allocates nothing, a load's work far more.</summary>
    public const long QuietFrame = 64 * 1024;

    private readonly Func<long> clock;
    private readonly Func<long> allocatedBytes;
    private readonly Action collect;
    private long arrivedAt;
    private bool settling;
    private long allocatedAtLastCollection;
    private long allocatedAtLastFrame;

    public LoadGarbageCollector()
        : this(Stopwatch.GetTimestamp, () => GC.GetTotalAllocatedBytes(), CollectEverything) { }

    /// <param name="clock">Now, in <see cref="Stopwatch"/> ticks.</param>
    /// <param name="allocatedBytes">Bytes allocated by the process so far.</param>
    /// <param name="collect">The collection itself.</param>
    public LoadGarbageCollector(Func<long> clock, Func<long> allocatedBytes, Action collect)
    {
        this.clock = clock;
        this.allocatedBytes = allocatedBytes;
        this.collect = collect;
    }

    /// <summary>A scene was loaded (or the window opened on one): its first frames are drawn next.</summary>
    public void SceneArrived()
    {
        arrivedAt = clock();
        settling = true;
    }

    /// <summary>Called after each drawn frame.</summary>
    public void FrameDrawn()
    {
        if (!settling) return;
        long allocated = allocatedBytes();
        bool quiet = allocated - allocatedAtLastFrame < QuietFrame;
        allocatedAtLastFrame = allocated;
        if (Stopwatch.GetElapsedTime(arrivedAt, clock()) > Settling) settling = false;
        if (!quiet || allocated - allocatedAtLastCollection < WorthCollecting) return;
        collect();
        allocatedAtLastCollection = allocatedAtLastFrame = allocatedBytes();
    }

    // Aggressive: compacts every generation, the large objects too, and hands the freed memory back to the system;
    // a plain full collection keeps it committed for allocations that steady play never makes.
    private static void CollectEverything() =>
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
}
