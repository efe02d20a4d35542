/// <summary>The enemies' painted art, one set per kind, joined to the game's art library in one line.</summary>
public static class EnemyArt
{
    /// <summary>What the ordinary kinds throw, shown unscaled (the kinds themselves are shown at <see cref="Enemy.FacingScale"/>).</summary>
    public const string ShotsSet = "enemy_shots";

    public static IEnumerable<ArtSet> Paint() =>
    [
        SkeletonPainter.Paint(),
        SamuraiPainter.Paint(),
        FireCasterPainter.Paint(),
        new(ShotsSet, [.. SkeletonPainter.Shots(), .. FireCasterPainter.Shots()]),
        ShadowLordPainter.Paint(),
    ];
}
