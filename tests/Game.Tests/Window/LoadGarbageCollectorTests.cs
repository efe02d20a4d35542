using System.Diagnostics;
using Kolvane.Engine.MonoGame;

namespace Game.Tests.Window;

public class LoadGarbageCollectorTests
{
    private const long MB = 1024 * 1024;

    /// <summary>A pretend process: a clock in stopwatch ticks, a running count of bytes allocated, and the collections asked for.</summary>
    private sealed class Process
    {
        public long Now;
        public long Allocated;
        public int Collections;
        public LoadGarbageCollector Collector { get; }

        public Process() => Collector = new LoadGarbageCollector(() => Now, () => Allocated, () => Collections++);

        public void Frame(double seconds, long allocated)
        {
            Now += (long)(seconds * Stopwatch.Frequency);
            Allocated += allocated;
            Collector.FrameDrawn();
        }
    }

    [Fact]
    public void A_load_that_made_garbage_is_collected_in_its_scenes_first_frame_and_steady_play_never_is()
    {
        var p = new Process();
        p.Collector.SceneArrived();
        p.Frame(0.1, 40 * MB);
        Assert.Equal(1, p.Collections);

        for (int i = 0; i < 600; i++) p.Frame(1 / 60.0, 0);
        p.Frame(1 / 60.0, 20 * MB); // long after the load: not the load's garbage, and no pause in play for it
        Assert.Equal(1, p.Collections);
    }

    [Fact]
    public void Work_the_load_left_on_other_threads_is_collected_when_it_finishes_within_the_first_seconds()
    {
        var p = new Process();
        p.Collector.SceneArrived();
        p.Frame(0.1, 2 * MB); // the first frame: too little yet to be worth a pause
        Assert.Equal(0, p.Collections);

        p.Frame(1.0, 10 * MB);
        p.Frame(1.0, 10 * MB); // sounds synthesized on a worker come to enough
        Assert.Equal(1, p.Collections);
        p.Frame(1.0, 1 * MB);
        Assert.Equal(1, p.Collections);
    }

    [Fact]
    public void Each_scene_that_arrives_gets_its_own_collection()
    {
        var p = new Process();
        p.Collector.SceneArrived();
        p.Frame(0.1, 30 * MB);
        for (int i = 0; i < 600; i++) p.Frame(1 / 60.0, 0);

        p.Collector.SceneArrived();
        p.Frame(0.1, 30 * MB);
        Assert.Equal(2, p.Collections);
    }
}
