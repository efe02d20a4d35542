/*
 * Builds three scene objects for one enemy: the caster, the fireball he throws and the burst the
 * fireball names. Build hands Fireball to the caster as his ranged shot, and BuildFireball hands
 * FireballBurst to the projectile, so the shared constants tie the three together. FireLight
 * colours the light of all three.
 */
using System.Numerics;
using Kolvane.Engine.Animation;
using Kolvane.Engine.Core;

/// <summary>The fire caster's template, his fireball and its burst, and his animator. His art faces right.</summary>
public static class FireCasterTemplate
{
    public const string Name = "FireCaster", Fireball = "Fireball", FireballBurst = "FireballBurst";
    public const string Behaviour = "EnemyFireCasterBehaviour";

    private static readonly Color FireLight = ArtPalette.Flame[2].ToColor();

    /// <summary>
    /// Lazy puts off the work until Build first reads Value; later calls get the same controller.
    /// </summary>
    private static readonly Lazy<AnimationController> Animator = new(() =>
        EnemyAnimators.Build(Name, new EnemyClipPlan(FireCasterPainter.Set) { Attack = "cast", AttackCasts = true }));

    public static SceneObject Build(GameTemplates templates)
    {
        SceneObject caster = OrdinaryEnemyTemplate.Build<FireballEnemy>(new OrdinaryEnemySetup(Name, Behaviour, Animator.Value, new Vector2(0.75f, 1.4f))
        {
            Ranged = (Fireball, new Vector3(0.45f, 0.85f, 0f)),
            FacesLeft = true,
            Slash = FireCasterSounds.Cast,
            Hurt = FireCasterSounds.Hurt,
            Death = FireCasterSounds.Death,
        }, templates);
        // The fire in his hands lights the ground around him.
        EnemyEffects.Light(TemplateParts.Child(caster, "Glow", new Vector3(0f, 1f, 0f)), FireLight, 2.5f);
        return caster;
    }

    /// <summary>
    /// Speed times Life bounds the flight: 6 * 2.5 gives 15 units when nothing stops it sooner.
    /// </summary>
    public static SceneObject BuildFireball(GameTemplates templates) => EnemyEffects.Projectile(Fireball,
        new ProjectileLook(EnemyArt.ShotsSet, "fireball", FireballBurst, FireLight) { Speed = 6f, Radius = 0.25f, Life = 2.5f, LightRadius = 3f },
        templates);

    public static SceneObject BuildBurst(GameTemplates templates) =>
        EnemyEffects.Effect(FireballBurst, EnemyArt.ShotsSet, "fireball_burst", FireCasterSounds.Impact, FireLight, 3f);
}
