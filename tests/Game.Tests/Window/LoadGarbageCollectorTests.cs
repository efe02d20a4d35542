using System.Diagnostics;
using Kolvane.Engine.MonoGame;

namespace Game.Tests.Window;

public class LoadGarbageCollectorTests
{
    private const long MB = 1024 * 1024;
    private const double Frame = 1 / 60.0;

    /// <summary>A pretend process: a clock in stopwatch ticks, a running count of bytes allocated, and the collections asked for.</summary>
    private sealed class Process
    {
        public long Now;
        public long Allocated;
        public int Collections;
        public LoadGarbageCollector Collector { get; }

        public Process() => Collector = new LoadGarbageCollector(() => Now, () => Allocated, () => Collections++);

        public void Frames(int count, long allocatedEach, double seconds = Frame)
        {
            for (int i = 0; i < count; i++)
            {
                Now += (long)(seconds * Stopwatch.Frequency);
                Allocated += allocatedEach;
                Collector.FrameDrawn();
            }
        }
    }

    [Fact]
    public void A_load_that_made_garbage_is_collected_at_its_scenes_first_quiet_frame_and_steady_play_never_is()
    {
        var p = new Process();
        p.Collector.SceneArrived();
        p.Frames(1, 40 * MB, 0.1); // the frame the scene arrives in: the load's own
        Assert.Equal(0, p.Collections);
        p.Frames(1, 100);
        Assert.Equal(1, p.Collections);

        p.Frames(600, 0);
        p.Frames(1, 20 * MB);
        p.Frames(1, 0); // long after the load: not the load's garbage, and no pause in play for it
        Assert.Equal(1, p.Collections);
    }

    [Fact]
    public void Work_the_load_left_on_other_threads_is_waited_for_and_collected_when_it_ends()
    {
        var p = new Process();
        p.Collector.SceneArrived();
        p.Frames(1, 20 * MB, 0.1);
        p.Frames(60, 1 * MB); // sounds synthesized on a worker for a second
        Assert.Equal(0, p.Collections);
        p.Frames(1, 0);
        Assert.Equal(1, p.Collections);
    }

    [Fact]
    public void A_load_that_made_little_garbage_is_not_worth_a_pause()
    {
        var p = new Process();
        p.Collector.SceneArrived();
        p.Frames(1, 2 * MB, 0.1);
        p.Frames(30, 0);
        Assert.Equal(0, p.Collections);
    }

    [Fact]
    public void Each_scene_that_arrives_gets_its_own_collection()
    {
        var p = new Process();
        p.Collector.SceneArrived();
        p.Frames(1, 30 * MB, 0.1);
        p.Frames(600, 0);

        p.Collector.SceneArrived();
        p.Frames(1, 30 * MB, 0.1);
        p.Frames(1, 0);
        Assert.Equal(2, p.Collections);
    }
}
