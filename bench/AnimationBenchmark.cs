/*
 * Measures a tick of a scene in which each fighter object has a child HitBox, a sprite renderer,
 * an animator and a Feet component. Setup builds one controller that all the fighters share, loads
 * the scene and runs two simulated seconds, so Frame times only ticks of a settled scene. The
 * runtime lives from Setup to Cleanup, and each Frame call continues from the state the last one
 * left.
 */
using BenchmarkDotNet.Attributes;
using Kolvane.Engine.Animation;
using Kolvane.Engine.Core;
using Kolvane.Engine.Rendering;

namespace Moonblade.Bench;

/// <summary>One frame of 1,000 animated fighters: frames, a hit-box track, footstep events and a transition check each.</summary>
[MemoryDiagnoser]
public class AnimationBenchmark
{
    private sealed class Feet : Component
    {
        public int Steps;
        public void Step() => Steps++;
    }

    private EngineRuntime runtime = null!;

    [GlobalSetup]
    public void Setup()
    {
        var sheet = new Texture("sheet", new PixelImage(8, 8));
        Sprite[] frames = Enumerable.Range(0, 8).Select(i => new Sprite($"run{i}", sheet, new PixelRect(0, 0, 1, 1), default)).ToArray();
        var run = new AnimationClip("run", frames, 16f).AddEvent(0.1f, "Step").AddEvent(0.35f, "Step");
        // The track names the child object created for each fighter below, so the two strings must
        // match. Its keys go off, on, off, so a pass through the clip switches the object on at
        // 0.2 and off again at 0.3.
        run.ToggleObject("HitBox").Key(0f, false).Key(0.2f, true).Key(0.3f, false);
        var controller = new AnimationController("fighter").AddFloat("Move").AddTrigger("Attack");
        ControllerState idle = controller.AddState("Idle", run);
        ControllerState strike = controller.AddState("Strike", new AnimationClip("strike", frames, 16f, loops: false));
        idle.TransitionTo(strike).When("Attack");
        strike.TransitionTo(idle).AfterExitTime(1f);

        runtime = new EngineRuntime(new RuntimeOptions { DataFolder = Path.Combine(Path.GetTempPath(), "moonblade-bench") });
        runtime.Scenes.Register("Fight", scene =>
        {
            for (int i = 0; i < 1_000; i++)
            {
                SceneObject o = scene.CreateObject("fighter");
                scene.CreateObject("HitBox", o);
                o.AddComponent<SpriteRenderer>();
                o.AddComponent<Feet>();
                o.AddComponent<Animator>().Controller = controller;
            }
        });
        runtime.Scenes.LoadNow("Fight");
        for (int i = 0; i < 120; i++) runtime.Tick(1f / 60f); // every state, track and event bound once
    }

    [Benchmark]
    public void Frame() => runtime.Tick(1f / 60f);

    [GlobalCleanup]
    public void Cleanup() => runtime.Dispose();
}
