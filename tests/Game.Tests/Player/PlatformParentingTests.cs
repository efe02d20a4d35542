/*
 * Checks which bodies a platform takes as children in the scene tree, and that a rider keeps its
 * place while the platform moves. Chain boards adopt the player, whereas route-driven decks adopt
 * other moving bodies and leave the player to the ray-based carriage. Each test places a body on a
 * board or deck, steps the physics and compares parents and offsets, then may lift the body off to
 * see it released.
 */
using System.Numerics;
using Kolvane.Engine.Core;
using Kolvane.Engine.Physics;

namespace Game.Tests.Player;

public class PlatformParentingTests
{
    private const float Tolerance = PlatformFixture.Tolerance;

    /// <summary>
    /// Both bodies carry the tag "Player" and sit on the same layer, so the name alone decides.
    /// </summary>
    [Theory]
    [InlineData("Player", true)]
    [InlineData("Crate", false)]
    public void A_chain_board_takes_the_object_named_Player_while_it_touches_and_lets_it_go_after(string name, bool taken)
    {
        using var f = new PlatformFixture();
        // The chain hangs from y = 8 with length 4 and a swing of 0 degrees, so the board rests at
        // y = 4, right under the body's feet.
        SceneObject chain = PlatformTemplates.MakeChainPlatform(f.Scene, new Vector2(0f, 8f), 4f, 3f, 0f, 3f);
        SceneObject board = chain.Transform.Find("Board")!.Owner;
        Controller2D body = f.Body(new Vector2(0f, 4f), name);
        f.Step();

        Assert.Equal(taken ? board : null, body.SceneObject.Parent);

        body.Move(new Vector2(0f, 1f), false);
        f.Step();
        Assert.Null(body.SceneObject.Parent);
        // Letting go must leave the body as a root of the scene, not under some other object.
        Assert.Contains(body.SceneObject, f.Scene.Roots);
    }

    [Fact]
    public void A_swinging_board_carries_its_rider_on_a_level_deck()
    {
        using var f = new PlatformFixture();
        SceneObject chain = PlatformTemplates.MakeChainPlatform(f.Scene, new Vector2(0f, 8f), 4f, 3f, 30f, 2f);
        Transform board = chain.Transform.Find("Board")!;
        Controller2D rider = f.Body(new Vector2(0.5f, 4f));
        f.Step();
        // Measured after the first step, when the rider has had its chance to be taken; from here
        // on the offset must not change.
        Vector3 offset = rider.Transform.Position - board.Position;

        float lowest = board.Position.Y, highest = lowest, farthest = 0f;
        for (int i = 0; i < 50; i++)
        {
            f.Step();
            Assert.Equal(board.Owner, rider.SceneObject.Parent);
            Assert.Equal(offset.X, (rider.Transform.Position - board.Position).X, Tolerance);
            Assert.Equal(offset.Y, (rider.Transform.Position - board.Position).Y, Tolerance);
            // The board stays level while the chain turns, otherwise the rider would tilt with its
            // parent.
            Assert.Equal(0f, board.RotationZ, Tolerance);
            lowest = MathF.Min(lowest, board.Position.Y);
            highest = MathF.Max(highest, board.Position.Y);
            farthest = MathF.Max(farthest, MathF.Abs(board.Position.X));
        }

        // Half a period reaches the full 30 degrees on a chain of 4.
        Assert.Equal(4f, 8f - lowest, 1e-3f);
        // 4 × cos 30° is about 3.464, so the board climbs to about y = 4.536; 4 × sin 30° puts it
        // 2 units to the side.
        Assert.Equal(4f * MathF.Cos(MathF.PI / 6f), 8f - highest, 0.01f);
        Assert.Equal(4f * MathF.Sin(MathF.PI / 6f), farthest, 0.01f);
    }

    /// <summary>
    /// The kinds differ in what the deck can tell apart: a tag, a layer, or having a Body2D at all.
    /// Scenery is the enemy without its Body2D.
    /// </summary>
    public enum Passenger { DroppedCrate, KinematicEnemy, TaggedPlayer, RayCarriedBody, Scenery }

    [Theory]
    [InlineData(Passenger.DroppedCrate, true)]
    [InlineData(Passenger.KinematicEnemy, true)]
    [InlineData(Passenger.TaggedPlayer, false)]
    [InlineData(Passenger.RayCarriedBody, false)]
    [InlineData(Passenger.Scenery, false)]
    public void A_moving_deck_takes_other_moving_bodies_on_it_as_children_but_never_the_player_or_scenery(Passenger kind, bool rides)
    {
        using var f = new PlatformFixture();
        var root = PlatformTemplates.MakeMovingPlatform(f.Scene, [new(0f, 2f), new(10f, 2f)], 3f, 0.5f, 1f, PlatformMode.Loop);
        PlatformController deck = root.GetComponentInChildren<PlatformController>()!;
        SceneObject passenger = Make(f, kind);
        // Time for the crate, which starts at 2.3, to drop onto the deck top at 2 and be taken
        // along.
        f.Step(40);

        Assert.Equal(rides ? deck.SceneObject : null, passenger.Parent);
        // Scenery is not carried, so the deck slides away beneath it and there is no place to
        // keep.
        if (kind == Passenger.Scenery) return;
        // Whatever rides, by parenting or by rays, keeps its place on the deck: no slipping, no double carriage.
        float onDeck = passenger.Transform.Position.X - deck.Transform.Position.X;
        f.Step(20);
        Assert.Equal(onDeck, passenger.Transform.Position.X - deck.Transform.Position.X, Tolerance);
        // Proves that the deck has really travelled; a deck standing still would pass the check
        // above for nothing.
        Assert.True(deck.Transform.Position.X > 1f);

        // Five units up is clear of the deck, so one step must be enough to release a child.
        passenger.Transform.Position += new Vector3(0f, 5f, 0f);
        f.Step();
        Assert.Null(passenger.Parent);
    }

    /// <summary>
    /// Puts the chosen kind on or just above the deck top at y = 2. The first three kinds return
    /// from the switch; the other two share the code below it.
    /// </summary>
    private static SceneObject Make(PlatformFixture f, Passenger kind)
    {
        switch (kind)
        {
            case Passenger.DroppedCrate:
                return PlatformTemplates.MakePushable(f.Scene, new Vector2(0f, 2.3f));
            case Passenger.TaggedPlayer:
                return f.Body(new Vector2(0f, 2f)).SceneObject;
            case Passenger.RayCarriedBody:
                SceneObject body = f.Body(new Vector2(0f, 2f), "Rider").SceneObject;
                // Body tags everything "Player"; without that tag only the player layer is left to
                // mark it as a ray passenger.
                body.Tag = "Untagged";
                return body;
        }
        SceneObject o = f.Scene.CreateObject(kind.ToString());
        o.Layer = GameLayers.Enemy;
        // The box is 0.5 high and centred on the object, so its underside is exactly at y = 2.
        o.Transform.Position = new Vector3(0f, 2.25f, 0f);
        o.AddComponent<BoxCollider>().Size = new Vector2(0.5f, 0.5f);
        if (kind == Passenger.KinematicEnemy) o.AddComponent<Body2D>().Type = BodyType.Kinematic;
        return o;
    }
}
