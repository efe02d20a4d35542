using System.Numerics;
using Kolvane.Core;
using Kolvane.Engine.Animation;
using Kolvane.Engine.Audio;
using Kolvane.Engine.Core;
using Kolvane.Engine.Physics;
using Kolvane.Engine.Rendering;

/// <summary>The enemies' pooled effects and projectiles, built from their painted animations.</summary>
public static class EnemyEffects
{
    /// <summary>Characters stand behind the hero; what they throw and spark flies over everyone.</summary>
    public const int BodyOrder = PlayerTemplates.BodyOrder - 1, EffectOrder = PlayerTemplates.EffectOrder;

    /// <summary>A pooled effect that plays a painted animation once, with an optional sound, and hides when it is over.</summary>
    public static SceneObject Effect(string name, string set, string animation, SoundRecipe? sound = null, Color? light = null, float lightRadius = 2f)
    {
        var effect = new SceneObject(name);
        var vfx = effect.AddComponent<PoolVFX>();
        vfx.isHideOnDelay = true;
        vfx.hideDelay = PaintedClips.Length(set, animation);
        Animated(effect, set, animation, EffectOrder);
        if (light is { } glow) Light(effect, glow, lightRadius);
        if (sound is not null)
        {
            effect.AddComponent<AudioSource>();
            effect.AddComponent<SoundOnEnable>().clip = sound.Clip;
        }
        return effect;
    }

    /// <summary>
    /// A pooled projectile that hurts the player and stops at walls, lit, spinning or burning as painted, gone after
    /// its life; a sound (its launch) plays each time it is thrown.
    /// </summary>
    public static SceneObject Projectile(string name, ProjectileLook look, GameTemplates templates)
    {
        var shot = new SceneObject(name) { Layer = GameLayers.Projectile };
        var bullet = shot.AddComponent<PoolBullet>();
        bullet.speed = look.Speed;
        bullet.radius = look.Radius;
        bullet.hitMask = new LayerMask(0).With(GameLayers.Ground).With(GameLayers.NonTilePlatform).With(GameLayers.MovingPlatform).With(GameLayers.Player);
        bullet.damageMask = new LayerMask(0).With(GameLayers.Player);
        bullet.hitEffect = templates.Get<PoolObject>(look.HitEffect);
        bullet.isHideOnDelay = true;
        bullet.hideDelay = look.Life;
        var picture = new SceneObject("Picture");
        picture.SetParent(shot, keepWorldPose: false);
        Animated(picture, look.Set, look.Animation, EffectOrder);
        Light(shot, look.Light, look.LightRadius);
        if (look.Launch is { } launch)
        {
            shot.AddComponent<AudioSource>();
            shot.AddComponent<SoundOnEnable>().clip = launch.Clip;
        }
        return shot;
    }

    public static Animator Animated(SceneObject obj, string set, string animation, int order)
    {
        obj.AddComponent<SpriteRenderer>().SortingOrder = order;
        var animator = obj.AddComponent<Animator>();
        animator.Controller = PaintedClips.Player(set, animation);
        return animator;
    }

    public static PointLight2D Light(SceneObject obj, Color color, float radius)
    {
        var light = obj.AddComponent<PointLight2D>();
        light.Color = color;
        light.InnerRadius = radius * 0.25f;
        light.OuterRadius = radius;
        return light;
    }
}

/// <summary>How a projectile looks and flies.</summary>
public sealed record ProjectileLook(string Set, string Animation, string HitEffect, Color Light)
{
    public float Speed { get; init; } = 8f;
    public float Radius { get; init; } = 0.2f;
    public float Life { get; init; } = 2f;
    public float LightRadius { get; init; } = 2.5f;
    public SoundRecipe? Launch { get; init; }
}
