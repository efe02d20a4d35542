using System.Numerics;
using Kolvane.Engine.Core;
using Kolvane.Engine.Rendering;

namespace Engine.Tests.Rendering;

/// <summary>
/// Renderers whose area lies beyond the view and its margin are skipped whole. The fixture's camera shows
/// x −10…10 and y −5.625…5.625; the box sprite is one unit square, so it reaches √2 from its pivot.
/// </summary>
public class CullingTests
{
    public sealed record SpriteCase(string Name, Vector2 At, float Scale, bool Drawn)
    {
        public override string ToString() => Name;
    }

    public static TheoryData<SpriteCase> SpriteCases => new()
    {
        new("in the middle", Vector2.Zero, 1f, true),
        new("across the right edge", new(10.3f, 0f), 1f, true),
        new("just out, within the margin", new(11.5f, 0f), 1f, true),
        new("beyond the margin to the right", new(13f, 0f), 1f, false),
        new("far below", new(0f, -9f), 1f, false),
        new("far off but scaled up into view", new(20f, 0f), 15f, true),
    };

    [Theory]
    [MemberData(nameof(SpriteCases))]
    public void A_sprite_is_drawn_unless_it_lies_beyond_the_view_and_its_margin(SpriteCase c)
    {
        using var f = new RenderFixture();
        f.Sprite("sprite", new Vector3(c.At, 0f)).Transform.LocalScale = new Vector3(c.Scale, c.Scale, 1f);

        int items = f.Build().WorldItems.Length;

        Assert.Equal(c.Drawn ? 1 : 0, items);
        Assert.Equal(c.Drawn ? 0 : 1, f.Module.CulledCount);
    }

    [Fact]
    public void A_particle_system_out_of_view_is_skipped_until_its_particles_fly_into_view()
    {
        using var f = new RenderFixture();
        var e = f.Test.Make("sparks").AddComponent<ParticleEmitter>();
        e.Transform.Position = new Vector3(40f, 0f, 0f);
        (e.PlayOnEnable, e.Direction, e.Spread, e.SpeedMin, e.SpeedMax, e.LifetimeMin, e.LifetimeMax) = (false, 180f, 0f, 20f, 20f, 5f, 5f);
        e.Burst(8);

        Assert.Empty(f.Build().WorldItems.ToArray());
        Assert.Equal(1, f.Module.CulledCount);

        e.Simulate(1.75f); // 35 units to the left: at x = 5
        Assert.Equal(8, f.Build().WorldItems.Length);

        e.Clear();
        Assert.Empty(f.Build().WorldItems.ToArray());
        Assert.Equal(1, f.Module.CulledCount);
    }

    /// <summary>
    /// A busy scene around and far beyond the view, seen from several places: with culling, the draw list is the
    /// list without it less items that lie wholly off the screen, in the same order, so the picture is the same.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(14f, 3f)]
    [InlineData(-31f, -8f)]
    [InlineData(55f, 12f)]
    public void Culling_leaves_out_only_what_the_screen_would_not_show(float cameraX, float cameraY)
    {
        using var f = new RenderFixture();
        Furnish(f, new RandomSource(9));
        f.Camera.Transform.Position = new Vector3(cameraX, cameraY, 0f);
        foreach (ParticleEmitter e in FindAll<ParticleEmitter>(f)) e.Simulate(0.4f);

        f.Module.Culling = false;
        DrawList all = f.Build();
        DrawItem[] everything = all.WorldItems.ToArray();
        LightItem[] everyLight = all.Lights.ToArray();
        f.Module.Culling = true;
        DrawList culled = f.Build();

        Assert.True(f.Module.CulledCount > 0);
        AssertOnlyOffScreenLeftOut(everything, culled.WorldItems.ToArray(), OffScreen);
        AssertOnlyOffScreenLeftOut(everyLight, culled.Lights.ToArray(), l => OffScreen(l.Position, l.OuterRadius));
    }

    private static void Furnish(RenderFixture f, RandomSource random)
    {
        Vector2 Anywhere() => new(random.Range(-80f, 80f), random.Range(-25f, 25f));
        for (int i = 0; i < 300; i++)
        {
            SpriteRenderer s = f.Sprite($"s{i}", new Vector3(Anywhere(), 0f), i % 3 == 0 ? f.Atlas["panel"] : f.Box);
            s.Transform.RotationZ = random.Range(0f, 360f);
            s.Transform.LocalScale = new Vector3(random.Range(0.5f, 3f), random.Range(0.5f, 3f), 1f);
            if (i % 3 == 0) (s.DrawMode, s.Size) = (DrawMode.Sliced, new Vector2(random.Range(1f, 6f), random.Range(1f, 3f)));
        }
        for (int i = 0; i < 20; i++)
        {
            var e = f.Test.Make($"fx{i}").AddComponent<ParticleEmitter>();
            e.Transform.Position = new Vector3(Anywhere(), 0f);
            (e.Seed, e.Spread, e.SpeedMax, e.StartSize, e.EndSize) = (i + 1, 360f, 8f, 0.4f, 0.1f);
            e.Burst(30);
        }
        for (int i = 0; i < 20; i++)
        {
            var light = f.Test.Make($"light{i}").AddComponent<PointLight2D>();
            light.Transform.Position = new Vector3(Anywhere(), 0f);
            light.OuterRadius = random.Range(1f, 6f);
        }
        var map = f.Test.Make("map").AddComponent<TilemapRenderer>();
        map.Transform.Position = new Vector3(-70f, -12f, 0f);
        map.Resize(140, 4);
        for (int x = 0; x < 140; x += 2) map.SetTile(x, x % 4, f.Box);
    }

    private static List<T> FindAll<T>(RenderFixture f) where T : class
    {
        var found = new List<T>();
        f.Test.Scene.FindAll(found);
        return found;
    }

    /// <summary>The culled list is the full one with some items left out, in order; each left out must be off the screen.</summary>
    private static void AssertOnlyOffScreenLeftOut<T>(T[] everything, T[] culled, Func<T, bool> offScreen) where T : struct
    {
        int kept = 0;
        foreach (T item in everything)
        {
            if (kept < culled.Length && culled[kept].Equals(item)) kept++;
            else Assert.True(offScreen(item), $"{item} was left out but shows on the screen");
        }
        Assert.Equal(culled.Length, kept);
        Assert.True(culled.Length < everything.Length);
    }

    /// <summary>Whatever the rotation about its position, a quad stays within its farthest corner's distance.</summary>
    private static bool OffScreen(DrawItem item)
    {
        if (item.Kind == DrawKind.Text) return OffScreen(item.Position, item.FontSize * (item.Text?.Length ?? 0));
        float reach = 0f;
        foreach (Vector2 corner in new[] { Vector2.Zero, new(item.Size.X, 0f), new(0f, item.Size.Y), item.Size })
            reach = MathF.Max(reach, (item.Offset + corner).Length());
        return OffScreen(item.Position, reach);
    }

    private static bool OffScreen(Vector2 center, float reach) =>
        center.X + reach < 0f || center.X - reach > ReferenceScreen.Width || center.Y + reach < 0f || center.Y - reach > ReferenceScreen.Height;
}
