using System.Numerics;
using Kolvane.Core;
using Kolvane.Engine.Animation;
using Kolvane.Engine.Audio;
using Kolvane.Engine.Core;
using Kolvane.Engine.Physics;
using Kolvane.Engine.Rendering;

/// <summary>
/// The ninja, its camera and its short-lived effects. The tuning lives here: the levels are built for a run of
/// 7.5 and a jump of 8 under 9.81 (twice that falling) with one air jump, so those stay; the rest is feel.
/// </summary>
public static class PlayerTemplates
{
    public const string Player = "Player", CameraRig = "CameraRig", NinjaStar = "NinjaStar", StarHitSpark = "StarHitSpark";
    public const string WallJumpDust = "WallJumpDust", PlayerHitFlash = "PlayerHitFlash", DamagePopup = "DamagePopup";
    public const string PlayerSpawnEffect = "PlayerSpawnEffect", TrainingDummy = "TrainingDummy";

    /// <summary>Drawing order within the default sorting layer: the hero over scenery, effects over the hero, numbers on top.</summary>
    public const int BodyOrder = 10, EffectOrder = 20, PopupOrder = 30;

    public static readonly IReadOnlyDictionary<string, Func<GameTemplates, SceneObject>> All =
        new Dictionary<string, Func<GameTemplates, SceneObject>>(StringComparer.Ordinal)
        {
            [Player] = NinjaTemplate.Build,
            [CameraRig] = BuildCameraRig,
            [NinjaStar] = BuildNinjaStar,
            [StarHitSpark] = _ => Effect(StarHitSpark, "spark", NinjaSounds.StarHit.Clip),
            [WallJumpDust] = _ => Effect(WallJumpDust, "wall_dust", null),
            [PlayerHitFlash] = _ => Effect(PlayerHitFlash, "body_flash", null, HitFlashDrop),
            [PlayerSpawnEffect] = _ => Effect(PlayerSpawnEffect, "body_flash", null, Vector2.Zero, SpawnFlashScale),
            [DamagePopup] = BuildDamagePopup,
            [TrainingDummy] = BuildTrainingDummy,
        };

    // The health puts its hit effect 1.5 above the feet; the flash is painted standing on its pivot.
    private static readonly Vector2 HitFlashDrop = new(0f, -1.5f);
    private const float SpawnFlashScale = 1.6f;

    private static SceneObject BuildCameraRig(GameTemplates templates)
    {
        var rig = new SceneObject(CameraRig);
        var camera = rig.AddComponent<Camera2D>();
        camera.Background = new Color(0.05f, 0.06f, 0.12f);
        rig.AddComponent<AudioListener>();
        rig.AddComponent<global::CameraRig>();
        return rig;
    }

    private static SceneObject BuildNinjaStar(GameTemplates templates)
    {
        var star = new SceneObject(NinjaStar) { Layer = GameLayers.Projectile };
        var bullet = star.AddComponent<PoolBullet>();
        bullet.speed = 14f;
        bullet.radius = 0.15f;
        bullet.hitMask = new LayerMask(0).With(GameLayers.Ground).With(GameLayers.NonTilePlatform).With(GameLayers.MovingPlatform).With(GameLayers.Enemy);
        bullet.damageMask = new LayerMask(0).With(GameLayers.Enemy);
        bullet.hitEffect = templates.Get<PoolObject>(StarHitSpark);
        // About 17 units of flight, well past the edge of the view.
        bullet.isHideOnDelay = true;
        bullet.hideDelay = 1.2f;
        AddAnimatedSprite(star, "spin", EffectOrder);
        return star;
    }

    private static SceneObject BuildDamagePopup(GameTemplates templates)
    {
        var popup = new SceneObject(DamagePopup);
        var number = popup.AddComponent<global::DamagePopup>();
        number.isHideOnDelay = true;
        number.hideDelay = 1f;
        var label = popup.AddComponent<TextLabel>();
        label.Size = 0.55f;
        label.Color = new Color(1f, 0.85f, 0.35f);
        label.SortingOrder = PopupOrder;
        number.damageText = label;
        return popup;
    }

    /// <summary>A post on the "Enemy" layer with the default character health, standing on its foot.</summary>
    private static SceneObject BuildTrainingDummy(GameTemplates templates)
    {
        var dummy = new SceneObject(TrainingDummy) { Layer = GameLayers.Enemy };
        var box = dummy.AddComponent<BoxCollider>();
        box.Size = new Vector2(0.6f, 1.6f);
        box.Offset = new Vector2(0f, 0.8f);
        var health = dummy.AddComponent<Health>();
        health.characterData = new EnemyData();
        health.invulnerableTime = 0.25f;
        health.damagePopupTemplate = templates.Get<global::DamagePopup>(DamagePopup);
        health.damageAudio = [NinjaSounds.BladeHit.Clip];
        health.deathAudio = NinjaSounds.EnemyHurt.Clip;
        dummy.AddComponent<AudioSource>();
        dummy.AddComponent<global::TrainingDummy>();
        var picture = new SceneObject("Picture");
        picture.SetParent(dummy, keepWorldPose: false);
        picture.AddComponent<SpriteRenderer>().SortingOrder = BodyOrder - 1;
        picture.AddComponent<Animator>().Controller = DummyAnimator.Controller;
        return dummy;
    }

    /// <summary>A pooled effect that plays a painted effect once (with a sound) and hides when it is over.</summary>
    private static SceneObject Effect(string name, string animation, AudioClip? sound, Vector2 drawOffset = default, float scale = 1f)
    {
        var effect = new SceneObject(name);
        var vfx = effect.AddComponent<PoolVFX>();
        vfx.isHideOnDelay = true;
        vfx.hideDelay = EffectAnimators.Length("effects", animation);
        var picture = new SceneObject("Picture");
        picture.SetParent(effect, keepWorldPose: false);
        picture.Transform.LocalPosition = new Vector3(drawOffset, 0f);
        picture.Transform.LocalScale = new Vector3(scale, scale, 1f);
        AddAnimatedSprite(picture, animation, EffectOrder);
        if (sound is not null)
        {
            effect.AddComponent<AudioSource>();
            effect.AddComponent<SoundOnEnable>().clip = sound;
        }
        return effect;
    }

    private static void AddAnimatedSprite(SceneObject obj, string animation, int order)
    {
        var sprite = obj.AddComponent<SpriteRenderer>();
        sprite.SortingOrder = order;
        obj.AddComponent<Animator>().Controller = EffectAnimators.Of("effects", animation);
    }
}
