using System.Numerics;
using Game.Tests.Support;
using Kolvane.Engine.Core;
using Kolvane.Engine.Rendering;

namespace Game.Tests.Player;

public class CameraRigTests
{
    private sealed class Fixture : IDisposable
    {
        private readonly string folder = Path.Combine(Path.GetTempPath(), "moonblade-camera-tests", Guid.NewGuid().ToString("N"));

        public Fixture()
        {
            Runtime = new EngineRuntime(Moonblade.GameOptions.Defaults with { DataFolder = folder, AssetsFolder = RepoPaths.Assets });
            Runtime.Scenes.Register("Test", static _ => { });
            Runtime.Scenes.LoadNow("Test");
            Target = Runtime.Scenes.Active!.CreateObject("Target").Transform;
            Rig = GameTemplates.Current.Get(CameraTemplates.CameraRig).Clone(Vector3.Zero, Quaternion.Identity).GetComponent<CameraRig>()!;
            Rig.SceneObject.SetActive(true);
            Rig.Target = Target;
            Tick(1);
        }

        public EngineRuntime Runtime { get; }
        public Transform Target { get; }
        public CameraRig Rig { get; }
        public Vector2 Camera => new(Rig.Transform.Position.X, Rig.Transform.Position.Y);

        public void Tick(int frames)
        {
            for (int i = 0; i < frames; i++) Runtime.Tick(1f / 60f);
        }

        public void Dispose()
        {
            Runtime.Dispose();
            try { Directory.Delete(folder, recursive: true); } catch (IOException) { }
        }
    }

    [Fact]
    public void The_view_waits_inside_the_dead_zone_and_eases_after_the_target_beyond_it()
    {
        using var f = new Fixture();
        Vector2 start = f.Camera;
        Assert.Equal(f.Rig.focusOffset, start);

        f.Target.Position = new Vector3(f.Rig.deadZone.X * 0.8f, 0f, 0f);
        f.Tick(30);
        Assert.Equal(start, f.Camera);

        f.Target.Position = new Vector3(10f, 0f, 0f);
        f.Tick(1);
        Assert.InRange(f.Camera.X, start.X + 0.1f, 10f - f.Rig.deadZone.X - 0.1f);
        f.Tick(120);
        Assert.Equal(10f - f.Rig.deadZone.X, f.Camera.X, 1e-3f);
    }

    [Fact]
    public void A_shake_moves_the_view_and_dies_away_after_its_duration()
    {
        using var f = new Fixture();
        Vector2 still = f.Camera;
        f.Rig.Shake(0.3f, 0.25f);
        float widest = 0f;
        for (int i = 0; i < 10; i++)
        {
            f.Tick(1);
            widest = MathF.Max(widest, Vector2.Distance(still, f.Camera));
        }
        Assert.InRange(widest, 0.01f, 0.3f * MathF.Sqrt(2f));

        f.Tick(10);
        Assert.False(f.Rig.Shaking.IsShaking);
        Assert.Equal(still, f.Camera);
    }

    [Fact]
    public void The_camera_draws_the_target_smoothly_and_keeps_inside_the_bounds()
    {
        using var f = new Fixture();
        var bounds = new WorldRect(Vector2.Zero, new Vector2(40f, 20f));
        f.Rig.Bounds = bounds;
        Camera2D camera = f.Rig.GetComponent<Camera2D>()!;
        Assert.Same(f.Target, camera.InterpolateWith);
        Assert.Equal(bounds, camera.Bounds);
        Assert.True(camera.View.Visible.Min.X >= 0f && camera.View.Visible.Min.Y >= 0f);
    }
}
