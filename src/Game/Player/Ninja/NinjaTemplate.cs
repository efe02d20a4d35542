using System.Numerics;
using Kolvane.Core;
using Kolvane.Engine.Animation;
using Kolvane.Engine.Audio;
using Kolvane.Engine.Core;
using Kolvane.Engine.Physics;
using Kolvane.Engine.Rendering;

/// <summary>
/// The "Player" template: the body that moves (named "Player" so chain platforms know it), an animated child that
/// mirrors for facing, the blade's hit box and the star's launch point inside that child so they mirror with it.
/// </summary>
public static class NinjaTemplate
{
    public const string BodyName = "Body", FirePositionName = "FirePosition";

    // Where the blade reaches while a strike frame shows, from the feet of a ninja facing right.
    private static readonly Vector2 BladeOffset = new(0.9f, 0.85f), BladeSize = new(1.3f, 1.3f);
    private static readonly Vector3 FirePoint = new(0.55f, 0.9f, 0f);

    public static SceneObject Build(GameTemplates templates)
    {
        var player = new SceneObject(PlayerTemplates.Player) { Tag = "Player", Layer = GameLayers.Player };
        player.AddComponent<Body2D>().Type = BodyType.Kinematic;
        var box = player.AddComponent<BoxCollider>();
        box.Size = ColliderStateBehaviour.StandingSize;
        box.Offset = ColliderStateBehaviour.StandingOffset;
        var mover = player.AddComponent<Controller2D>();
        mover.collisionMask = new LayerMask(0).With(GameLayers.Ground).With(GameLayers.NonTilePlatform).With(GameLayers.MovingPlatform);
        Tune(player.AddComponent<PlayerController>(), templates);
        AddHealth(player, templates);
        player.AddComponent<PlayerAnimation>();
        player.AddComponent<AudioSource>();
        player.AddComponent<FallOutOfWorld>();
        AddBody(player, templates);
        return player;
    }

    /// <summary>
    /// Feel: the walls let go a little slower than the default (-3 instead of -4) so a wall jump is easy to time, the
    /// kick lasts half a second (the default second throws the body across a whole room), and a combo waits 0.8 s.
    /// </summary>
    private static void Tune(PlayerController c, GameTemplates templates)
    {
        c.horizontalSpeed = 10f;
        c.verticalSpeed = 12.5f;
        c.jumpLimit = 2;
        c.fallGravityModifier = 3.8f;
        c.jumpGravityModifier = 2.4f;
        c.wallSlideSpeedMax = -3f;
        c.wallJumpDuration = 0.5f;
        c.attackDelay = 0.8f;
        c.wallJumpFX = templates.Get<PoolObject>(PlayerTemplates.WallJumpDust);
    }

    private static void AddHealth(SceneObject player, GameTemplates templates)
    {
        var health = player.AddComponent<Health>();
        health.characterData = PlayerData.Instance;
        health.damagePopupTemplate = templates.Get<DamagePopup>(PlayerTemplates.DamagePopup);
        health.damageEffect = templates.Get<PoolObject>(PlayerTemplates.PlayerHitFlash);
        health.damageAudio = [NinjaSounds.PlayerHurt.Clip];
        // The death clip plays its own sound.
    }

    private static void AddBody(SceneObject player, GameTemplates templates)
    {
        var body = new SceneObject(BodyName) { Layer = GameLayers.Player };
        body.SetParent(player, keepWorldPose: false);
        body.AddComponent<SpriteRenderer>().SortingOrder = PlayerTemplates.BodyOrder;
        body.AddComponent<Animator>().Controller = NinjaAnimator.Controller;
        body.AddComponent<AudioSource>();

        var fire = new SceneObject(FirePositionName);
        fire.SetParent(body, keepWorldPose: false);
        fire.Transform.LocalPosition = FirePoint;

        var events = body.AddComponent<PlayerAnimEventHandler>();
        events.walkSound = [.. NinjaSounds.WalkSteps.Select(step => step.Clip)];
        events.runSound = [.. NinjaSounds.RunSteps.Select(step => step.Clip)];
        events.swordSound = [.. NinjaSounds.SwordSwings.Select(swing => swing.Clip)];
        events.jumpSound = NinjaSounds.Jump.Clip;
        events.dieSound = NinjaSounds.PlayerDeath.Clip;
        events.throwStarSound = NinjaSounds.StarThrow.Clip;
        events.ninjaStar = templates.Get<PoolBullet>(PlayerTemplates.NinjaStar);
        events.firePosition = fire.Transform;

        AddBlade(body);
    }

    private static void AddBlade(SceneObject body)
    {
        var blade = new SceneObject(NinjaAnimator.BladePath) { Layer = GameLayers.PlayerAttack };
        blade.SetParent(body, keepWorldPose: false);
        var hitBox = blade.AddComponent<BoxCollider>();
        hitBox.IsTrigger = true;
        hitBox.Offset = BladeOffset;
        hitBox.Size = BladeSize;
        // Only the strike frames switch it on.
        hitBox.Enabled = false;
        blade.AddComponent<PlayerAttack>();
        var shake = blade.AddComponent<CameraShakeSource>();
        shake.strength = 0.12f;
        shake.duration = 0.18f;
    }
}
