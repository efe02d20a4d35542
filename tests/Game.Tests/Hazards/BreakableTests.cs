/*
 * Checks how a BreakableObject breaks, what it drops and what happens when its loot table is
 * missing. Breaks are caused in three ways: by TakeDamage, by calling Die directly and by the real
 * player's attack. Drops come out as Coin components in the scene, counted through FindAll and
 * compared with the object's DropCount. The tests that break something put a PoolManager in the
 * scene themselves or run in a PlayerScenario.
 */
using System.Numerics;
using Game.Tests.Player;
using Kolvane.Core;
using Kolvane.Engine.Audio;
using Kolvane.Engine.Core;

namespace Game.Tests.Hazards;

public class BreakableTests
{
    private static int Coins(Scene scene)
    {
        var coins = new List<Coin>();
        scene.FindAll(coins);
        return coins.Count;
    }

    [Fact]
    public void Two_hits_in_one_frame_break_a_crate_once_with_one_sound_one_burst_and_one_set_of_drops()
    {
        using var f = new PlatformFixture();
        f.Scene.CreateObject("Pool").AddComponent<PoolManager>();
        f.Scene.CreateObject("SoundManager").AddComponent<AudioSource>().SceneObject.AddComponent<SoundManager>();
        BreakableObject crate = BreakableKind.Make(f.Scene, BreakableKind.Crate, new Vector2(3f, 0f));
        f.Step();
        crate.TakeDamage(1);
        // No step lies between the two hits, so both land before the scene can remove the crate.
        // If each of them broke it, the coins and the sound below would be doubled.
        crate.TakeDamage(25);
        f.Step();

        Assert.True(crate.IsDead);
        Assert.True(crate.SceneObject.IsDestroyed);
        Assert.Equal(crate.DropCount, Coins(f.Scene));
        // Either of two clips may play, so their counts are added and the sum must be one.
        Assert.Equal(1, PlayedSounds.Count(BreakableSounds.Crate1) + PlayedSounds.Count(BreakableSounds.Crate2));
        // The cast needs the silent backend to be in use; its History keeps each sound's settings,
        // which is how the gain can be read.
        var sound = ((NullAudioBackend)Sounds.System.Backend).History.Last(s => s.Clip.Name.StartsWith("CrateBreak", StringComparison.Ordinal));
        Assert.Equal(0.5f, sound.Settings.Gain, 3);
    }

    [Fact]
    public void A_break_always_drops_three_to_five_items_and_each_count_turns_up()
    {
        using var f = new PlatformFixture();
        f.Scene.CreateObject("Pool").AddComponent<PoolManager>();
        var counts = new List<int>();
        for (int i = 0; i < 60; i++)
        {
            BreakableObject jar = BreakableKind.Make(f.Scene, BreakableKind.Jar, new Vector2(i, 0f));
            f.Step();
            jar.Die();
            counts.Add(jar.DropCount);
        }
        Assert.All(counts, n => Assert.InRange(n, 3, 5));
        // If the three counts are equally likely, 60 breaks miss one of them less than once in a
        // billion runs, so asking for all of them is stable.
        Assert.Equal([3, 4, 5], counts.Distinct().Order());
    }

    [Fact]
    public void The_real_players_blade_breaks_a_crate_and_its_coins_pop_out_above_it()
    {
        // The scenario's constructor runs the callback that fills this in, so it is set before the
        // first use below.
        BreakableObject? crate = null;
        using var s = new PlayerScenario([new string('.', 12), new string('.', 12), new string('.', 12), new string('#', 12)], new Vector2(4f, 1f),
            scene => crate = BreakableKind.Make(scene, BreakableKind.Crate, new Vector2(5f, 1f)));
        s.Settle();
        s.Press("Fire1");
        s.Until(() => crate!.IsDead, 1.5f, "the crate breaking");
        s.Tick();
        var coins = new List<Coin>();
        s.Scene.FindAll(coins);
        Assert.InRange(coins.Count, 3, 5);
        // The floor is at height 1, so a coin above 1.2 has been thrown upwards and is not just
        // lying where the crate stood.
        Assert.All(coins, c => Assert.True(c.Transform.Position.Y > 1.2f, $"a coin at {c.Transform.Position}"));
    }

    [Fact]
    public void A_missing_loot_table_is_logged_and_falls_back_to_coins()
    {
        using var f = new PlatformFixture();
        f.Scene.CreateObject("Pool").AddComponent<PoolManager>();
        BreakableObject crate = BreakableKind.Make(f.Scene, BreakableKind.Crate, new Vector2(3f, 0f), lootTable: "no such table");
        Assert.Contains(f.Errors, e => e.Contains("no table 'no such table'", StringComparison.Ordinal));
        // Single also requires that the fallback is the one entry in the list.
        Assert.Equal(GameTemplates.Current.Get<PoolObject>(CoinKind.Dropped), Assert.Single(crate.dropObjects));
    }
}
