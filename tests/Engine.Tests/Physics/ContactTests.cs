/*
 * Pins when colliders report begin and end events, of which kind and to whom. Most tests use
 * TriggerFixture, a kinematic player box that starts clear of a trigger zone, and the others build
 * their own scene in a TestRuntime. A test moves or switches something, runs physics steps, and
 * compares the "kind:other object" lines gathered by the ContactLog components. Changes take
 * effect in the steps that follow them, so each change needs a step before the next one or the
 * assert.
 */
using System.Numerics;
using Kolvane.Engine.Core;
using Kolvane.Engine.Physics;

namespace Engine.Tests.Physics;

public class ContactTests
{
    /// <summary>A kinematic "player" box and a static trigger zone it can step into.</summary>
    private sealed class TriggerFixture : IDisposable
    {
        public readonly TestRuntime T = new();
        public readonly BoxCollider Player;
        public readonly BoxCollider Zone;
        public readonly ContactLog PlayerLog;
        public readonly ContactLog ZoneLog;

        public TriggerFixture()
        {
            // The player spans x from -5.5 to -4.5 and the zone from -1 to 1, so they start apart.
            // At x = 0 they overlap and at x = 5 they are clear again.
            Player = T.Box("player", new(-5f, 0f), new(1f, 1f));
            Player.SceneObject.Tag = "Player";
            Player.AddBody(BodyType.Kinematic);
            Zone = T.Box("zone", Vector2.Zero, new(2f, 2f), trigger: true);
            PlayerLog = Player.SceneObject.AddComponent<ContactLog>();
            ZoneLog = Zone.SceneObject.AddComponent<ContactLog>();
        }

        /// <summary>
        /// Sets the transform and gives the body no velocity, so the contact has to come from the
        /// moved pose alone.
        /// </summary>
        public void PlacePlayer(float x) => Player.Transform.Position = new Vector3(x, 0f, 0f);

        public void Dispose() => T.Dispose();
    }

