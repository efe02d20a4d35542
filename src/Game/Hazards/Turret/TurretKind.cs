/*
 * Lets a level place the turret and builds the four templates it needs: the turret, its bullet,
 * the muzzle flash and the hit burst. The templates refer to each other through GameTemplates: the
 * turret fetches the flash and the bullet, and the bullet fetches the burst. Make places a turret
 * turned to its direction, after which BulletTrap does the firing.
 */
using System.Numerics;
using Kolvane.Core;
using Kolvane.Engine.Animation;
using Kolvane.Engine.Core;
using Kolvane.Engine.Physics;
using Moonblade.Content.Levels;
using Moonblade.Content.Tiled;

/// <summary>The turret (its origin on the wall it is bolted to, firing along its rotation), its shot, the muzzle flash and the shot's burst.</summary>
public static class TurretKind
{
    public const string Turret = "BulletTrap", Bullet = "TurretBullet", Muzzle = "TurretMuzzle", BulletHit = "TurretBulletHit";
    /// <summary>
    /// Built when the first turret template needs it, then shared by later ones.
    /// </summary>
    private static readonly Lazy<AnimationController> RecoilAnimator = new(() => KickAnimator.Build("Turret", BulletTrap.Fire, TurretPainter.Idle, TurretPainter.Recoil));
    private const float ShotRadius = 0.15f;
    // The wall plate sits on the origin; the shot leaves the barrel's mouth.
    private static readonly Vector2 BodyAt = new(TurretPainter.PivotX / 32f - 0.1f, 0f);
    /// <summary>
    /// Distance from the sprite's pivot to its right edge, at 32 pixels to a unit: (40 - 14) / 32 =
    /// 0.8125.
    /// </summary>
    private static readonly Vector2 Barrel = new((TurretPainter.Width - TurretPainter.PivotX) / 32f, 0f);

    public static readonly LevelProperty<float> Direction = LevelProperty.Float("direction", 180f, -360f, 360f);
    /// <summary>
    /// TurretTrapData.OnLoaded holds the tuning to this same range, so both change together.
    /// </summary>
    public static readonly LevelProperty<float> AttackDelay = LevelProperty.Float("attackDelay", TurretTrapData.DefaultAttackDelay, 0.2f, 60f);

    public static readonly LevelObjectKind Kind = new(Turret, TiledObjectShape.Point, Color32.FromHex("#ffd04a"),
        "A turret bolted to a wall at the point, firing a shot along its direction every few seconds.")
    {
        Properties = [Direction, AttackDelay],
        Place = p => Make(p.Scene, p.Point, p.Get(Direction), p.Given(AttackDelay)),
        Templates =
        [
            new(Turret, BuildTurret),
            new(Bullet, BuildBullet),
            new(Muzzle, _ => HazardEffects.Painted(Muzzle, HazardArt.Set, TurretPainter.Muzzle, TurretSounds.Shot.Clip)),
            new(BulletHit, _ => HazardEffects.Painted(BulletHit, HazardArt.Set, TurretPainter.ShotBurst, TurretSounds.ShotHit.Clip)),
        ],
        Art = TurretPainter.Paint,
        Sounds = TurretSounds.All,
    };

    private static SceneObject BuildTurret(GameTemplates templates)
    {
        var root = new SceneObject(Turret) { Layer = GameLayers.Trap };
        SceneObject body = HazardParts.Child(root, "Body", BodyAt);
        HazardArt.Still(body, TurretPainter.Idle, HazardArt.TrapOrder);
        // The animator sits on the body, not the root; BulletTrap looks for it among its children.
        body.AddComponent<Animator>().Controller = RecoilAnimator.Value;
        var turret = root.AddComponent<BulletTrap>();
        turret.attackDelay = TurretTrapData.Instance.attackDelay;
        // About 1.15 units out from the wall (0.3375 + 0.8125). As a child of the root it turns
        // with the turret, so shots leave the barrel at any direction.
        turret.firePosition = HazardParts.Child(root, "FirePosition", BodyAt + Barrel).Transform;
        turret.fireEffect = templates.Get<PoolObject>(Muzzle);
        turret.bulletTemplate = templates.Get<PoolBullet>(Bullet);
        return root;
    }

    private static SceneObject BuildBullet(GameTemplates templates)
    {
        TurretTrapData tuning = TurretTrapData.Instance;
        var root = new SceneObject(Bullet) { Layer = GameLayers.Projectile };
        HazardArt.Looping(root, TurretPainter.Shot, HazardArt.TrapOrder + 1);
        var bullet = root.AddComponent<PoolBullet>();
        bullet.speed = tuning.bulletSpeed;
        bullet.radius = ShotRadius;
        // Ground, platforms and the player are all in the hit mask, but the damage mask below
        // holds the player's layer alone.
        bullet.hitMask = LayerMask.None.With(GameLayers.Ground).With(GameLayers.NonTilePlatform).With(GameLayers.MovingPlatform).With(GameLayers.Player);
        bullet.damageMask = LayerMask.None.With(GameLayers.Player);
        bullet.hitEffect = templates.Get<PoolObject>(BulletHit);
        bullet.isHideOnDelay = true;
        // With the default tuning, speed 8 and life 4, an unobstructed shot covers about 32 units.
        bullet.hideDelay = tuning.bulletLife;
        return root;
    }

    /// <summary>A turret at <paramref name="at"/> firing towards <paramref name="direction"/> degrees (0 = right, 90 = up).</summary>
    public static BulletTrap Make(Scene scene, Vector2 at, float direction, float? attackDelay = null)
    {
        // The direction becomes the object's rotation, which BulletTrap reads for each shot, so
        // art and aim stay together.
        var turret = HazardParts.Place(scene, Turret, at, direction).GetComponent<BulletTrap>()!;
        // BulletTrap copies attackDelay into its countdown when it starts, so a value set before
        // then also times the first shot. Null keeps the tuning's delay.
        if (attackDelay is { } delay) turret.attackDelay = delay;
        return turret;
    }
}
