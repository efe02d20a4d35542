/*
 * Runs endless movement tweens on a set of objects and, in the second benchmark, adds short-lived
 * scale tweens to the same objects. Both benchmarks tick the one runtime, so the second also pays
 * for the movement tweens.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Kolvane.Engine.Core;
using Kolvane.Engine.Tweening;

namespace Moonblade.Bench;

/// <summary>1,000 running tweens per frame, and starting and finishing 1,000 pooled tweens, which should both allocate nothing.</summary>
[MemoryDiagnoser]
public class TweenBenchmark
{
    private EngineRuntime runtime = null!;
    private readonly List<Transform> transforms = new();

    [GlobalSetup]
    public void Setup()
    {
        runtime = new EngineRuntime(new RuntimeOptions { DataFolder = Path.Combine(Path.GetTempPath(), "moonblade-bench") });
        runtime.Scenes.Register("Bobbing", scene =>
        {
            // Runs while the scene loads, so the list is filled only after LoadNow below.
            for (int i = 0; i < 1_000; i++) transforms.Add(scene.CreateObject("o").Transform);
        });
        runtime.Scenes.LoadNow("Bobbing");
        // Repeating without end keeps these tweens alive however many frames are measured.
        foreach (Transform t in transforms)
            t.MoveTo(new Vector3(0f, 1f, 0f), 0.8f).Ease(Easing.InOutSine).Repeat(-1, LoopStyle.Mirror);
        for (int i = 0; i < 10; i++) StartAndFinish(); // fill the pools
    }

    [Benchmark]
    public void FrameOfRunningTweens() => runtime.Tick(1f / 60f);

    [Benchmark]
    public void StartAndFinish()
    {
        // A duration of zero lets the tick below finish them, so they do not pile up between
        // calls.
        for (int i = 0; i < transforms.Count; i++) transforms[i].ScaleTo(1f, 0f);
        runtime.Tick(1f / 60f);
    }

    [GlobalCleanup]
    public void Cleanup() => runtime.Dispose();
}
