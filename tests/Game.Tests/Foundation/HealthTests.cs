/*
 * Drives the Health component through hits, death, reset, revive and healing, and checks the
 * numbers together with the popups, effects, sounds and animator parameters they cause. Fixture
 * wires one character to a pool and to inactive templates, and records the change and death
 * callbacks. The character is activated last, since activation is when Health finds its animator
 * and audio source and fills itself from characterData. Tests call Health directly and look for
 * shown copies in the scene; frames are advanced only where the invulnerable time has to run out.
 */
using System.Numerics;
using Game.Tests.Foundation.Support;
using Kolvane.Core;
using Kolvane.Engine.Animation;
using Kolvane.Engine.Audio;
using Kolvane.Engine.Core;
using Kolvane.Engine.Rendering;

namespace Game.Tests.Foundation;

public class HealthTests
{
    /// <summary>A character with health, animator, audio source, the pool and pooled popup and effect templates.</summary>
    private sealed class Fixture : IDisposable
    {
        public readonly GameRuntime Rt = new();
        public readonly Health Health;
        public readonly Animator Animator;
        public readonly AudioSource Audio;
        public readonly DamagePopup Popup;
        public readonly PoolVFX HitEffect;
        public readonly PoolVFX DeathEffect;
        /// <summary>
        /// Holds the values passed to OnHealthChange in order, so a step that changes health
        /// without raising the event shows up as a missing entry.
        /// </summary>
        public readonly List<int> Changes = new();
        public int Deaths;

        public Fixture(int maxHealth = 100)
        {
            Rt.Make("Pool").AddComponent<PoolManager>();
            Popup = Template<DamagePopup>("Popup");
            // The label sits on the template so that each popup copied from it has text to fill
            // in.
            Popup.SceneObject.AddComponent<TextLabel>().Color = Color.Red;
            HitEffect = Template<PoolVFX>("Hit");
            DeathEffect = Template<PoolVFX>("Death");

            SceneObject character = Rt.Make("Samurai");
            character.SetActive(false);
            // Away from the origin, so the offsets of popup and effect can be told from a position
            // that was simply left at zero.
            character.Transform.Position = new Vector3(2, 3, 0);
            Health = character.AddComponent<Health>();
            // With the $$ prefix, double braces insert the value and single braces stay plain
            // JSON. Zero health per level leaves the base value as the maximum.
            Health.characterData = GameRuntime.FromJson<EnemyData>($$"""{ "_baseHealth": {{maxHealth}}, "_healthPerLevel": 0 }""");
            Health.damagePopupTemplate = Popup;
            Health.damageEffect = HitEffect;
            Health.deathEffect = DeathEffect;
            Health.damageAudio = [Clip("hurt")];
            Health.deathAudio = Clip("death");
            Health.OnHealthChange += Changes.Add;
            Health.OnDie += () => Deaths++;
            Animator = character.AddComponent<Animator>();
            Animator.Controller = new AnimationController("samurai").AddTrigger("TakeDamage").AddBool("IsDead");
            Audio = character.AddComponent<AudioSource>();
            character.SetActive(true);
        }

        /// <summary>
        /// Finds active copies only. The pool also keeps idle spares, which must not count as
        /// shown.
        /// </summary>
        public List<T> Shown<T>() where T : PoolObject
        {
            var all = new List<T>();
            Rt.Scene.FindAll(all);
            return all;
        }

        /// <summary>
        /// Counts the playing voices of the whole runtime, so it is only meaningful while this
        /// character is the one making sound.
        /// </summary>
        public int Voices => Rt.Runtime.Module<AudioSystem>().PlayingVoiceCount;

        private static T Template<T>(string name) where T : PoolObject, new()
        {
            // Created directly and not through Rt.Make, which keeps the template out of the scene
            // and out of what Shown finds.
            var obj = new SceneObject(name);
            obj.SetActive(false);
            return obj.AddComponent<T>();
        }

