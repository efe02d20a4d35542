/*
 * Assembles the skeleton enemy and the bone it throws by handing settings to the shared enemy and
 * projectile builders. The two builds meet only through the bone's template name, which the
 * enemy's ranged setup refers to and the projectile is built under. Animation, sounds and sizes
 * are supplied here, while the behaviour is referred to by name.
 */
using System.Numerics;
using Kolvane.Engine.Animation;
using Kolvane.Engine.Core;

/// <summary>The skeleton's template, its thrown bone, and its animator. Its art faces left: forward is −x in the sprite.</summary>
public static class SkeletonTemplate
{
    public const string Name = "Skeleton", Bone = "SkeletonBone";
    public const string Behaviour = "EnemySkeletonBehaviour";

    /// <summary>
    /// Built on the first read of Value and then reused, so repeated builds share one controller.
    /// </summary>
    private static readonly Lazy<AnimationController> Animator = new(() =>
        EnemyAnimators.Build(Name, new EnemyClipPlan(SkeletonPainter.Set) { Walk = "walk", Fire = "fire" }));

    public static SceneObject Build(GameTemplates templates) => OrdinaryEnemyTemplate.Build<SkeletonEnemy>(new OrdinaryEnemySetup(Name, Behaviour, Animator.Value, new Vector2(0.75f, 1.4f))
    {
        Weapon = (new Vector2(-0.55f, 0.6f), new Vector2(0.7f, 0.8f)),
        Ranged = (Bone, new Vector3(-0.35f, 0.9f, 0f)),
        FacesLeft = true,
        Steps = [SkeletonSounds.Step1, SkeletonSounds.Step2],
        Slash = SkeletonSounds.Slash,
        Hurt = SkeletonSounds.Hurt,
        Death = SkeletonSounds.Death,
    }, templates);

    public static SceneObject BuildBone(GameTemplates templates) => EnemyEffects.Projectile(Bone,
        new ProjectileLook(EnemyArt.ShotsSet, "skeleton_bone", PlayerTemplates.StarHitSpark, ArtPalette.Paper[2].ToColor())
        {
            Speed = 8f, Radius = 0.15f, Life = 1.5f, LightRadius = 1f, Launch = SkeletonSounds.Throw,
        }, templates);
}
