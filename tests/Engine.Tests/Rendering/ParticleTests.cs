/*
 * Drives a particle emitter by hand and checks the results through its particle count and the draw
 * list. Each test gets an emitter from Emitter, then moves it on with Simulate or Burst instead of
 * ticking the runtime, so the elapsed time is exactly the sum of the steps passed in. Tests that
 * count burst particles turn PlayOnEnable off, so that emission by rate adds nothing to them.
 */
using System.Numerics;
using Kolvane.Engine.Rendering;

namespace Engine.Tests.Rendering;

public class ParticleTests
{
    /// <summary>
    /// Adds the component while the object is inactive, so the seed and the setup callback are in
    /// place before activation enables the emitter; on an active object, PlayOnEnable and the rate
    /// would be read too late.
    /// </summary>
    private static ParticleEmitter Emitter(RenderFixture f, Action<ParticleEmitter>? setup = null)
    {
        var obj = f.Test.Make("fx");
        obj.SetActive(false);
        var e = obj.AddComponent<ParticleEmitter>();
        e.Seed = 11;
        setup?.Invoke(e);
        obj.SetActive(true);
        return e;
    }

    [Fact]
    public void The_rate_emits_over_time_and_particles_die_at_the_end_of_their_life()
    {
        using var f = new RenderFixture();
        var e = Emitter(f, e => { e.EmissionRate = 10f; e.LifetimeMin = e.LifetimeMax = 0.5f; });

        // 10 per second for 0.35 s is 3.5, and only whole particles come out.
        e.Simulate(0.35f);
        Assert.Equal(3, e.ParticleCount);
        e.Stop();
        // Counted from the end of the first step, the particles have aged 0.3 s here, under their
        // 0.5 s life, and 0.6 s after the next step.
        e.Simulate(0.3f);
        Assert.Equal(3, e.ParticleCount); // stopping keeps what is out
        e.Simulate(0.3f);
        Assert.Equal(0, e.ParticleCount);
        Assert.False(e.IsPlaying);
    }

    [Fact]
    public void Bursts_stop_at_the_capacity()
    {
        using var f = new RenderFixture();
        var e = Emitter(f, e => { e.PlayOnEnable = false; e.MaxParticles = 16; });
        e.Burst(10);
        // Only 6 of these 10 fit: 10 + 10 is cut to the capacity of 16.
        e.Burst(10);
        Assert.Equal(16, e.ParticleCount);
        Assert.Equal(16, f.Build().WorldItems.Length);
    }

    [Fact]
    public void A_one_shot_emitter_stops_after_its_duration()
    {
        using var f = new RenderFixture();
        var e = Emitter(f, e => { e.Looping = false; e.Duration = 0.2f; e.EmissionRate = 100f; e.LifetimeMin = e.LifetimeMax = 10f; });
        // Runs 0.6 s, well past the 0.2 s duration. Emission covers 0.2 s × 100 = 20 particles,
        // give or take one for step rounding, and the 10 s life keeps them all countable.
        for (int i = 0; i < 30; i++) e.Simulate(0.02f);
        Assert.False(e.IsPlaying);
        Assert.InRange(e.ParticleCount, 19, 21);
    }

    [Fact]
    public void Particles_fly_inside_the_cone_and_fall_with_gravity()
    {
        using var f = new RenderFixture();
        var e = Emitter(f, e =>
        {
            e.PlayOnEnable = false;
            e.Direction = 0f;
            e.Spread = 20f;
            e.SpeedMin = e.SpeedMax = 2f;
            e.Gravity = new Vector2(0f, -10f);
            e.LifetimeMin = e.LifetimeMax = 5f;
            e.StartSize = e.EndSize = 0.5f;
        });
        e.Burst(50);
        for (int i = 0; i < 25; i++) e.Simulate(0.02f);

        foreach (DrawItem p in f.Build().WorldItems)
        {
            // Undoes the camera mapping: the origin is at (640, 360), a unit is 64 px and screen y
            // points down.
            Vector2 world = new((p.Position.X - 640f) / 64f, (360f - p.Position.Y) / 64f);
            // A spread of 20° is 10° to either side, so after 0.5 s at speed 2 x lies between cos
            // 10° ≈ 0.985 and 1.
            Assert.InRange(world.X, 2f * 0.5f * MathF.Cos(10f * MathF.PI / 180f) - 1e-3f, 1.0001f);
            // Fell about 0.5·10·0.5² = 1.25 below where the cone alone would put it (within ±sin 10° · 1), plus the stepping error.
            Assert.InRange(world.Y, -1.25f - 0.25f, -1.25f + 0.2f);
        }
    }

    [Fact]
    public void Size_and_colour_blend_from_start_to_end_over_life()
    {
        using var f = new RenderFixture();
        var e = Emitter(f, e =>
        {
            e.PlayOnEnable = false;
            e.LifetimeMin = e.LifetimeMax = 1f;
            e.StartSize = 1f;
            e.EndSize = 0f;
            e.StartColor = new Kolvane.Engine.Core.Color(1f, 0f, 0f, 1f);
            e.EndColor = new Kolvane.Engine.Core.Color(0f, 0f, 1f, 0f);
        });
        e.Burst(1);
        // A quarter of the 1 s life, so each value is 0.75 of its start plus 0.25 of its end.
        e.Simulate(0.25f);

        DrawItem p = Assert.Single(f.Build().WorldItems.ToArray());
        Assert.Equal(0.75f * 64f, p.Size.X, 3);
        Assert.Equal(0.75f, p.Color.R, 3);
        Assert.Equal(0.25f, p.Color.B, 3);
        Assert.Equal(0.75f, p.Color.A, 3);
    }

    [Fact]
    public void The_same_seed_gives_the_same_particles()
    {
        float[] Run()
        {
            using var f = new RenderFixture();
            var e = Emitter(f, e => { e.PlayOnEnable = false; e.Spread = 360f; e.SpeedMin = 0f; e.SpeedMax = 5f; });
            e.Burst(20);
            e.Simulate(0.1f);
            // Folds both coordinates into one number per particle, so the comparison covers
            // positions and their order.
            return f.Build().WorldItems.ToArray().Select(i => i.Position.X * 1000f + i.Position.Y).ToArray();
        }
        Assert.Equal(Run(), Run());
    }
}