        private static AudioClip Clip(string name) => new(name, new float[44100]);

        public void Dispose() => Rt.Dispose();
    }

    [Fact]
    public void Creation_finds_the_animator_and_audio_source_and_fills_the_health()
    {
        using var f = new Fixture(maxHealth: 80);

        Assert.Same(f.Animator, f.Health.animator);
        Assert.Same(f.Audio, f.Health.audioSource);
        Assert.Equal(80, f.Health.CurrentHealth);
        Assert.False(f.Health.IsDead);
    }

    [Fact]
    public void A_hit_lowers_the_health_shows_the_number_plays_a_sound_and_tells_the_owner()
    {
        using var f = new Fixture();

        f.Health.TakeDamage(30);

        Assert.Equal((70, 100), (f.Health.CurrentHealth, f.Health.prevHealth));
        Assert.Equal([70], f.Changes);
        Assert.True(f.Animator.IsTriggerSet("TakeDamage"));
        DamagePopup popup = Assert.Single(f.Shown<DamagePopup>());
        Assert.Equal("30", popup.damageText!.Text);
        // The popup appears one unit nearer on z than the character at (2, 3, 0); the effect below
        // appears 1.5 units above it.
        Assert.Equal(new Vector3(2, 3, -1), popup.Transform.Position);
        PoolVFX effect = Assert.Single(f.Shown<PoolVFX>());
        Assert.Equal(new Vector3(2, 4.5f, 0), effect.Transform.Position);
        Assert.Equal(1, f.Voices);
        // The pitch differs from hit to hit, so the test checks its range of ten percent either
        // way instead of one value.
        Assert.InRange(f.Audio.Pitch, 0.9f, 1.1f);
    }

    [Fact]
    public void A_second_hit_inside_the_invulnerable_time_is_dropped_entirely()
    {
        using var f = new Fixture();
        f.Health.invulnerableTime = 0.5f;

        f.Health.TakeDamage(10);
        f.Rt.Tick(20); // a third of a second
        f.Health.TakeDamage(10);
        Assert.Equal(90, f.Health.CurrentHealth);
        Assert.Single(f.Shown<DamagePopup>());
        Assert.Equal([90], f.Changes);

        // Now 40 frames, about 0.67 seconds, have passed since the first hit, beyond the 0.5 set
        // above. The dropped hit at 0.33 must not restart the window, or it would last until 0.83
        // and this hit would be lost too.
        f.Rt.Tick(20);
        f.Health.TakeDamage(10);
        Assert.Equal(80, f.Health.CurrentHealth);
    }

    [Fact]
    public void A_hit_for_exactly_the_remaining_health_kills_without_a_health_change()
    {
        using var f = new Fixture(maxHealth: 40);

        f.Health.TakeDamage(40);

        Assert.True(f.Health.IsDead);
        // A lethal hit reports through OnDie alone, so an owner listening only to OnHealthChange
        // is not told that health reached zero.
        Assert.Empty(f.Changes);
        Assert.Equal(1, f.Deaths);
        Assert.False(f.Health.invulnerable);
        Assert.True(f.Animator.GetBool("IsDead"));
        Assert.False(f.Animator.IsTriggerSet("TakeDamage"));
        Assert.Single(f.Shown<PoolVFX>(), e => e.Name == "Death");

        // Invulnerability was just shown to be off, so it is being dead that makes this hit count
        // for nothing.
        f.Health.TakeDamage(5);
        Assert.Equal(1, f.Deaths);
    }

    /// <summary>
    /// The limit is 1000 and depends on the amount, not on the outcome: 1500 minus 1000 survives
    /// with 500 and shows no number, while 999 against 100 kills and still shows one. Overkill
    /// stops at zero.
    /// </summary>
    [Theory]
    [InlineData(100, 1000, 0)]
    [InlineData(1500, 1000, 500)]
    [InlineData(100, 10000, 0)]
    [InlineData(100, 999, 0)]
    public void Instant_kill_amounts_show_no_number(int maxHealth, int damage, int left)
    {
        using var f = new Fixture(maxHealth);

        f.Health.TakeDamage(damage);

        Assert.Equal(left, f.Health.CurrentHealth);
        Assert.Equal(damage < 1000 ? 1 : 0, f.Shown<DamagePopup>().Count);
    }

