/// <summary>The enemies' painted art, one set per kind, joined to the game's art library in one line.</summary>
public static class EnemyArt
{
    public static IEnumerable<ArtSet> Paint() =>
    [
        SkeletonPainter.Paint(),
        SamuraiPainter.Paint(),
        FireCasterPainter.Paint(),
        ShadowLordPainter.Paint(),
    ];
}
