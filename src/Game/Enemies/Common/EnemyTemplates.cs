/*
 * Maps template names to the methods that build them, so a caller looks up a name and passes its
 * GameTemplates to get the SceneObject. Filling the table builds nothing; a builder runs only when
 * it is invoked.
 */
using Kolvane.Engine.Core;

/// <summary>Every enemy template by name, one entry per template, joined to the template catalogue in one line.</summary>
public static class EnemyTemplates
{
    /// <summary>
    /// Names match by exact case. The entries are index assignments, so a repeated name would
    /// silently replace the earlier builder instead of throwing.
    /// </summary>
    public static readonly IReadOnlyDictionary<string, Func<GameTemplates, SceneObject>> All =
        new Dictionary<string, Func<GameTemplates, SceneObject>>(StringComparer.Ordinal)
        {
            [SkeletonTemplate.Name] = SkeletonTemplate.Build,
            [SkeletonTemplate.Bone] = SkeletonTemplate.BuildBone,
            [SamuraiTemplate.Name] = SamuraiTemplate.Build,
            [FireCasterTemplate.Name] = FireCasterTemplate.Build,
            [FireCasterTemplate.Fireball] = FireCasterTemplate.BuildFireball,
            [FireCasterTemplate.FireballBurst] = FireCasterTemplate.BuildBurst,
            [ShadowLordTemplate.Name] = ShadowLordTemplate.Build,
            [ShadowLordTemplate.Bullet] = ShadowLordTemplate.BuildBullet,
            [ShadowLordTemplate.BulletBurst] = ShadowLordTemplate.BuildBulletBurst,
            [ShadowLordTemplate.SlashFlare] = ShadowLordTemplate.BuildSlashFlare,
            [ShadowLordTemplate.ShadowPuff] = ShadowLordTemplate.BuildShadowPuff,
        };
}
