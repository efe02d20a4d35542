using System.Diagnostics;
using Kolvane.Engine.Core;

namespace Kolvane.Engine.MonoGame;

/// <summary>
/// Collects the garbage a load leaves, in the first seconds of a newly loaded scene. Loading paints art, synthesizes
/// sound and uploads atlases whose CPU pixels are then let go, which leaves tens of MB of holes among the large
/// arrays; steady play allocates nothing, so no collection would otherwise ever come to give them back, and the
/// process would stay that much bigger for the whole level. A collection is a few milliseconds, taken in the frame
/// a scene arrives in (already the long one of a load), or a little later while work the load started on other
/// threads finishes, and only when enough garbage was made to be worth it.
/// </summary>
internal sealed class LoadGarbageCollector
{
    /// <summary>Bytes allocated since the last collection below which one is not worth its pause.</summary>
    public const long WorthCollecting = 16L * 1024 * 1024;

    /// <summary>How long after a scene arrives its load's work may still be making garbage.</summary>
    public static readonly TimeSpan Settling = TimeSpan.FromSeconds(5);

    private long loadedAt = Stopwatch.GetTimestamp(); // the window opens on a scene loaded just before it
    private bool settling = true;
    private long allocatedAtLastCollection;

    public LoadGarbageCollector(SceneManager scenes) => scenes.Loaded += _ =>
    {
        loadedAt = Stopwatch.GetTimestamp();
        settling = true;
    };

    /// <summary>Called after each drawn frame: the frame a scene arrives in is the one its art is uploaded in.</summary>
    public void FrameDrawn()
    {
        if (!settling) return;
        if (Stopwatch.GetElapsedTime(loadedAt) > Settling) settling = false;
        if (GC.GetTotalAllocatedBytes() - allocatedAtLastCollection < WorthCollecting) return;
        // Aggressive: compacts every generation, the large objects too, and hands the freed memory back to the
        // system; a plain full collection keeps it committed for allocations that steady play never makes.
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        allocatedAtLastCollection = GC.GetTotalAllocatedBytes();
    }
}
