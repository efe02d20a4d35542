using Kolvane.Engine.Core;

using Moonblade.Content.Levels;

/// <summary>The fire caster as a map places him, with his fireball and its burst.</summary>
public static class FireCasterKind
{
    public static readonly LevelObjectKind Kind = OrdinaryEnemyKind.Make(FireCasterTemplate.Name, Color32.FromHex("#ff9030"),
        "A fire caster: keeps his ground and casts fireballs at the player.",
        [
            new(FireCasterTemplate.Name, FireCasterTemplate.Build),
            new(FireCasterTemplate.Fireball, FireCasterTemplate.BuildFireball),
            new(FireCasterTemplate.FireballBurst, FireCasterTemplate.BuildBurst),
        ],
        FireCasterSounds.All, [FireCasterPainter.Set, EnemyArt.ShotsSet]);
}
