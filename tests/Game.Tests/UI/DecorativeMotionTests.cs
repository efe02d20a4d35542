/*
 * Runs the small decorative components, two that spin, a flickering light and a steered rotator,
 * in a real game runtime and measures what they do to their object. Each theory case is a
 * sentence: Decorative_motion makes the object, then picks a helper by the first word and, where
 * needed, by a phrase further on. The helper adds the component, ticks the runtime and compares
 * the transform, light or log. xUnit creates the class anew for each case, so no case sees
 * another's clock, input or log lines.
 */
using System.Numerics;
using Game.Tests.Foundation.Support;
using Kolvane.Engine.Core;
using Kolvane.Engine.Rendering;

namespace Game.Tests.UI;

public sealed class DecorativeMotionTests : IDisposable
{
    private readonly GameRuntime game = new();

    /// <summary>
    /// The sentences are also the switch input, so rewording one can send it to another helper or
    /// break the number that is parsed from it.
    /// </summary>
    [Theory]
    [InlineData("Rotate2D at 10 degrees a second turns 0.2 degrees per 0.02 s physics step")]
    [InlineData("StarRotation turns once a second at 30 frames a second")]
    [InlineData("StarRotation turns once a second at 60 frames a second")]
    [InlineData("StarRotation turns once a second at 144 frames a second")]
    [InlineData("StarRotation stops at time scale 0")]
    [InlineData("LightFlicker keeps intensity in 0.7 to 1.3 and radius within half a unit above the authored one, changing smoothly")]
    [InlineData("LightFlicker with no light logs one error and stays off")]
    [InlineData("rotator with no input leaves the object where it is")]
    [InlineData("rotator at full right and up input turns clockwise at 120 degrees a second and moves 3 units a second along its up")]
    public void Decorative_motion(string edge)
    {
        SceneObject obj = game.Make("decoration");
        // Position and angle are not zero, so a component that resets the transform can't be
        // mistaken for one that leaves it alone.
        obj.Transform.Position = new Vector3(2f, 1f, 0f);
        obj.Transform.RotationZ = 30f;
        switch (edge.Split(' ')[0])
        {
            case "Rotate2D": RotatesPerPhysicsStep(obj); break;
            // The case with a condition has to stand before the plain one for the same word, which
            // would otherwise take it.
            case "StarRotation" when edge.Contains("time scale 0"): StopsWhenPaused(obj); break;
            // The fourth word from the end is the frame rate: in "... at 30 frames a second" that
            // is 30.
            case "StarRotation": TurnsOncePerSecond(obj, int.Parse(edge.Split(' ')[^4])); break;
            case "LightFlicker" when edge.Contains("no light"): ComplainsOnceWithoutLight(obj); break;
            case "LightFlicker": Flickers(obj); break;
            case "rotator" when edge.Contains("no input"): StaysWithoutInput(obj); break;
            case "rotator": Steers(obj); break;
            default: throw new ArgumentException(edge);
        }
    }

    private void RotatesPerPhysicsStep(SceneObject obj)
    {
        obj.AddComponent<Rotate2D>();
        // One step adds 10 × 0.02 = 0.2 degrees to the starting 30. The 49 after it complete 50
        // steps, one second, and so 40 degrees; that check is looser because rounding adds up.
        game.Tick(1, 0.02f);
        Assert.Equal(30.2f, obj.Transform.RotationZ, 4);
        game.Tick(49, 0.02f);
        Assert.Equal(40f, obj.Transform.RotationZ, 3);
    }

    private void TurnsOncePerSecond(SceneObject obj, int hz)
    {
        obj.AddComponent<StarRotation>();
        // Whatever the first tick does falls before the starting angle is read, so only the frames
        // in the loop are counted.
        game.Tick();
        float turned = 0f, last = obj.Transform.RotationZ;
        for (int i = 0; i < hz; i++)
        {
            game.Tick(1, 1f / hz);
            float now = obj.Transform.RotationZ;
            // Adds up the change per frame because the angle itself may jump back after a full
            // turn. The largest expected step is 12 degrees, at 30 frames a second, far below the
            // 180 where Wrap would mistake the direction.
            turned += Wrap(now - last);
            last = now;
            Assert.Equal((i + 1) * 360f / hz, turned, 1);
        }
        Assert.Equal(360f, turned, 1);
    }

