/*
 * Supplies the rendering benchmarks with a populated scene and its render module, without a
 * window. The constructor registers Build, loads the scene through it and then ticks ten times, so
 * callers receive objects that are already started and moving. The owner must dispose it to
 * release the runtime.
 */
using System.Numerics;
using Kolvane.Engine.Core;
using Kolvane.Engine.Rendering;

namespace Moonblade.Bench;

/// <summary>A headless runtime showing 2,000 sprites from two atlases in one camera view, some moved in physics steps.</summary>
internal sealed class RenderingScene : IDisposable
{
    public const int SpriteCount = 2000;

    private sealed class Drifter : Component
    {
        protected internal override void OnPhysicsStep() => Transform.Translate(0.001f, 0f);
    }

    public RenderingScene()
    {
        Runtime = new EngineRuntime(new RuntimeOptions { DataFolder = Path.Combine(Path.GetTempPath(), "moonblade-bench") });
        Runtime.Scenes.Register("Bench", Build);
        Runtime.Scenes.LoadNow("Bench");
        Module = Runtime.Module<RenderModule>();
        for (int i = 0; i < 10; i++) Runtime.Tick(1f / 60f);
    }

    public EngineRuntime Runtime { get; }
    public RenderModule Module { get; }

    private static void Build(Scene scene)
    {
        scene.CreateObject("Camera").AddComponent<Camera2D>();
        Atlas a = Paint("A", 255, 120, 40), b = Paint("B", 40, 160, 255);
        // The fixed seed gives the same layout in each run, so results can be compared.
        var random = new RandomSource(3);
        for (int i = 0; i < SpriteCount; i++)
        {
            var r = scene.CreateObject($"s{i}").AddComponent<SpriteRenderer>();
            // Positions must stay inside the camera's view: the benchmark's setup throws unless
            // the draw list holds all SpriteCount sprites.
            r.Transform.Position = new Vector3(random.Range(-9.5f, 9.5f), random.Range(-5f, 5f), 0f);
            // Cycles through a/x, b/x, a/y, b/y, so neighbours in creation order come from
            // different atlases.
            r.Sprite = (i % 2 == 0 ? a : b)[i % 4 < 2 ? "x" : "y"];
            r.SortingOrder = random.Range(0, 4);
            if (i % 10 == 0) r.SceneObject.AddComponent<Drifter>();
        }
    }

    private static Atlas Paint(string name, byte r, byte g, byte b)
    {
        var img = new PixelImage(32, 32);
        // The blue value falls by up to 31; the smallest blue passed in is 40, so the cast never
        // wraps below zero.
        for (int i = 0; i < img.Pixels.Length; i++) img.Pixels[i] = new Color32(r, g, (byte)(b - i % 32), 255);
        return new AtlasBuilder(name).Add("x", img).Add("y", img).Build();
    }

    public void Dispose() => Runtime.Dispose();
}
