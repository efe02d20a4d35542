using BenchmarkDotNet.Attributes;
using Kolvane.Engine.MonoGame;
using Kolvane.Engine.Rendering;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Moonblade.Bench;

/// <summary>
/// Our CPU cost of a frame's drawing for 2,000 sprites, apart from the software rasteriser: building the
/// draw list, then handing it to the sprite batch. Submission is measured into a 16×9 target, where the same
/// draws and GL calls cover almost no pixels, so the rasteriser's fill time drops out; the whole frame at
/// 1280×720, waited for until its pixels exist, shows the rasteriser's share for scale.
/// Run under a display or with none: dotnet run -c Release --project bench -- --filter '*Rendering*'
/// </summary>
[MemoryDiagnoser]
[SimpleJob(launchCount: 1, warmupCount: 5, iterationCount: 15)]
public class RenderingBenchmarks
{
    private RenderingScene scene = null!;
    private GraphicsHost graphics = null!;
    private DrawListRenderer renderer = null!;
    private RenderTarget2D target = null!;
    private RenderTarget2D tiny = null!;
    private RenderTarget2D probe = null!;
    private SpriteBatch probeBatch = null!;
    private DrawList list = null!;
    private readonly Microsoft.Xna.Framework.Color[] onePixel = new Microsoft.Xna.Framework.Color[1];

    [GlobalSetup]
    public void Setup()
    {
        scene = new RenderingScene();
        graphics = new GraphicsHost();
        renderer = new DrawListRenderer(graphics.GraphicsDevice);
        target = new RenderTarget2D(graphics.GraphicsDevice, ReferenceScreen.Width, ReferenceScreen.Height, false,
            SurfaceFormat.Color, DepthFormat.None, 0, RenderTargetUsage.PreserveContents);
        tiny = new RenderTarget2D(graphics.GraphicsDevice, 16, 9);
        probe = new RenderTarget2D(graphics.GraphicsDevice, 1, 1);
        probeBatch = new SpriteBatch(graphics.GraphicsDevice);
        list = scene.Module.BuildDrawList();
        if (list.WorldItems.Length != RenderingScene.SpriteCount) throw new InvalidOperationException($"{list.WorldItems.Length} items built.");
        renderer.Draw(list, target.Width, target.Height, target); // uploads the atlases
        Finish();
    }

    /// <summary>Collecting, interpolating, culling and sorting 2,000 sprites.</summary>
    [Benchmark]
    public int BuildDrawList() => scene.Module.BuildDrawList().WorldItems.Length;

    /// <summary>Handing the built list to the sprite batch and issuing the GL calls, with (almost) nothing to fill.</summary>
    [Benchmark]
    public void SubmitDrawList() => renderer.Draw(list, tiny.Width, tiny.Height, tiny);

    /// <summary>Build and submit: our whole CPU share of a frame's drawing.</summary>
    [Benchmark]
    public void BuildAndSubmit() => renderer.Draw(scene.Module.BuildDrawList(), tiny.Width, tiny.Height, tiny);

    /// <summary>Everything, including the software rasteriser finishing the picture (read back one pixel).</summary>
    [Benchmark]
    public void WholeFrameIncludingRasteriser()
    {
        renderer.Draw(scene.Module.BuildDrawList(), target.Width, target.Height, target);
        Finish();
    }

    /// <summary>Waits for the picture: sampling it into a 1×1 target and reading that back needs every pixel done, and reads 4 bytes.</summary>
    private void Finish()
    {
        graphics.GraphicsDevice.SetRenderTarget(probe);
        probeBatch.Begin();
        probeBatch.Draw(target, new Rectangle(0, 0, 1, 1), Microsoft.Xna.Framework.Color.White);
        probeBatch.End();
        graphics.GraphicsDevice.SetRenderTarget(null);
        probe.GetData(onePixel);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        target.Dispose();
        tiny.Dispose();
        probe.Dispose();
        probeBatch.Dispose();
        renderer.Dispose();
        graphics.Dispose();
        scene.Dispose();
    }

    /// <summary>A window-library game used only for its graphics device; it never runs its loop.</summary>
    private sealed class GraphicsHost : Game
    {
        public GraphicsHost()
        {
            _ = new GraphicsDeviceManager(this) { PreferredBackBufferWidth = 1280, PreferredBackBufferHeight = 720, SynchronizeWithVerticalRetrace = false };
            RunOneFrame();
        }
    }
}
