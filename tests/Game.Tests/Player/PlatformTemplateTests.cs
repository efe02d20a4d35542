/*
 * Checks the platform makers and the catalogue templates by building them in a PlatformFixture and
 * reading back collider bounds, layers and movement. Platforms made directly are compared with
 * exact map coordinates. Catalogue entries are cloned, switched on and stepped first, because the
 * templates themselves stay inactive.
 */
using System.Numerics;
using Kolvane.Engine.Core;
using Kolvane.Engine.Physics;

namespace Game.Tests.Player;

public class PlatformTemplateTests
{
    private const float Tolerance = PlatformFixture.Tolerance;

    [Fact]
    public void The_makers_put_each_solid_where_the_map_says_on_the_layer_the_player_rules_expect()
    {
        using var f = new PlatformFixture();
        var moving = PlatformTemplates.MakeMovingPlatform(f.Scene, [new(2f, 3f), new(5f, 3f)], 4f, 0.5f, 2f, PlatformMode.PingPong);
        var block = PlatformTemplates.MakeNonTilePlatform(f.Scene, new Vector2(3f, 2f), new Vector2(2f, 1f));
        var chain = PlatformTemplates.MakeChainPlatform(f.Scene, new Vector2(-4f, 9f), 3.5f, 2f, 10f, 4f);

        // The first waypoint is the deck's top centre: (2, 3) with a 4 × 0.5 deck gives x 0 to 4
        // and y 2.5 to 3.
        AssertSolid(moving.GetComponentInChildren<PlatformController>()!.SceneObject, "MovingPlatform", new(0f, 2.5f), new(4f, 3f));
        // Here the position is the block's centre: (3, 2) with size 2 × 1 gives (2, 1.5) to (4,
        // 2.5).
        AssertSolid(block, "NonTilePlatform", new(2f, 1.5f), new(4f, 2.5f));
        SceneObject board = chain.GetComponentInChildren<ChainPlatform>()!.SceneObject;
        Bounds2D deck = board.GetComponent<BoxCollider>()!.Bounds;
        // The board's top hangs one chain length below the anchor: 9 - 3.5 = 5.5.
        Assert.Equal(9f - 3.5f, deck.Max.Y, Tolerance);
        Assert.Equal(2f, deck.Size.X, Tolerance);
        Assert.Equal("MovingPlatform", f.Runtime.Layers.NameOf(board.Layer));
        Assert.Equal(BodyType.Kinematic, board.GetComponent<Body2D>()!.Type);
        Assert.Equal(PlatformMode.PingPong, moving.GetComponentInChildren<PlatformController>()!.mode);
    }

    /// <summary>
    /// Bounds are compared exactly, without a tolerance, so callers need sizes and positions that
    /// floats hold exactly, such as halves.
    /// </summary>
    private static void AssertSolid(SceneObject o, string layer, Vector2 min, Vector2 max)
    {
        BoxCollider box = o.GetComponent<BoxCollider>()!;
        Assert.False(box.IsTrigger);
        Assert.Equal(min, box.Bounds.Min);
        Assert.Equal(max, box.Bounds.Max);
        Assert.Equal(layer, EngineRuntime.Current.Layers.NameOf(o.Layer));
        Assert.Equal("Platform", o.Tag);
        Assert.NotNull(o.GetComponent<Platform>());
    }

    [Theory]
    [InlineData("MovingPlatform")]
    [InlineData("ChainPlatform")]
    [InlineData("NonTilePlatform")]
    [InlineData("Pushable")]
    public void Each_template_is_in_the_catalogue_and_a_copy_of_it_stands_solid_in_a_scene(string name)
    {
        using var f = new PlatformFixture();
        SceneObject template = GameTemplates.Current.Get(name);
        SceneObject copy = template.Clone(new Vector3(10f, 5f, 0f), System.Numerics.Quaternion.Identity);
        copy.SetActive(true);
        f.Step();

        Assert.False(template.ActiveSelf);
        // Exactly one collider may be solid; a template can carry further colliders as long as
        // they are triggers.
        Collider solid = Assert.Single(AllColliders(copy), c => !c.IsTrigger);
        Assert.InRange(solid.Bounds.Center.X, 8f, 12f);
        // The ray runs from y = 20 down to y = -10, so it would also reach the floor at 0. Getting
        // the copy's own collider back shows that the copy is registered with physics and stands
        // in the way.
        Assert.Same(solid, Physics2D.Raycast(new Vector2(solid.Bounds.Center.X, 20f), -Vector2.UnitY, 30f, LayerMask.All).Collider);
    }

    [Fact]
    public void A_copy_of_the_moving_platform_template_travels_between_its_own_waypoints()
    {
        using var f = new PlatformFixture();
        SceneObject copy = GameTemplates.Current.Get("MovingPlatform").Clone(new Vector3(10f, 5f, 0f), System.Numerics.Quaternion.Identity);
        copy.SetActive(true);
        PlatformController deck = copy.GetComponentInChildren<PlatformController>()!;
        f.Step(10);

        // Ten steps at full speed along x from the clone position, with y unchanged. This holds
        // only if the waypoints were moved along with the copy; waypoints left at the template's
        // place would pull the deck off this line.
        Assert.Equal(10f + 10 * MovingPlatformKind.MaxSpeed * f.StepLength, deck.Transform.Position.X, Tolerance);
        Assert.Equal(5f, deck.Transform.Position.Y, Tolerance);
    }

    private static List<Collider> AllColliders(SceneObject o)
    {
        var found = new List<Collider>();
        o.GetComponentsInChildren(found);
        return found;
    }
}
