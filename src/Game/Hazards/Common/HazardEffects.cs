/*
 * Builds the objects for one-off trap effects. Painted assembles the object: a PoolVFX timed to
 * the animation's length, a child that shows the picture, and sound components when a clip is
 * given. Spray is an optional second step, called on the object Painted returned, and adds a short
 * particle burst to its root.
 */
using System.Numerics;
using Kolvane.Core;
using Kolvane.Engine.Animation;
using Kolvane.Engine.Audio;
using Kolvane.Engine.Core;
using Kolvane.Engine.Rendering;

/// <summary>The traps' pooled effects: a painted animation played once, with its sound, gone when it is over.</summary>
public static class HazardEffects
{
    public static SceneObject Painted(string name, string set, string animation, AudioClip? sound, float scale = 1f)
    {
        var effect = new SceneObject(name);
        var vfx = effect.AddComponent<PoolVFX>();
        vfx.isHideOnDelay = true;
        vfx.hideDelay = PaintedClips.Length(set, animation);
        SceneObject picture = HazardParts.Child(effect, "Picture", Vector2.Zero);
        // The scale goes on the picture child alone, so an emitter that Spray puts on the root is
        // not resized with it.
        picture.Transform.LocalScale = new Vector3(scale, scale, 1f);
        picture.AddComponent<SpriteRenderer>().SortingOrder = HazardArt.EffectOrder;
        picture.AddComponent<Animator>().Controller = PaintedClips.Player(set, animation);
        if (sound is not null)
        {
            effect.AddComponent<AudioSource>();
            effect.AddComponent<SoundOnEnable>().clip = sound;
        }
        return effect;
    }

    /// <summary>A one-off spray of particles from the effect's origin, e.g. splinters or embers.</summary>
    public static ParticleEmitter Spray(SceneObject effect, Color from, Color to, int count, float speed, float spread = 360f, float direction = 90f)
    {
        var spray = effect.AddComponent<ParticleEmitter>();
        spray.Looping = false;
        spray.Duration = 0.1f;
        // The rate lets the whole count out within the 0.1 s duration: 12 particles give 120 a
        // second. MaxParticles caps the burst at the same count.
        spray.EmissionRate = count / 0.1f;
        spray.Direction = direction;
        spray.Spread = spread;
        spray.SpeedMin = speed * 0.4f;
        spray.SpeedMax = speed;
        spray.LifetimeMin = 0.35f;
        spray.LifetimeMax = 0.8f;
        spray.Gravity = new Vector2(0f, -9.81f);
        spray.StartSize = 0.14f;
        spray.EndSize = 0.05f;
        spray.StartColor = from;
        spray.EndColor = to;
        spray.MaxParticles = count;
        spray.SortingOrder = HazardArt.EffectOrder + 1;
        return spray;
    }
}
