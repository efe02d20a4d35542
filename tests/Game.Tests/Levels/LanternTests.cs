/*
 * Builds a small map with two lanterns and watches their lights for 30 frames, one left to flicker
 * and one told not to. The lights are told apart by their x, and the sets of intensities seen show
 * which of them changed.
 */
using Game.Tests.Foundation.Support;
using Kolvane.Engine.Core;
using Kolvane.Engine.Rendering;
using Moonblade.Content.Levels;

namespace Game.Tests.Levels;

public class LanternTests
{
    private static readonly string[] Floor = ["......", "......", "......", "######"];

    private static string LanternAt(int id, int x, string properties) =>
        $$"""{"id":{{id}},"name":"","class":"Lantern","x":{{x}},"y":32,"width":0,"height":0,"rotation":0,"visible":true,"point":true,"properties":[{{properties}}]}""";

    [Fact]
    public void A_placed_lantern_lights_its_radius_and_flickers_unless_told_to_hold_steady()
    {
        using var maps = new LoaderMaps();
        string path = maps.Write("Lanterns.tmj", Floor, LoaderMaps.PlayerStart + "," +
            LanternAt(2, 64, """{"name":"radius","type":"float","value":5}""") + "," +
            LanternAt(3, 128, """{"name":"flicker","type":"bool","value":false}"""));
        using var game = new GameRuntime();
        GameLayers.Configure(game.Runtime);
        game.Runtime.Scenes.Register("Lanterns", scene => LevelSceneBuilder.Build(scene, path));
        Assert.True(game.Runtime.Scenes.LoadNow("Lanterns"));

        var lights = new List<PointLight2D>();
        game.Scene.FindAll(lights);
        // 32 px make one world unit, so the lantern at 64 px is at x = 2 and the one at 128 px at
        // x = 4.
        PointLight2D flickering = lights.Single(l => MathF.Abs(l.Transform.Position.X - 2f) < 0.01f);
        PointLight2D steady = lights.Single(l => MathF.Abs(l.Transform.Position.X - 4f) < 0.01f);
        var flickered = new HashSet<float>();
        var held = new HashSet<float>();
        for (int frame = 0; frame < 30; frame++)
        {
            game.Tick();
            flickered.Add(flickering.Intensity);
            held.Add(steady.Intensity);
            Assert.InRange(flickering.OuterRadius, 5f, 5.5f);
        }

        // A set keeps each distinct intensity once, so the flickering light leaves many values and
        // the steady one a single value.
        Assert.True(flickered.Count > 10);
        Assert.Single(held);
        // This lantern sets no radius, so 3 is the default.
        Assert.Equal(3f, steady.OuterRadius);
    }
}
