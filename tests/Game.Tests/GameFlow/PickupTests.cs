/*
 * Checks what coins, chests, hourglasses, star packs and checkpoints do when a body tagged as the
 * player reaches them. Each test builds a Fixture, places pickups in its level and moves the
 * fixture's kinematic box onto them. The ticks after each move let physics report the contact. The
 * outcome is then read from the recorded player events, the manager's coins and start position,
 * the popup text and the pickups' own state. Deaths and respawns use the level's own player, not
 * the box.
 */
using System.Numerics;
using Kolvane.Core;
using Kolvane.Engine.Core;
using Kolvane.Engine.Physics;
using Kolvane.Engine.Rendering;
using Kolvane.Events;

namespace Game.Tests.GameFlow;

public class PickupTests
{
    /// <summary>A level with a stand-in for the player: a kinematic box tagged "Player" that the test moves.</summary>
    private sealed class Fixture : IDisposable
    {
        public readonly GameManagerFixture Level = new();
        public readonly SceneObject Toucher;
        public readonly List<PlayerEventType> Events = new();

        public Fixture()
        {
            Toucher = Level.Rt.Make("Toucher");
            Toucher.Tag = "Player";
            Toucher.Layer = GameLayers.Player;
            Toucher.AddComponent<Body2D>().Type = BodyType.Kinematic;
            Toucher.AddComponent<BoxCollider>().Size = new Vector2(0.8f, 1.4f);
            // Parked far to the left of everything the tests place, so nothing is touched until a
            // test moves the box.
            Toucher.Transform.Position = new Vector3(-50f, 0f, 0f);
            // Keeps the events in the order they were raised. Tests compare the whole list, so a
            // repeated or extra event fails them as well as a missing one.
            PlayerEvent.Instance!.OnRaise += Events.Add;
            Level.Rt.Tick();
        }

        public SceneObject Place(string template, Vector2 at)
        {
            SceneObject copy = GameTemplates.Current.Get(template).Clone(new Vector3(at, 0f), Quaternion.Identity);
            copy.SetActive(true);
            return copy;
        }

        public void Touch(Vector2 at)
        {
            Toucher.Transform.Position = new Vector3(at, 0f);
            Level.Rt.Tick(3);
        }

        public void LeaveAndTouch(Vector2 at)
        {
            // Going back to the parking spot ends the old contact, so the next Touch is a new one
            // and not a continued overlap.
            Touch(new Vector2(-50f, 0f));
            Touch(at);
        }

        /// <summary>
        /// Null when the scene has no popup, so a comparison with a text also proves that one
        /// appeared.
        /// </summary>
        public string? PopupText() =>
            Level.Rt.Scene.FindFirst<DamagePopup>()?.damageText?.Text;

        public void Dispose() => Level.Dispose();
    }

    [Fact]
    public void A_placed_coin_is_taken_at_once_for_one_gold_and_a_floating_one()
    {
        using var f = new Fixture();
        SceneObject coin = f.Place(CoinKind.Placed, new Vector2(10f, 3f));
        f.Level.Rt.Tick();
        f.Touch(new Vector2(10f, 3f));

        Assert.Equal([PlayerEventType.GoldPick], f.Events);
        Assert.Equal(1, f.Level.Manager.CollectedCoins);
        Assert.Equal("1", f.PopupText());
        Assert.True(coin.IsDestroyed || !coin.ActiveSelf);
    }

    [Fact]
    public void A_dropped_coin_pops_up_and_cannot_be_taken_before_it_lands()
    {
        using var f = new Fixture();
        SceneObject floor = f.Level.Rt.Make("Floor");
        floor.Tag = "Ground";
        floor.Layer = GameLayers.Ground;
        // A box of height 1 centred at y = -0.5 has its top at y = 0, and its width of 40 covers x
        // from 0 to 40.
        floor.Transform.Position = new Vector3(20f, -0.5f, 0f);
        floor.AddComponent<BoxCollider>().Size = new Vector2(40f, 1f);

        var pool = PoolManager.Instance!;
        var coin = (Coin)pool.UseObject(GameTemplates.Current.Get<Coin>(CoinKind.Dropped), new Vector3(20f, 3f, 0f), Quaternion.Identity, true);
        Assert.True(coin.GetComponent<Body2D>()!.Velocity.Y >= 4f);
        Assert.False(coin.IsCollectable);

        f.Level.Seconds(3f);
        Assert.True(coin.IsCollectable);
        // The floor's top is y = 0, so a negative height would mean the coin fell through, and one
        // above 1 that it has not come down.
        Assert.InRange(coin.Transform.Position.Y, 0f, 1f);
        f.Touch(new Vector2(coin.Transform.Position.X, coin.Transform.Position.Y));
        Assert.Equal([PlayerEventType.GoldPick], f.Events);
    }

