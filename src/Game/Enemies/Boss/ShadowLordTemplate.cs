using System.Numerics;
using Kolvane.Core;
using Kolvane.Engine.Animation;
using Kolvane.Engine.Audio;
using Kolvane.Engine.Core;
using Kolvane.Engine.Physics;
using Kolvane.Engine.Rendering;
using Kolvane.FSM;

/// <summary>
/// The boss and his effects. His body carries the animator and sprite (his art faces left, so flipping faces him
/// right), his health, his machine and a mirrored container holding where his cuts land, where his bullets start
/// and the charge shown while the fan gathers. His tuning and machine come from a machine asset.
/// </summary>
public static class ShadowLordTemplate
{
    public const string Name = "ShadowLord", Bullet = "BossBullet", BulletBurst = "BossBulletBurst";
    public const string SlashFlare = "BossSlashFlare", ShadowPuff = "BossShadowPuff";
    public const string DefaultMachine = "EnemyBossMachine";
    public const string ContainerName = "Weapons", AttackPositionName = "AttackPosition", ShotPositionName = "ShotPosition", ChargeName = "Charge";

    public static readonly Vector2 BodySize = new(1.4f, 3f);
    private static readonly Vector3 AttackPoint = new(-1.6f, 1.3f, 0f), ShotPoint = new(-1.2f, 1.2f, 0f);
    private static readonly Color VioletLight = ShadowLordPainter.Violet[2].ToColor();

    /// <summary>
    /// Starts what building him the first time spends most of its time on: his animator's controller and his sounds
    /// on a worker, his machine asset's file read by the resource store's.
    /// </summary>
    public static void PrepareAhead(string machineAsset)
    {
        _ = Task.Run(static () =>
        {
            _ = ShadowLordAnimator.Controller;
            foreach (SoundRecipe sound in ShadowLordSounds.All) _ = sound.Clip;
        });
        EngineRuntime.Current.Resources.Prefetch<EnemyMachineData>(machineAsset);
    }

    public static SceneObject Build(GameTemplates templates)
    {
        var boss = new SceneObject(Name) { Layer = GameLayers.Enemy };
        boss.AddComponent<SpriteRenderer>().SortingOrder = EnemyEffects.BodyOrder;
        boss.AddComponent<Animator>().Controller = ShadowLordAnimator.Controller;
        var pool = boss.AddComponent<PoolEnemy>();
        pool.bullet = templates.Get<PoolObject>(Bullet);
        var health = boss.AddComponent<Health>();
        health.damagePopupTemplate = templates.Get<DamagePopup>(PlayerTemplates.DamagePopup);
        health.damageAudio = [ShadowLordSounds.Hurt.Clip];
        health.deathAudio = ShadowLordSounds.Death.Clip;
        health.deathEffect = templates.Get<PoolObject>(ShadowPuff);
        boss.AddComponent<Body2D>().Type = BodyType.Dynamic;
        var box = boss.AddComponent<BoxCollider>();
        box.Size = BodySize;
        box.Offset = new Vector2(0f, BodySize.Y / 2f);
        boss.AddComponent<AudioSource>();
        boss.AddComponent<StateMachine>();
        AddContainer(boss);
        // The stolen moonlight about him lights the ground he walks on.
        EnemyEffects.Light(TemplateParts.Child(boss, "Aura", new Vector3(0f, 1.8f, 0f)), VioletLight, 4.5f);
        ApplyMachine(boss, DefaultMachine, templates);
        return boss;
    }

    /// <summary>
    /// Tunes the boss's body and health and builds his machine from the named asset; a machine that cannot be read
    /// leaves a boss that stands and can die (logged), so the level can still be finished.
    /// </summary>
    public static void ApplyMachine(SceneObject boss, string machineAsset, GameTemplates templates)
    {
        EnemyMachineData? loaded = Assets.Load<EnemyMachineData>(machineAsset);
        if (loaded is null) Log.Error($"Boss '{boss.Name}': machine '{machineAsset}' cannot be read; he will only stand.");
        ApplyMachine(boss, loaded ?? EnemyMachineData.Still(), machineAsset, templates);
    }

