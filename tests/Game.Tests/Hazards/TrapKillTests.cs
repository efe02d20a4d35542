/*
 * Runs one scenario for each entry of Cases: the trap is placed around a standing player, the
 * player must die within a time limit, and the matching sound must have been played. Contact traps
 * are then left running over the body to show that they do not strike again. Sounds are counted
 * through the silent audio backend, which needs the SoundManager object made in the setup.
 */
using System.Numerics;
using Game.Tests.Player;
using Kolvane.Core;
using Kolvane.Engine.Audio;
using Kolvane.Engine.Core;

namespace Game.Tests.Hazards;

/// <summary>Each kind of trap against the real player, through real contacts, in a small room whose floor top is y = 2.</summary>
public class TrapKillTests
{
    /// <summary>
    /// The placements in Cases are relative to this point, so moving it moves the traps along with
    /// the player, and the room must still hold them.
    /// </summary>
    private static readonly Vector2 Feet = new(8f, 2f);

    /// <summary>
    /// Rows run from top to bottom; the two solid rows at the end put the floor top at y = 2.
    /// </summary>
    private static readonly string[] Room =
    [
        "################",
        .. Enumerable.Repeat("#..............#", 8),
        "################",
        "################",
    ];

    /// <summary>Each trap placed against a player standing at <see cref="Feet"/>, the sound its kill makes, and whether it kills by touch.</summary>
    private static readonly Dictionary<string, (Action<Scene> Place, SoundRecipe Sound, bool Contact)> Cases = new()
    {
        ["Saw"] = (s => SawKind.Make(s, [Feet + new Vector2(4f, 0.7f), Feet + new Vector2(-4f, 0.7f)], PlatformMode.PingPong), SawSounds.Hit, true),
        ["Spikes"] = (s => SpikeKind.Make(s, Feet - new Vector2(2.5f, 0f)), SpikeSounds.Hit, true),
        ["Blade"] = (s => BladeKind.Make(s, Feet + new Vector2(0f, 3.6f)), BladeSounds.Hit, true),
        ["Javelin"] = (s => JavelinKind.Make(s, Feet, 90f), JavelinSounds.Hit, true),
        ["Flame"] = (s => FlameKind.Make(s, Feet + new Vector2(2f, 0.6f), 180f, startDelay: 0f), FlameSounds.Hit, true),
        ["ArrowWheel"] = (s => ArrowWheelKind.Make(s, Feet + new Vector2(3f, 0.8f), 180f, count: 3, spread: 20f), ArrowWheelSounds.HitPlayer, false),
        ["Turret"] = (s => TurretKind.Make(s, Feet + new Vector2(6f, 0.7f), 180f, attackDelay: 0.5f), TurretSounds.ShotHit, false),
        ["Bomb"] = (s => BombThrowerKind.Make(s, Feet + new Vector2(1f, 0f), period: 0.4f), BombSounds.Blast, false),
    };

    /// <summary>
    /// Only the key is handed to the test, which looks the entry up again, so a new entry in Cases
    /// becomes a test case by itself.
    /// </summary>
    public static TheoryData<string> Kinds => new(Cases.Keys);

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Each_trap_kills_the_real_player_and_a_contact_trap_never_hits_the_body_again(string kind)
    {
        var trap = Cases[kind];
        using var s = new PlayerScenario(Room, Feet, scene =>
        {
            scene.CreateObject("SoundManager").AddComponent<AudioSource>().SceneObject.AddComponent<SoundManager>();
            trap.Place(scene);
        });
        var health = s.Object.GetComponent<Health>()!;
        s.Until(() => health.IsDead, 8f, $"the {kind}'s kill");
        Assert.True(s.Controller.IsDead);
        Assert.True(PlayedSounds.Count(trap.Sound) >= 1, $"no {trap.Sound} with the kill");
        // A trap that kills but logs an error on the way still fails.
        Assert.Equal(0, s.Runtime.Log.ErrorCount);
        // Traps that kill with a projectile or a blast stop here, as nothing is claimed about
        // their sound after the kill.
        if (!trap.Contact) return;

        // The count at death is the baseline, so the check is for no further sound, not for
        // exactly one.
        int heard = PlayedSounds.Count(trap.Sound);
        s.Seconds(6f);
        Assert.Equal(heard, PlayedSounds.Count(trap.Sound));
    }
}
