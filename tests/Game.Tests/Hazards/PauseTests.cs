/*
 * Puts many kinds of trap in one room with a player, lets their timers get under way, then stops
 * and restarts game time. Progress is compared as one text snapshot: it must be identical after
 * the pause and different once time runs again. The delays are chosen around the 0.9 s before the
 * pause and the 0.2 s after it, so changing one of them may mean changing the others.
 */
using System.Globalization;
using System.Numerics;
using System.Text;
using Game.Tests.Player;
using Kolvane.Core;
using Kolvane.Engine.Animation;
using Kolvane.Engine.Core;

namespace Game.Tests.Hazards;

public class PauseTests
{
    /// <summary>A floor whose top is y = 1, with a crumbling brick set into it under the player's feet.</summary>
    private static readonly string[] Room = [.. Enumerable.Repeat(new string('.', 24), 9), "###.####################"];

    /// <summary>
    /// The fields are empty until the scenario's setup callback and the pool call after it have
    /// filled them, so Snapshot may only be called after both.
    /// </summary>
    private sealed class Traps
    {
        public SpikeTrapGroup Spikes = null!;
        public FlameTrap Flame = null!;
        public BulletTrap Turret = null!;
        public BombThrower Mortar = null!;
        public BreakingBrick Brick = null!;
        public ArrowWheelTrap Wheel = null!;
        public BladeTrap Blade = null!;
        public SawTrap Saw = null!;
        public JavelinTrap Javelin = null!;
        public BombTrap Bomb = null!;

        /// <summary>Every timer's observable progress, as text to compare.</summary>
        public string Snapshot()
        {
            var text = new StringBuilder();
            // Spikes are compared by animator state name, which changes only when a spike moves on
            // to another state, not while it waits.
            foreach (SpikeTrap spike in Spikes.spikeList) text.Append(spike.GetComponent<Animator>()!.CurrentState.Name).Append(' ');
            Append(text, "flame", (float)Flame.time, (int)Flame.state);
            Append(text, "turret", Turret.countDown);
            Append(text, "mortar", Mortar.countDown);
            Append(text, "brick", Brick.onBrickTimer);
            text.Append(string.Join(",", Wheel.arrowList.Select(a => a.isShot)));
            Append(text, "blade", Blade.Transform.Find(BladeAnimator.BladePath)!.LocalRotationZ);
            Append(text, "saw", Saw.Transform.Position.X, Saw.Transform.Position.Y, Saw.Transform.RotationZ);
            Append(text, "javelin", Javelin.Transform.Find(JavelinAnimator.PathOf(0))!.LocalPosition.X);
            Append(text, "bomb", Bomb.Transform.Position.Y, Bomb.isExploding ? 1 : 0);
            return text.ToString();
        }

        /// <summary>
        /// The round-trip format "R" with the invariant culture lets even the smallest change of a
        /// float show in the text, whatever the machine's locale.
        /// </summary>
        private static void Append(StringBuilder text, string name, params float[] values) =>
            text.Append(' ').Append(name).Append(' ').Append(string.Join(",", values.Select(v => v.ToString("R", CultureInfo.InvariantCulture))));
    }

    [Fact]
    public void A_time_scale_of_zero_holds_every_trap_timer_and_they_go_on_from_where_they_were()
    {
        var t = new Traps();
        using var s = new PlayerScenario(Room, new Vector2(3.3f, 1f), scene =>
        {
            t.Brick = BrickKind.Make(scene, new Vector2(3f, 0f));
            // The player stands 2.3 tiles into this row, left of its middle at 2.5, so the wave
            // starts with spike 0.
            t.Spikes = SpikeKind.Make(scene, new Vector2(1f, 1f));
            t.Flame = FlameKind.Make(scene, new Vector2(12f, 1.5f), 90f, startDelay: 0.5f);
            t.Turret = TurretKind.Make(scene, new Vector2(16f, 1f), 90f, attackDelay: 1f);
            t.Mortar = BombThrowerKind.Make(scene, new Vector2(21f, 1f), period: 1f, range: 30f);
            t.Wheel = ArrowWheelKind.Make(scene, new Vector2(8f, 6f), 90f, triggerDelay: 1.2f);
            // The player is about 6.9 tiles from the wheel (4.7 across, 5 down), so a radius of 8
            // has it in reach from the start.
            t.Wheel.GetComponent<Kolvane.Engine.Physics.CircleCollider>()!.Radius = 8f;
            t.Blade = BladeKind.Make(scene, new Vector2(18f, 9f));
            t.Saw = SawKind.Make(scene, [new(10f, 6f), new(14f, 6f)], PlatformMode.PingPong);
            t.Javelin = JavelinKind.Make(scene, new Vector2(6f, 1f), 90f);
        });
        // The bomb is taken straight from the pool, so its fall and fuse are already running at
        // the pause without waiting for the mortar.
        PoolManager pool = PoolManager.Instance!;
        t.Bomb = (BombTrap)pool.UseObject(GameTemplates.Current.Get<BombTrap>(BombThrowerKind.Bomb), new Vector3(20f, 8f, 0f), Quaternion.Identity, true);
        t.Bomb.explosionTime = 1.5f;
        // Stops short of the 1 s turret, mortar and first-spike delays, the wheel's 1.2 s and the
        // bomb's 1.5 s, so these are still pending when time stops.
        s.Seconds(0.9f);
        string before = t.Snapshot();

        GameTime.TimeScale = 0f;
        // Longer than each of those delays, so a timer that ignored the time scale would change
        // the snapshot.
        s.Seconds(4f);
        Assert.Equal(before, t.Snapshot());
        // The spike under the player is the third to rise, 1.6 s after contact; had the pause
        // counted, it would have struck by now.
        Assert.False(s.Controller.IsDead);

        GameTime.TimeScale = 1f;
        s.Seconds(0.2f);
        Assert.NotEqual(before, t.Snapshot());
        // One second of play has passed since the spikes were set off: the first is rising now, not four seconds ago.
        Assert.Equal(SpikeAnimator.Up, t.Spikes.spikeList[0].GetComponent<Animator>()!.CurrentState.Name);
        // At 1.1 s of play the second spike still has 0.2 s to wait, as it rises 0.3 s after the
        // first.
        Assert.Equal(SpikeAnimator.Idle, t.Spikes.spikeList[1].GetComponent<Animator>()!.CurrentState.Name);
        Assert.True(t.Brick.IsSolid);
    }
}
