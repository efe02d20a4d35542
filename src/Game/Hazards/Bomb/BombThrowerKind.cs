/*
 * Registers the bomb, its blast and the mortar with the level format and builds the template each
 * one is placed from. Kind ties it together: a level point goes to Make, which places a thrower
 * and applies any period or range the level gives. The templates form a chain, the thrower asking
 * for the bomb by name and the bomb for the blast. Tuning is copied from BombTrapData while the
 * bomb and thrower templates are built.
 */
using System.Numerics;
using Kolvane.Core;
using Kolvane.Engine.Animation;
using Kolvane.Engine.Audio;
using Kolvane.Engine.Core;
using Kolvane.Engine.Physics;
using Kolvane.Engine.Rendering;
using Moonblade.Content.Levels;
using Moonblade.Content.Tiled;

/// <summary>The bomb, its blast, and the mortar that lobs them (its origin at its foot).</summary>
public static class BombThrowerKind
{
    public const string Bomb = "BombTrap", Blast = "BombBlast", Thrower = "BombThrower";
    private const float BombRadius = 0.22f;
    private static readonly Vector2 FuseTip = new(0.14f, 0.34f), Mouth = new(0f, 0.95f);
    private static readonly Color FireGlow = Color.FromHex("#ff8a2a");

    /// <summary>
    /// Static fields initialise from top to bottom, so Period and Range must stay above Kind, which
    /// reads them. BombTrapData checks its own values against these two properties as well, so a
    /// change of limits here reaches both the levels and the asset.
    /// </summary>
    public static readonly LevelProperty<float> Period = LevelProperty.Float("period", BombTrapData.DefaultThrowPeriod, 0.3f, 60f);
    public static readonly LevelProperty<float> Range = LevelProperty.Float("range", BombTrapData.DefaultThrowRange, 0.5f, 40f);

    public static readonly LevelObjectKind Kind = new(Thrower, TiledObjectShape.Point, Color32.FromHex("#c0603a"),
        "A mortar standing at the point, lobbing a bomb every period while the player is within range.")
    {
        Properties = [Period, Range],
        Place = p => Make(p.Scene, p.Point, p.Given(Period), p.Given(Range)),
        Templates = [new(Thrower, BuildThrower), new(Bomb, BuildBomb), new(Blast, BuildBlast)],
        Art = BombPainter.Paint,
        Sounds = BombSounds.All,
    };

    private static SceneObject BuildBomb(GameTemplates templates)
    {
        BombTrapData tuning = BombTrapData.Instance;
        var root = new SceneObject(Bomb) { Layer = GameLayers.Projectile };
        HazardArt.Still(root, BombPainter.Fuse, HazardArt.TrapOrder + 1);
        root.AddComponent<Animator>().Controller = BombAnimator.Bomb;
        var body = root.AddComponent<Body2D>();
        body.Bounciness = 0.35f;
        body.Friction = 0.6f;
        root.AddComponent<CircleCollider>().Radius = BombRadius;
        FuseSparks(HazardParts.Child(root, "Fuse", FuseTip));

        var bomb = root.AddComponent<BombTrap>();
        bomb.explosionFx = templates.Get<PoolObject>(Blast);
        // Explode casts against this mask, so a blast only finds things on the player's layer.
        bomb.damageMask = LayerMask.None.With(GameLayers.Player);
        bomb.fuseMin = tuning.fuseMin;
        bomb.fuseMax = tuning.fuseMax;
        // With 4 for both toss values, BombTrap.OnEnable draws a sideways speed from -4 to 4 and
        // an upward one from 4 to 8.
        bomb.tossSide = tuning.tossSide;
        bomb.tossUp = tuning.tossUp;
        bomb.blastRadius = tuning.blastRadius;
        return root;
    }

    private static void FuseSparks(SceneObject fuse)
    {
        var sparks = fuse.AddComponent<ParticleEmitter>();
        // At 30 sparks a second, each living at most 0.3 seconds, about 9 are alive at once,
        // within the cap of 16.
        sparks.EmissionRate = 30f;
        sparks.LifetimeMin = 0.1f;
        sparks.LifetimeMax = 0.3f;
        sparks.SpeedMin = 0.5f;
        sparks.SpeedMax = 1.6f;
        sparks.Spread = 160f;
        sparks.Gravity = new Vector2(0f, -4f);
        sparks.StartSize = 0.08f;
        sparks.EndSize = 0.02f;
        sparks.StartColor = ArtPalette.Flame[4].ToColor();
        sparks.EndColor = FireGlow.WithAlpha(0f);
        sparks.MaxParticles = 16;
        sparks.SortingOrder = HazardArt.EffectOrder;
        var glow = fuse.AddComponent<PointLight2D>();
        glow.Color = FireGlow;
        glow.InnerRadius = 0.1f;
        glow.OuterRadius = 1.2f;
    }

    private static SceneObject BuildBlast(GameTemplates templates)
    {
        SceneObject blast = HazardEffects.Painted(Blast, HazardArt.Set, BombPainter.Blast, BombSounds.Blast.Clip);
        HazardEffects.Spray(blast, ArtPalette.Flame[3].ToColor(), ArtPalette.Dust[1].ToColor().WithAlpha(0f), 24, 7f);
        var light = blast.AddComponent<PointLight2D>();
        light.Color = FireGlow;
        light.InnerRadius = 1f;
        // The glow's reach is separate from the harm, which BombTrap.blastRadius sets (2.3 by
        // default), so changing one leaves the other as it was.
        light.OuterRadius = 5f;
        return blast;
    }

    private static SceneObject BuildThrower(GameTemplates templates)
    {
        BombTrapData tuning = BombTrapData.Instance;
        var root = new SceneObject(Thrower) { Layer = GameLayers.Trap };
        // The picture and its animator sit on a child, while the sound source and BombThrower stay
        // on the root, which is where Make looks for the component.
        SceneObject mortar = HazardParts.Child(root, "Mortar", Vector2.Zero);
        HazardArt.Still(mortar, BombPainter.Mortar, HazardArt.TrapOrder);
        mortar.AddComponent<Animator>().Controller = BombAnimator.Mortar;
        root.AddComponent<AudioSource>();
        var thrower = root.AddComponent<BombThrower>();
        thrower.bombTemplate = templates.Get<BombTrap>(Bomb);
        thrower.throwPoint = HazardParts.Child(root, "Mouth", Mouth).Transform;
        thrower.period = tuning.throwPeriod;
        thrower.range = tuning.throwRange;
        thrower.throwSound = BombSounds.Launch.Clip;
        return root;
    }

    /// <summary>A mortar standing at <paramref name="foot"/>, lobbing a bomb every period while the player is within range.</summary>
    public static BombThrower Make(Scene scene, Vector2 foot, float? period = null, float? range = null)
    {
        var thrower = HazardParts.Place(scene, Thrower, foot).GetComponent<BombThrower>()!;
        // A null leaves the value the template took from the tuning; a given number is stored as
        // passed.
        if (period is { } p) thrower.period = p;
        if (range is { } r) thrower.range = r;
        return thrower;
    }
}
