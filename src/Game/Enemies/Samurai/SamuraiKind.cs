/*
 * Gathers the samurai's template, sounds and painted set into one level object kind, under the
 * same name as his template.
 */
using Kolvane.Engine.Core;

using Moonblade.Content.Levels;

/// <summary>The samurai as a map places him.</summary>
public static class SamuraiKind
{
    public static readonly LevelObjectKind Kind = OrdinaryEnemyKind.Make(SamuraiTemplate.Name, Color32.FromHex("#d04040"),
        "A samurai: walks up to the player and cuts.",
        [new(SamuraiTemplate.Name, SamuraiTemplate.Build)],
        SamuraiSounds.All, [SamuraiPainter.Set]);
}
