using System.Diagnostics;

namespace Kolvane.Engine.Hosting;

/// <summary>
/// What the steady frames of a run cost: the frames after a warm-up (scene build, first-use JIT, caches filling),
/// the bytes the main thread allocated over them, the collections they saw and the longest one's CPU time.
/// </summary>
public sealed class FrameStats
{
    /// <summary>Frames left out at the start, so a measure reads steady play and not the level's build.</summary>
    public const int WarmUpFrames = 300;

    private readonly int warmUp;
    private readonly int[] collectionsAtStart = new int[GC.MaxGeneration + 1];
    private readonly int[] collections = new int[GC.MaxGeneration + 1];
    private int framesSeen;
    private long frameStartBytes;
    private long frameStartTicks;

    public FrameStats(int warmUp = WarmUpFrames) => this.warmUp = warmUp;

    public int FramesMeasured { get; private set; }
    public long BytesAllocated { get; private set; }
    public double BytesPerFrame => FramesMeasured == 0 ? 0 : (double)BytesAllocated / FramesMeasured;
    public double LongestFrameMs { get; private set; }
    public double TotalFrameMs { get; private set; }
    public double MeanFrameMs => FramesMeasured == 0 ? 0 : TotalFrameMs / FramesMeasured;
    /// <summary>Game seconds run per wall-clock second over the measured frames, at the given frame time.</summary>
    public double RealTimeRatio(float frameTime) => TotalFrameMs == 0 ? 0 : FramesMeasured * frameTime * 1000.0 / TotalFrameMs;
    /// <summary>Collections during the measured frames, by generation (0, 1, 2).</summary>
    public IReadOnlyList<int> Collections => collections;

    private bool Measuring => framesSeen >= warmUp;

    public void BeginFrame()
    {
        if (framesSeen == warmUp)
            for (int g = 0; g < collectionsAtStart.Length; g++) collectionsAtStart[g] = GC.CollectionCount(g);
        frameStartTicks = Stopwatch.GetTimestamp();
        frameStartBytes = GC.GetAllocatedBytesForCurrentThread();
    }

    public void EndFrame()
    {
        long bytes = GC.GetAllocatedBytesForCurrentThread() - frameStartBytes;
        double ms = Stopwatch.GetElapsedTime(frameStartTicks).TotalMilliseconds;
        if (Measuring)
        {
            FramesMeasured++;
            BytesAllocated += bytes;
            TotalFrameMs += ms;
            if (ms > LongestFrameMs) LongestFrameMs = ms;
            for (int g = 0; g < collections.Length; g++) collections[g] = GC.CollectionCount(g) - collectionsAtStart[g];
        }
        framesSeen++;
    }
}