    [Fact]
    public void Negative_damage_never_heals_but_still_starts_the_invulnerability_and_shows_the_number()
    {
        using var f = new Fixture();

        f.Health.TakeDamage(-5);

        Assert.Equal(100, f.Health.CurrentHealth);
        Assert.True(f.Health.invulnerable);
        Assert.Equal("-5", Assert.Single(f.Shown<DamagePopup>()).damageText!.Text);
    }

    [Fact]
    public void Dying_again_repeats_the_sound_the_effect_and_the_callback()
    {
        using var f = new Fixture();

        // Die has no guard against a character that is already dead, unlike TakeDamage. Callers
        // that want one callback must check IsDead first.
        f.Health.Die();
        f.Health.Die();

        Assert.Equal(2, f.Deaths);
        Assert.Equal(2, f.Shown<PoolVFX>().Count);
        Assert.Equal(2, f.Voices);
    }

    [Fact]
    public void A_death_cancels_the_pending_end_of_invulnerability_and_a_reset_character_can_be_hit_at_once()
    {
        using var f = new Fixture();
        f.Health.TakeDamage(10);
        // No frame passes in this test, so the last hit lands only because Die ended the
        // invulnerability begun by the first. ResetHealth does not do that itself. Health goes
        // 100, 90, dead, 100, 75.
        f.Health.Die();
        f.Health.ResetHealth();

        f.Health.TakeDamage(25);

        Assert.Equal(75, f.Health.CurrentHealth);
        Assert.False(f.Animator.GetBool("IsDead"));
    }

    [Fact]
    public void Reset_revive_heal_and_set_keep_the_health_between_zero_and_the_maximum()
    {
        using var f = new Fixture(maxHealth: 15);
        f.Health.TakeDamage(10);

        f.Health.ResetHealth();
        Assert.Equal(15, f.Health.CurrentHealth);
        Assert.True(f.Health.invulnerable); // a reset does not end the invulnerability
        // Only the hit from 15 to 5 is listed; the refill raises no change event.
        Assert.Equal([5], f.Changes);

        f.Health.Die();
        // The argument is a percentage of the maximum, and the result is cut to a whole number: 50
        // percent of 15 is 7.5, which gives 7.
        f.Health.Revive(50);
        Assert.Equal(7, f.Health.CurrentHealth);
        Assert.False(f.Animator.GetBool("IsDead"));

        // 7 plus 100 is held at the maximum of 15, while prevHealth keeps the 7 from before.
        f.Health.Heal(100);
        Assert.Equal((15, 7), (f.Health.CurrentHealth, f.Health.prevHealth));
        f.Health.SetHealth(-3);
        Assert.Equal(0, f.Health.CurrentHealth);
        f.Health.Init();
        Assert.Equal(15, f.Health.CurrentHealth);
    }

    [Fact]
    public void Without_an_audio_source_effects_or_popup_a_hit_still_counts()
    {
        using var rt = new GameRuntime();
        SceneObject obj = rt.Make("Crate");
        obj.SetActive(false);
        var health = obj.AddComponent<Health>();
        // Default data gives a maximum of 100, which the expected 70 after a hit of 30 depends on.
        health.characterData = new EnemyData();
        obj.SetActive(true);

        health.TakeDamage(30);
        // Neither a clip nor an audio source is there; the call must return without an error in
        // the log.
        health.PlayAudio(null);

        Assert.Equal(70, health.CurrentHealth);
        Assert.Empty(rt.Lines(LogLevel.Error));
    }
}
