using Kolvane.Engine.Core;

namespace Kolvane.Engine.MonoGame;

/// <summary>
/// Collects once, compacting every generation and returning the freed memory, after a newly loaded scene is first drawn. Loading paints art,
/// synthesizes sound and uploads atlases whose CPU pixels are then let go, which leaves tens of MB of holes among
/// the large arrays; steady play allocates nothing, so no collection would otherwise ever come to give them back,
/// and the process would stay that much bigger for the whole level. A collection costs a few milliseconds in a
/// frame that is already the long one of a load, and only when loading made enough garbage to matter.
/// </summary>
internal sealed class LoadGarbageCollector
{
    /// <summary>Bytes allocated since the last collection below which one is not worth its pause.</summary>
    public const long WorthCollecting = 16L * 1024 * 1024;

    private bool sceneLoaded = true; // the window opens on a scene loaded before it, not yet drawn
    private long allocatedAtLastCollection;

    public LoadGarbageCollector(SceneManager scenes) => scenes.Loaded += _ => sceneLoaded = true;

    /// <summary>Called after each drawn frame; the frame a scene arrived in is the one its art was uploaded in.</summary>
    public void FrameDrawn()
    {
        if (!sceneLoaded) return;
        sceneLoaded = false;
        long allocated = GC.GetTotalAllocatedBytes();
        if (allocated - allocatedAtLastCollection < WorthCollecting) return;
        // Aggressive: compacts every generation, the large objects too, and hands the freed memory back to the
        // system; a plain full collection keeps it committed for allocations that steady play never makes.
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        allocatedAtLastCollection = GC.GetTotalAllocatedBytes();
    }
}