    [Fact]
    public void A_chest_opens_for_the_treasure_gold_and_goes_a_moment_later()
    {
        using var f = new Fixture();
        SceneObject chest = f.Place(TreasurePickupKind.Template, new Vector2(12f, 0f));
        f.Touch(new Vector2(12f, 0.5f));

        Assert.Equal([PlayerEventType.TreasurePick], f.Events);
        Assert.Equal(250, f.Level.Manager.CollectedCoins);
        Assert.Equal("250", f.PopupText());
        Assert.False(chest.Transform.Find("Closed")!.Owner.ActiveSelf);
        Assert.True(chest.Transform.Find("Opened")!.Owner.ActiveSelf);
        // A second contact, made while the opened chest is still there, must not pay again.
        f.LeaveAndTouch(new Vector2(12f, 0.5f));
        Assert.Single(f.Events);
        f.Level.Seconds(1.6f);
        Assert.True(chest.IsDestroyed);
    }

    [Fact]
    public void After_a_death_the_hourglass_is_back_but_a_taken_star_pack_is_not()
    {
        using var f = new Fixture();
        SceneObject hourglass = f.Place(HourglassPickupKind.Template, new Vector2(14f, 2f));
        SceneObject stars = f.Place(StarPickupKind.Template, new Vector2(18f, 2f));
        int starCount = f.Level.Data.StarCount;
        f.Level.Rt.Tick();

        f.Touch(new Vector2(14f, 2f));
        f.Touch(new Vector2(18f, 2f));
        Assert.Equal([PlayerEventType.HourglassPick, PlayerEventType.StarPick], f.Events);
        Assert.Equal(starCount + 3, f.Level.Data.StarCount);
        Assert.False(hourglass.ActiveSelf);
        Assert.True(stars.IsDestroyed);

        f.Level.Player.Die();
        f.Level.Seconds(3.2f);
        Assert.True(hourglass.ActiveSelf);
    }

    [Fact]
    public void Pickups_ignore_anything_but_the_player()
    {
        using var f = new Fixture();
        f.Place(CoinKind.Placed, new Vector2(10f, 3f));
        f.Toucher.Tag = "Untagged";
        f.Touch(new Vector2(10f, 3f));
        Assert.Empty(f.Events);
    }

    [Fact]
    public void A_checkpoint_moves_the_respawn_point_once_and_lights_up()
    {
        using var f = new Fixture();
        SceneObject first = f.Place(CheckPointKind.Template, new Vector2(30f, 0f));
        SceneObject second = f.Place(CheckPointKind.Template, new Vector2(60f, 0f));
        Assert.False(first.GetComponentInChildren<PointLight2D>(includeInactive: true)!.SceneObject.ActiveInHierarchy);

        f.Touch(new Vector2(30f, 1f));
        // The box touched at y = 1, yet the stored point is the checkpoint's own position.
        Assert.Equal(new Vector3(30f, 0f, 0f), f.Level.Manager.startPosition);
        PointLight2D lantern = first.GetComponentInChildren<PointLight2D>()!;
        Assert.True(lantern.IsActiveAndEnabled);
        // A lit lantern flickers: its light wanders from frame to frame.
        var intensities = new HashSet<float>();
        for (int frame = 0; frame < 30; frame++)
        {
            f.Level.Seconds(1f / 60f);
            intensities.Add(lantern.Intensity);
        }
        // Asking for more than 10 different values in 30 frames rules out a steady light and one
        // that merely switches between two levels.
        Assert.True(intensities.Count > 10 && intensities.All(i => i is > 0.6f and < 1.4f), string.Join(", ", intensities));
        f.Touch(new Vector2(60f, 1f));
        // Returning to a checkpoint already used must not take the respawn point back from 60 to
        // 30.
        f.Touch(new Vector2(30f, 1f));
        Assert.Equal(new Vector3(60f, 0f, 0f), f.Level.Manager.startPosition);

        f.Level.Player.Die();
        f.Level.Seconds(3.2f);
        Assert.Equal(60f, f.Level.Player.Transform.Position.X, 3);
    }
}
