using System.Numerics;
using Kolvane.Core;
using Kolvane.Engine.Animation;
using Kolvane.Engine.Audio;
using Kolvane.Engine.Core;
using Kolvane.Engine.Physics;
using Kolvane.Engine.Rendering;

/// <summary>
/// The ninja, its stars and its short-lived effects. The ninja's tuning lives in <see cref="NinjaTemplate"/>.
/// </summary>
public static class PlayerTemplates
{
    public const string Player = "Player", NinjaStar = "NinjaStar", StarHitSpark = "StarHitSpark";
    public const string WallJumpDust = "WallJumpDust", PlayerHitFlash = "PlayerHitFlash", DamagePopup = "DamagePopup";
    public const string PlayerSpawnEffect = "PlayerSpawnEffect";

    /// <summary>Drawing order within the default sorting layer: the hero over scenery, effects over the hero, numbers on top.</summary>
    public const int BodyOrder = 10, EffectOrder = 20, PopupOrder = 30;

    public static readonly IReadOnlyList<TemplateRecipe> All =
    [
        new(Player, NinjaTemplate.Build),
        new(NinjaStar, BuildNinjaStar),
        new(StarHitSpark, _ => Effect(StarHitSpark, "spark", NinjaSounds.StarHit.Clip)),
        new(WallJumpDust, _ => Effect(WallJumpDust, "wall_dust", null)),
        new(PlayerHitFlash, _ => Effect(PlayerHitFlash, "body_flash", null, HitFlashDrop)),
        new(PlayerSpawnEffect, _ => Effect(PlayerSpawnEffect, "body_flash", null, Vector2.Zero, SpawnFlashScale)),
        new(DamagePopup, BuildDamagePopup),
    ];

    // The health puts its hit effect 1.5 above the feet; the flash is painted standing on its pivot.
    private static readonly Vector2 HitFlashDrop = new(0f, -1.5f);
    private const float SpawnFlashScale = 1.6f;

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

    /// <summary>A pooled effect that plays a painted effect once (with a sound) and hides when it is over.</summary>
    private static SceneObject Effect(string name, string animation, AudioClip? sound, Vector2 drawOffset = default, float scale = 1f)
    {
        var effect = new SceneObject(name);
        var vfx = effect.AddComponent<PoolVFX>();
        vfx.isHideOnDelay = true;
        vfx.hideDelay = PaintedClips.Length("effects", animation);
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
        obj.AddComponent<Animator>().Controller = PaintedClips.Player("effects", animation);
    }
}
