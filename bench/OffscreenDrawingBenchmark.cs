using System.Numerics;
using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Configs;
using Kolvane.Engine.Core;
using Kolvane.Engine.Rendering;

namespace Moonblade.Bench;

public enum Placement { OnScreen, OffScreen }

/// <summary>
/// Building the draw list for sprites and for particle systems that lie in the camera's view or all outside
/// it, as most of a wide level does. What is off screen should cost little, and each kind linearly.
/// </summary>
[MemoryDiagnoser]
[Config(typeof(PerRendererConfig))]
public class OffscreenDrawingBenchmark
{
    private const int ParticlesPerSystem = 128;

    [Params(1_000, 4_000, 16_000)]
    public int Count;

    [Params(Placement.OnScreen, Placement.OffScreen)]
    public Placement Where;

    private EngineRuntime sprites = null!;
    private EngineRuntime particles = null!;

    [GlobalSetup]
    public void Setup()
    {
        sprites = Build(scene =>
        {
            Sprite sprite = Square();
            var random = new RandomSource(5);
            for (int i = 0; i < Count; i++)
            {
                var r = scene.CreateObject("Sprite").AddComponent<SpriteRenderer>();
                r.Transform.Position = new Vector3(Spot(random), 0f);
                r.Sprite = sprite;
            }
        });
        // A tenth as many systems as sprites: each holds many particles.
        particles = Build(scene =>
        {
            var random = new RandomSource(6);
            for (int i = 0; i < Count / 10; i++)
            {
                var e = scene.CreateObject("Sparks").AddComponent<ParticleEmitter>();
                e.Transform.Position = new Vector3(Spot(random), 0f);
                e.PlayOnEnable = false;
                e.MaxParticles = ParticlesPerSystem;
                e.Spread = 360f;
                e.Burst(ParticlesPerSystem);
            }
        });
        Simulate(particles, 0.3f); // spread the bursts out
    }

    private static void Simulate(EngineRuntime runtime, float seconds)
    {
        runtime.MakeCurrent();
        var found = new List<ParticleEmitter>();
        runtime.Scenes.Active!.FindAll(found);
        foreach (ParticleEmitter e in found) e.Simulate(seconds);
    }

    /// <summary>In the default camera's 20 x 11.25 view around the origin, or in the level beyond its right edge.</summary>
    private Vector2 Spot(RandomSource random) => Where == Placement.OnScreen
        ? new Vector2(random.Range(-9f, 9f), random.Range(-5f, 5f))
        : new Vector2(random.Range(15f, 400f), random.Range(-5f, 5f));

    private static EngineRuntime Build(Action<Scene> fill)
    {
        var runtime = new EngineRuntime(new RuntimeOptions { DataFolder = Path.Combine(Path.GetTempPath(), "moonblade-bench") });
        runtime.Scenes.Register("Drawing", scene =>
        {
            scene.CreateObject("Camera").AddComponent<Camera2D>();
            fill(scene);
        });
        runtime.Scenes.LoadNow("Drawing");
        runtime.Tick(1f / 60f);
        return runtime;
    }

    private static Sprite Square()
    {
        var image = new PixelImage(32, 32);
        for (int i = 0; i < image.Pixels.Length; i++) image.Pixels[i] = new Color32(200, 120, 40, 255);
        return new AtlasBuilder("Squares").Add("square", image).Build()["square"];
    }

    [Benchmark]
    public int Sprites()
    {
        sprites.MakeCurrent();
        return sprites.Module<RenderModule>().BuildDrawList().WorldItems.Length;
    }

    [Benchmark]
    public int ParticleSystems()
    {
        particles.MakeCurrent();
        return particles.Module<RenderModule>().BuildDrawList().WorldItems.Length;
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        sprites.Dispose();
        particles.Dispose();
    }

    private sealed class PerRendererConfig : ManualConfig
    {
        public PerRendererConfig() => AddColumn(new PerItemColumn(nameof(Count)));
    }
}
