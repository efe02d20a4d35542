/// <summary>The enemies' painted art, one set per kind, joined to the game's art library in one line.</summary>
public static class EnemyArt
{
    /// <summary>What the ordinary kinds throw, shown unscaled (the kinds themselves are shown at <see cref="Enemy.FacingScale"/>).</summary>
    public const string ShotsSet = "enemy_shots";

    public static readonly IReadOnlyList<ArtSetRecipe> Recipes =
    [
        new(SkeletonPainter.Set, SkeletonPainter.Paint),
        new(SamuraiPainter.Set, SamuraiPainter.Paint),
        new(FireCasterPainter.Set, FireCasterPainter.Paint),
        new(ShotsSet, () => new ArtSet(ShotsSet, [.. SkeletonPainter.Shots(), .. FireCasterPainter.Shots()])),
        new(ShadowLordPainter.Set, ShadowLordPainter.Paint),
    ];
}