    private void StopsWhenPaused(SceneObject obj)
    {
        obj.AddComponent<StarRotation>();
        // Ticks once at normal speed first, so the test stops a component that is already running.
        // Afterwards the angle must be exactly equal, with no tolerance.
        game.Tick();
        game.Runtime.Clock.TimeScale = 0f;
        float before = obj.Transform.RotationZ;
        game.Tick(30);
        Assert.Equal(before, obj.Transform.RotationZ);
    }

    private void Flickers(SceneObject obj)
    {
        var light = obj.AddComponent<PointLight2D>();
        // Set before the flicker is added and first ticked, so that 3 is the authored radius the
        // limits below are measured from.
        light.OuterRadius = 3f;
        obj.AddComponent<LightFlicker>();
        game.Tick();
        float lastIntensity = light.Intensity, lastRadius = light.OuterRadius;
        float lowest = float.MaxValue, highest = float.MinValue;
        // 1800 ticks, which is 30 seconds at the default step of 1/60 second. The limits are
        // checked in every frame, as is the change since the frame before, so a single jump fails.
        for (int i = 0; i < 60 * 30; i++)
        {
            game.Tick();
            Assert.InRange(light.Intensity, 0.69f, 1.31f);
            Assert.InRange(light.OuterRadius, 3f, 3.5f);
            Assert.True(MathF.Abs(light.Intensity - lastIntensity) < 0.05f, $"intensity jumped at frame {i}");
            Assert.True(MathF.Abs(light.OuterRadius - lastRadius) < 0.02f, $"radius jumped at frame {i}");
            (lastIntensity, lastRadius) = (light.Intensity, light.OuterRadius);
            lowest = MathF.Min(lowest, light.Intensity);
            highest = MathF.Max(highest, light.Intensity);
        }
        // A light that stays constant would pass all the checks in the loop; this one demands
        // visible movement.
        Assert.True(highest - lowest > 0.2f, "the light hardly flickers");
    }

    private void ComplainsOnceWithoutLight(SceneObject obj)
    {
        var flicker = obj.AddComponent<LightFlicker>();
        // Thirty ticks give the component time to repeat itself. Single fails on a second matching
        // line as well as on none.
        game.Tick(30);
        Assert.Single(game.Lines(LogLevel.Error), line => line.Contains("LightFlicker on 'decoration' has no 2D light"));
        Assert.False(flicker.Enabled);
    }

    private void StaysWithoutInput(SceneObject obj)
    {
        obj.AddComponent<rotator>();
        game.Tick(120);
        Assert.Equal(new Vector3(2f, 1f, 0f), obj.Transform.Position);
        Assert.Equal(30f, obj.Transform.RotationZ, 4);
    }

    private void Steers(SceneObject obj)
    {
        obj.AddComponent<rotator>();
        // Undoes the 30 degrees from the setup so that the expected angle is just the turn itself.
        obj.Transform.RotationZ = 0f;
        game.Runtime.Input.SetScriptedAxis("Horizontal", 1f);
        // Thirty ticks of 1/60 second at 120 degrees a second make 60 degrees, and clockwise is
        // negative. Rounding to whole degrees still catches one tick too many or too few, since a
        // tick is 2 degrees.
        game.Tick(30);
        Assert.Equal(-60f, obj.Transform.RotationZ, 0);
        game.Runtime.Input.SetScriptedAxis("Horizontal", 0f);
        game.Runtime.Input.SetScriptedAxis("Vertical", 1f);
        // One tick passes with the new input before the start is read, so the 60 measured ticks
        // are a full second of movement, 3 units. The angle must stay at -60 meanwhile.
        game.Tick();
        Vector3 start = obj.Transform.Position;
        game.Tick(60);
        Vector3 moved = obj.Transform.Position - start;
        Assert.Equal(-60f, obj.Transform.RotationZ, 2);
        Assert.Equal(3f, moved.Length(), 2);
        // Turned 60 degrees clockwise, its up points right of straight up, and that is the way it went.
        Assert.Equal(MathF.Sin(60f * Angles.DegToRad), moved.X / moved.Length(), 3);
    }

    /// <summary>
    /// Brings a difference of two angles into the range above -180 up to 180. It corrects by one
    /// turn only, enough for readings from the same 360 degree range: from 354 to 0 the difference
    /// is -354, which becomes 6.
    /// </summary>
    private static float Wrap(float degrees) => degrees > 180f ? degrees - 360f : degrees <= -180f ? degrees + 360f : degrees;

    /// <summary>
    /// xUnit calls this after each case, also after a failed one, so every runtime is closed.
    /// </summary>
    public void Dispose() => game.Dispose();
}
