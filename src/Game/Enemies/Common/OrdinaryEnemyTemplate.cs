using System.Numerics;
using Kolvane.Core;
using Kolvane.Engine.Animation;
using Kolvane.Engine.Audio;
using Kolvane.Engine.Core;
using Kolvane.Engine.Physics;
using Kolvane.Engine.Rendering;

/// <summary>What makes one ordinary kind different from another, for <see cref="OrdinaryEnemyTemplate"/>.</summary>
public sealed record OrdinaryEnemySetup(string Name, string BehaviourAsset, AnimationController Controller, Vector2 BodySize)
{
    /// <summary>Height of the sensor rays above the feet, and how far in from the body's sides they start.</summary>
    public float SensorHeight { get; init; } = 0.75f;
    public float SensorInset { get; init; } = 0.125f;
    /// <summary>The weapon's box in the sprite's own units (the sprite is shown at <see cref="Enemy.FacingScale"/>), or none.</summary>
    public (Vector2 Offset, Vector2 Size)? Weapon { get; init; }
    /// <summary>The projectile's template and where it leaves the hand, in the sprite's own units, or none.</summary>
    public (string Template, Vector3 Holder)? Ranged { get; init; }
    /// <summary>Which way it looks when placed, until it sees the player.</summary>
    public bool FacesLeft { get; init; } = true;
    public SoundRecipe[] Steps { get; init; } = [];
    public SoundRecipe? Slash { get; init; }
    public SoundRecipe? Hurt { get; init; }
    public SoundRecipe? Death { get; init; }
}

/// <summary>
/// Builds an ordinary enemy: a dynamic body on the "Enemy" layer with its hit box, health and loot, the kind's
/// behaviour tuned from its data asset, two sensor points, and the mirrored sprite carrying the animator, the
/// clip-driven sounds, the weapon's hit box and the hand the projectile leaves.
/// </summary>
public static class OrdinaryEnemyTemplate
{
    public const string SpriteName = "Sprite", RaycastLeft = "RaycastLeft", RaycastRight = "RaycastRight", HolderName = "Holder";

    public static SceneObject Build<TKind>(OrdinaryEnemySetup setup, GameTemplates templates) where TKind : Enemy, new()
    {
        EnemyBehaviourData tuning = EnemyBehaviourData.LoadOrDefault(setup.BehaviourAsset);
        EnemyData character = EnemyCharacters.Load(tuning.characterData);

        var root = new SceneObject(setup.Name) { Layer = GameLayers.Enemy };
        var body = root.AddComponent<Body2D>();
        body.Type = BodyType.Dynamic;
        var box = root.AddComponent<BoxCollider>();
        box.Size = setup.BodySize;
        box.Offset = new Vector2(0f, setup.BodySize.Y / 2f);
        root.AddComponent<AudioSource>();
        AddHealth(root, setup, tuning, character, templates);

        TKind kind = root.AddComponent<TKind>();
        Tune(kind, tuning, character, body, setup.BehaviourAsset);
        kind.raycastLeft = TemplateParts.Child(root, RaycastLeft, new Vector3(-setup.BodySize.X / 2f + setup.SensorInset, setup.SensorHeight, 0f)).Transform;
        kind.raycastRight = TemplateParts.Child(root, RaycastRight, new Vector3(setup.BodySize.X / 2f - setup.SensorInset, setup.SensorHeight, 0f)).Transform;
        AddDrops(root, tuning, templates, setup.Name);
        AddSprite(root, kind, setup, templates);
        return root;
    }

    private static void AddHealth(SceneObject root, OrdinaryEnemySetup setup, EnemyBehaviourData tuning, EnemyData character, GameTemplates templates)
    {
        var health = root.AddComponent<Health>();
        health.characterData = character;
        health.healthLevel = tuning.level;
        health.invulnerableTime = tuning.invulnerableTime;
        health.damagePopupTemplate = templates.Get<DamagePopup>(PlayerTemplates.DamagePopup);
        if (setup.Hurt is { } hurt) health.damageAudio = [hurt.Clip];
        if (setup.Death is { } death) health.deathAudio = death.Clip;
    }

    private static void Tune(Enemy kind, EnemyBehaviourData tuning, EnemyData character, Body2D body, string asset)
    {
        kind.data = character;
        kind.level = tuning.level;
        kind.rbody = body;
        kind.movespeed = tuning.movespeed;
        kind.attackCooldown = tuning.attackCooldown;
        kind.rangedAttackCooldown = tuning.rangedAttackCooldown;
        kind.sensorDistance = tuning.sensorDistance;
        kind.rangedDistance = tuning.rangedDistance;
        kind.playermask = EnemyMasks.From(tuning.playerMask, asset);
    }

    private static void AddDrops(SceneObject root, EnemyBehaviourData tuning, GameTemplates templates, string owner)
    {
        var drops = root.AddComponent<DropItemSpawner>();
        drops.dropCount = tuning.dropCount;
        drops.dropObjects = DropTableData.Instance.Resolve(tuning.lootTable, templates, owner);
    }

    private static void AddSprite(SceneObject root, Enemy kind, OrdinaryEnemySetup setup, GameTemplates templates)
    {
        var sprite = new SceneObject(SpriteName) { Layer = GameLayers.Enemy };
        sprite.SetParent(root, keepWorldPose: false);
        sprite.AddComponent<SpriteRenderer>().SortingOrder = EnemyEffects.BodyOrder;
        sprite.AddComponent<Animator>().Controller = setup.Controller;
        sprite.AddComponent<AudioSource>();
        var sounds = sprite.AddComponent<EnemyAnimationEventController>();
        sounds.stepAudio = Array.ConvertAll(setup.Steps, step => step.Clip);
        if (setup.Slash is { } slash) sounds.slashAudio = slash.Clip;
        kind.Face(setup.FacesLeft);

        if (setup.Weapon is var (offset, size))
        {
            var weapon = new SceneObject(EnemyAnimators.WeaponPath) { Layer = GameLayers.EnemyAttack };
            weapon.SetParent(sprite, keepWorldPose: false);
            var hitBox = weapon.AddComponent<BoxCollider>();
            hitBox.IsTrigger = true;
            hitBox.Offset = offset;
            hitBox.Size = size;
            hitBox.Enabled = false; // only the strike frames switch it on
            weapon.AddComponent<EnemyAttack>().enemy = kind;
        }
        if (setup.Ranged is var (template, holder))
        {
            var ranged = sprite.AddComponent<EnemyRangedAttack>();
            ranged.enemy = kind;
            ranged.rangedTemplate = templates.Get<PoolBullet>(template);
            // Art that faces left faces left unmirrored: its throw goes the other way round.
            ranged.multiply = kind.ScaleFacingLeft > 0f ? -1f : 1f;
            ranged.holder = TemplateParts.Child(sprite, HolderName, holder).Transform;
        }
    }
}