    [Fact]
    public void A_transform_moved_body_begins_and_ends_a_trigger_once_each_on_both_sides()
    {
        using var f = new TriggerFixture();
        f.T.Steps(2);
        f.PlacePlayer(0f);
        // More steps than the change needs, so an event repeated while the touch goes on would
        // show up in the log.
        f.T.Steps(3);
        f.PlacePlayer(0.3f); // still inside: nothing new
        f.T.Steps(2);
        f.PlacePlayer(5f);
        f.T.Steps(3);

        Assert.Equal(["TriggerBegin:zone", "TriggerEnd:zone"], f.PlayerLog.Events);
        Assert.Equal(["TriggerBegin:player", "TriggerEnd:player"], f.ZoneLog.Events);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_contact_switched_between_trigger_and_solid_ends_as_one_kind_and_begins_as_the_other_once_each(bool switchTheMover)
    {
        using var f = new TriggerFixture();
        BoxCollider switched = switchTheMover ? f.Player : f.Zone;
        // The zone is made solid first so that exactly one collider of the pair is a trigger,
        // whichever side is switched. The pair is then solid whenever that one is not a trigger.
        f.Zone.IsTrigger = false;
        switched.IsTrigger = true;
        f.PlacePlayer(0f);
        f.T.Steps(2);
        switched.IsTrigger = false;
        f.T.Steps(3);
        switched.IsTrigger = true;
        f.T.Steps(3);
        f.PlacePlayer(5f);
        f.T.Steps(3);

        // Entering gives the first begin, each of the two switches ends one kind and begins the
        // other, and leaving gives the last end: 1 + 2 + 2 + 1 = 6 events.
        string[] kinds = ["TriggerBegin", "TriggerEnd", "ContactBegin", "ContactEnd", "TriggerBegin", "TriggerEnd"];
        Assert.Equal(kinds.Select(k => $"{k}:zone"), f.PlayerLog.Events);
        Assert.Equal(kinds.Select(k => $"{k}:player"), f.ZoneLog.Events);
    }

    public enum Removal { DisableCollider, DeactivateObject, DestroyObject, DisableBody }

    [Theory]
    [InlineData(Removal.DisableCollider)]
    [InlineData(Removal.DeactivateObject)]
    [InlineData(Removal.DestroyObject)]
    [InlineData(Removal.DisableBody)]
    public void Taking_a_touching_collider_away_ends_the_contact_exactly_once(Removal how)
    {
        using var f = new TriggerFixture();
        f.PlacePlayer(0f);
        f.T.Steps(2);
        switch (how)
        {
            case Removal.DisableCollider: f.Player.Enabled = false; break;
            case Removal.DeactivateObject: f.Player.SceneObject.SetActive(false); break;
            case Removal.DestroyObject: f.Player.SceneObject.Destroy(); break;
            case Removal.DisableBody: f.Player.AttachedBody!.Enabled = false; break; // nothing moving is left to sense
        }
        f.T.Steps(3);

        // Only the zone's log is read, because in some cases the object that holds the player's
        // log is itself inactive or destroyed.
        Assert.Equal(["TriggerBegin:player", "TriggerEnd:player"], f.ZoneLog.Events);
    }

    [Fact]
    public void A_collider_enabled_inside_a_trigger_begins_once_and_again_after_a_disable()
    {
        using var f = new TriggerFixture();
        f.Player.Enabled = false;
        f.PlacePlayer(0f);
        f.T.Steps(2);
        Assert.Empty(f.ZoneLog.Events);

        f.Player.Enabled = true;
        f.T.Steps(2);
        f.Player.Enabled = false;
        f.Player.Enabled = true; // off and on between two steps: the old touch ends, a new one begins
        f.T.Steps(2);

        Assert.Equal(["TriggerBegin:player", "TriggerEnd:player", "TriggerBegin:player"], f.ZoneLog.Events);
    }

    [Fact]
    public void A_bodiless_trigger_moved_by_its_transform_touches_a_body_and_the_layer_matrix_can_forbid_it()
    {
        using var f = new TriggerFixture();
        f.T.Steps(1);
        // The zone now spans x from -6 to -4 and y from -0.5 to 1.5, over the player at (-5, 0).
        // The zone has no body; the player's kinematic one is enough for the pair to be reported.
        f.Zone.Transform.Position = new Vector3(-5f, 0.5f, 0f); // the saw comes to the player
        f.T.Steps(1);
        Assert.Equal(["TriggerBegin:zone"], f.PlayerLog.Events);

        f.Zone.SceneObject.Layer = 3;
        // The player is still on layer 0, the other half of the forbidden pair. The touch must end
        // at the next step although neither object has moved.
        f.T.World().Matrix.Set(3, 0, false);
        f.T.Steps(1);
        Assert.Equal(["TriggerBegin:zone", "TriggerEnd:zone"], f.PlayerLog.Events);
    }

    [Fact]
    public void Colliders_that_nothing_moves_never_report_touching_each_other()
    {
        using var t = new TestRuntime();
        ContactLog log = t.Box("checkpoint", Vector2.Zero, new(2f, 2f), trigger: true).SceneObject.AddComponent<ContactLog>();
        t.Tiles(new(-2f, -2f), "####");
        // Spans x from 0.5 to 1.5 and so overlaps the checkpoint, but a static body does not count
        // as something that moves.
        t.Box("static platform", new(1f, 0f), new(1f, 1f)).AddBody(BodyType.Static);
        t.Steps(3);
        Assert.Empty(log.Events);
    }

    [Fact]
    public void A_falling_body_begins_a_solid_contact_on_landing_that_ends_when_it_is_lifted_away()
    {
        using var t = new TestRuntime();
        TileGridCollider ground = t.Tiles(new(-3f, -1f), "######");
        ground.SceneObject.Tag = "Ground";
        ground.SceneObject.Layer = 1;
        BoxCollider coin = t.Box("coin", new(0f, 1f), new(0.4f, 0.4f));
        coin.AddBody(BodyType.Dynamic);
        ContactLog coinLog = coin.SceneObject.AddComponent<ContactLog>();
        ContactLog groundLog = ground.SceneObject.AddComponent<ContactLog>();

        // Long enough for the coin to fall and come to rest. Lying on the ground for the remaining
        // steps must add no second begin.
        t.Steps(60);
        Assert.Equal(["ContactBegin:Tiles"], coinLog.Events);
        Assert.Equal(["ContactBegin:coin"], groundLog.Events);
        // The tag and layer are those of the tile object, set above, as the coin's hook saw them.
        Assert.Equal("Ground", coinLog.LastOtherTag);
        Assert.Equal(1, coinLog.LastOtherLayer);

        // Lifting by the transform takes the coin clear of the ground at once, so a single step is
        // enough for the end event.
        coin.Transform.Position = new Vector3(0f, 3f, 0f);
        t.Steps(1);
        Assert.Equal(["ContactBegin:Tiles", "ContactEnd:Tiles"], coinLog.Events);
    }

    /// <summary>
    /// The weapon has the collider but no body of its own; the body is on its parent. One touch
    /// must reach the logs on both objects, once each.
    /// </summary>
    [Fact]
    public void Hooks_reach_the_collider_object_and_the_body_object_above_it()
    {
        using var t = new TestRuntime();
        SceneObject enemy = t.Make("enemy");
        enemy.AddComponent<Body2D>().Type = BodyType.Kinematic;
        ContactLog bodyLog = enemy.AddComponent<ContactLog>();
        SceneObject weapon = t.Make("weapon", enemy);
        var hitBox = weapon.AddComponent<BoxCollider>();
        hitBox.IsTrigger = true;
        ContactLog weaponLog = weapon.AddComponent<ContactLog>();
        t.Box("player", new(0.2f, 0f), new(1f, 1f));

        t.Steps(1);
        Assert.Equal(["TriggerBegin:player"], weaponLog.Events);
        Assert.Equal(["TriggerBegin:player"], bodyLog.Events);
    }

    private sealed class Thrower : Component
    {
        protected internal override void OnTriggerBegin(Collider other) => throw new InvalidOperationException("boom");
    }

    [Fact]
    public void A_throwing_hook_is_logged_and_the_other_side_still_hears_of_the_contact()
    {
        using var f = new TriggerFixture();
        // The zone now has a ContactLog and a Thrower, so the exception comes from the zone's side
        // while the player's log shows whether the other side was still called.
        f.Zone.SceneObject.AddComponent<Thrower>();
        f.PlacePlayer(0f);
        f.T.Steps(1);
        Assert.Equal(["TriggerBegin:zone"], f.PlayerLog.Events);
        Assert.True(f.T.Log.Contains(LogLevel.Error, "boom"));
    }
}
