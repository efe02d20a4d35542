/*
 * Assembles the samurai's scene object by giving the shared enemy builder his animator, size,
 * weapon box and sounds. The animator takes its clips from the set SamuraiPainter paints, with
 * "walk" named as the walking clip.
 */
using System.Numerics;
using Kolvane.Engine.Animation;
using Kolvane.Engine.Core;

/// <summary>The samurai's template and animator. His art faces right: forward is +x in the sprite.</summary>
public static class SamuraiTemplate
{
    public const string Name = "Samurai";
    public const string Behaviour = "EnemySamuraiBehaviour";

    /// <summary>
    /// Lazy builds the controller at the first Build call and reuses it afterwards.
    /// </summary>
    private static readonly Lazy<AnimationController> Animator = new(() =>
        EnemyAnimators.Build(Name, new EnemyClipPlan(SamuraiPainter.Set) { Walk = "walk" }));

    public static SceneObject Build(GameTemplates templates) => OrdinaryEnemyTemplate.Build<SamuraiEnemy>(new OrdinaryEnemySetup(Name, Behaviour, Animator.Value, new Vector2(0.75f, 1.5f))
    {
        Weapon = (new Vector2(0.55f, 0.65f), new Vector2(0.8f, 0.9f)),
        FacesLeft = true,
        Steps = [SamuraiSounds.Step1, SamuraiSounds.Step2],
        Slash = SamuraiSounds.Slash,
        Hurt = SamuraiSounds.Hurt,
        Death = SamuraiSounds.Death,
    }, templates);
}