    /// <summary>Tunes the boss and builds his machine from machine data; <paramref name="source"/> names it in the log.</summary>
    public static void ApplyMachine(SceneObject boss, EnemyMachineData data, string source, GameTemplates templates)
    {
        var body = boss.GetComponent<PoolEnemy>()!;
        body.characterData = EnemyCharacters.Load(data.characterData);
        body.level = data.level;
        body.moveSpeed = data.moveSpeed;
        body.meleeAttackCooldown = data.meleeAttackCooldown;
        body.rangedAttackCooldown = data.rangedAttackCooldown;
        body.skillCooldown = data.skillCooldown;
        body.magicCooldown = data.magicCooldown;
        var health = boss.GetComponent<Health>()!;
        health.characterData = body.characterData;
        health.healthLevel = data.level;
        health.invulnerableTime = data.invulnerableTime;

        var machine = boss.GetComponent<StateMachine>()!;
        machine.startingState = data.startingState;
        machine.states = EnemyMachineBuilder.Build(data, source, Parts(boss, templates), EnemyMasks.From(data.attackMask, source));
    }

    /// <summary>Lifts the boss above his machine's level (a harder game mode), before he wakes with his health.</summary>
    public static void RaiseLevel(SceneObject boss, int levels)
    {
        boss.GetComponent<PoolEnemy>()!.level += levels;
        var health = boss.GetComponent<Health>()!;
        health.healthLevel += levels;
        health.Init();
    }

    /// <summary>Gives the boss's teleport states the points to choose from.</summary>
    public static void TeleportBetween(SceneObject boss, TeleportPositions points)
    {
        foreach (StatePair pair in boss.GetComponent<StateMachine>()!.states)
            if (pair.state is TeleportState teleport) teleport.teleportPositions = points;
    }

    private static BossParts Parts(SceneObject boss, GameTemplates templates)
    {
        Transform container = boss.Transform.Find(ContainerName)!;
        return new BossParts
        {
            positionContainer = container,
            attackPosition = container.Find(AttackPositionName),
            shotPosition = container.Find(ShotPositionName),
            chargeVFX = container.Find(ChargeName)?.Owner,
            attackEffect = templates.Get<PoolVFX>(SlashFlare),
            meleeAudio = ShadowLordSounds.Slash.Clip,
            skillAudio = ShadowLordSounds.Slam.Clip,
            teleportAudio = ShadowLordSounds.Teleport.Clip,
            vanishEffect = templates.Get<PoolObject>(ShadowPuff),
            appearEffect = templates.Get<PoolObject>(ShadowPuff),
        };
    }

    private static void AddContainer(SceneObject boss)
    {
        SceneObject container = TemplateParts.Child(boss, ContainerName, Vector3.Zero);
        TemplateParts.Child(container, AttackPositionName, AttackPoint);
        TemplateParts.Child(container, ShotPositionName, ShotPoint);
        SceneObject charge = TemplateParts.Child(container, ChargeName, ShotPoint);
        EnemyEffects.Animated(charge, ShadowLordPainter.Set, "charge", EnemyEffects.EffectOrder);
        EnemyEffects.Light(charge, VioletLight, 3f);
        charge.SetActive(false);
    }

    public static SceneObject BuildBullet(GameTemplates templates) => EnemyEffects.Projectile(Bullet,
        new ProjectileLook(ShadowLordPainter.Set, "boss_bullet", BulletBurst, VioletLight) { Speed = 7f, Radius = 0.2f, Life = 3f, LightRadius = 2f },
        templates);

    public static SceneObject BuildBulletBurst(GameTemplates templates) =>
        EnemyEffects.Effect(BulletBurst, ShadowLordPainter.Set, "bullet_burst", light: VioletLight, lightRadius: 2f);

    public static SceneObject BuildSlashFlare(GameTemplates templates) =>
        EnemyEffects.Effect(SlashFlare, ShadowLordPainter.Set, "slash_burst", light: VioletLight, lightRadius: 3f);

    public static SceneObject BuildShadowPuff(GameTemplates templates) =>
        EnemyEffects.Effect(ShadowPuff, ShadowLordPainter.Set, "shadow_puff", light: VioletLight, lightRadius: 3f);
}
