/// <summary>The short-lived effects: throwing star, sparks, dust and flashes.</summary>
public static class EffectsArt
{
    public static ArtSet Paint() => new("effects",
    [
        ThrowingStarPainter.PaintSpin(),
        HitSparkPainter.PaintSpark(),
        WallDustPainter.PaintPuff(),
        HitFlashPainter.PaintBodyFlash(),
    ]);
}
