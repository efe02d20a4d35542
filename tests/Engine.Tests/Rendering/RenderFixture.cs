/*
 * Sets up what rendering tests share: the constructor starts a TestRuntime, adds a camera to its
 * scene and builds an atlas of three sprites. Tests place renderers through Sprite and read the
 * result from Build, and disposing the fixture disposes the runtime.
 */
using System.Numerics;
using Kolvane.Engine.Core;
using Kolvane.Engine.Rendering;

namespace Engine.Tests.Rendering;

/// <summary>A test runtime with a camera at the origin showing 20 × 11.25 units (64 reference pixels per unit) and a 32×32 sprite.</summary>
public sealed class RenderFixture : IDisposable
{
    public RenderFixture()
    {
        Test = new TestRuntime();
        Camera = Test.Make("Camera").AddComponent<Camera2D>();
        var image = new PixelImage(32, 32);
        // The panel's 6 px borders leave a 12 px middle.
        Atlas = new AtlasBuilder("Fixture").Add("box", image).Add("panel", new PixelImage(24, 24), border: new Vector4(6, 6, 6, 6))
            .Add("other", new PixelImage(8, 8)).Build();
        Box = Atlas["box"];
    }

    public TestRuntime Test { get; }
    public Camera2D Camera { get; }
    public Atlas Atlas { get; }
    public Sprite Box { get; }
    public RenderModule Module => Test.Runtime.Module<RenderModule>();

    public SpriteRenderer Sprite(string name, Vector3 at, Sprite? sprite = null)
    {
        var r = Test.Make(name).AddComponent<SpriteRenderer>();
        r.Transform.Position = at;
        r.Sprite = sprite ?? Box;
        return r;
    }

    public DrawList Build() => Module.BuildDrawList();

    public void Dispose() => Test.Dispose();
}
