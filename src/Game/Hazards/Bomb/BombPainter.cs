using System.Numerics;
using Kolvane.Engine.Core;
using Kolvane.Engine.Rendering;

/// <summary>
/// A round iron bomb whose fuse spits sparks, swelling and flashing as it goes off; the blast (a fireball
/// that rolls out into smoke); and the squat iron mortar that lobs the bombs, at rest and kicking as it fires.
/// </summary>
public static class BombPainter
{
    public const string Fuse = "bomb_fuse", Flash = "bomb_flash", Blast = "bomb_blast", Mortar = "mortar_idle", MortarFire = "mortar_fire";
    public const int BombSize = 20, BlastSize = 96, MortarWidth = 40, MortarHeight = 36;
    public const float FlashSeconds = 4 / 16f;

    public static IEnumerable<PaintedAnimation> Paint()
    {
        yield return new PaintedAnimation(Fuse, [BombFrame(0, 0f), BombFrame(1, 0f), BombFrame(2, 0f), BombFrame(3, 0f)], 12f, true);
        yield return new PaintedAnimation(Flash, [BombFrame(0, 0.2f), BombFrame(1, 0.5f), BombFrame(2, 0.8f), BombFrame(3, 1f)], 16f, false);
        var blast = new PaintedFrame[8];
        for (int i = 0; i < blast.Length; i++) blast[i] = BlastFrame(i / (blast.Length - 1f));
        yield return new PaintedAnimation(Blast, blast, 16f, false);
        yield return PaintedAnimation.Still(Mortar, MortarFrame(0));
        yield return new PaintedAnimation(MortarFire, [MortarFrame(3), MortarFrame(2), MortarFrame(1), MortarFrame(0)], 12f, false);
    }

    /// <summary>The bomb with its fuse spark at one of four flickers; <paramref name="heat"/> swells it and burns it white.</summary>
    private static PaintedFrame BombFrame(int flicker, float heat)
    {
        var c = new PixelCanvas(BombSize, BombSize);
        var iron = ArtPalette.Iron;
        float r = 6.5f + heat * 2f;
        var centre = new Vector2(9.5f, 11.5f);
        // Lit from above by the fuse, so the dark iron still reads against the night.
        c.FillCircle(centre.X, centre.Y, r, iron[2]);
        c.FillCircle(centre.X - 1.5f, centre.Y - 1.5f, r * 0.7f, iron[3]);
        c.FillCircle(centre.X - 2.5f, centre.Y - 2.5f, r * 0.3f, iron[4]);
        c.Plot((int)(centre.X - 3f), (int)(centre.Y - 3f), ArtPalette.White);
        c.StrokeEllipse(centre.X, centre.Y, r, r, 1f, ArtPalette.Flame[1]);
        c.FillRect(8, 3, 4, 3, iron[3]);
        c.Line(new Vector2(11, 3), new Vector2(13, 1), ArtPalette.Straw[2]);
        Vector2 spark = new(14f, 1f);
        float[] sizes = [1.4f, 2.2f, 1f, 1.8f];
        c.FillCircle(spark.X, spark.Y, sizes[flicker], ArtPalette.Flame[3]);
        c.Plot((int)spark.X, (int)spark.Y, ArtPalette.Flame[4]);
        c.Outline(ArtPalette.Outline);
        if (heat > 0f) c.Tint(heat > 0.7f ? ArtPalette.White : ArtPalette.Flame[3], heat * 0.8f);
        return new PaintedFrame(c.Image, BombSize / 2, BombSize / 2 + 2);
    }

    /// <summary>The blast at age t (0 to 1): a white-hot core and a ball of flame that grows, darkens to smoke and thins away.</summary>
    private static PaintedFrame BlastFrame(float t)
    {
        var c = new PixelCanvas(BlastSize, BlastSize);
        var centre = new Vector2(BlastSize / 2f - 0.5f);
        float radius = 14f + 32f * MathF.Sqrt(t);
        var flame = ArtPalette.Flame;
        for (int y = 0; y < BlastSize; y++)
            for (int x = 0; x < BlastSize; x++)
            {
                var p = new Vector2(x, y);
                float wobble = 1f + 0.12f * MathF.Sin(MathF.Atan2(p.Y - centre.Y, p.X - centre.X) * 7f + t * 5f);
                float d = Vector2.Distance(p, centre) / (radius * wobble);
                if (d > 1f) continue;
                float heat = (1f - d) * (1.3f - t * 1.1f);
                if (t > 0.5f && !Dither.Pick(1.6f - t * 1.5f, x, y)) continue;
                Color32 colour = heat > 0.75f ? flame[4] : heat > 0.5f ? flame[3] : heat > 0.3f ? flame[2] : heat > 0.12f ? flame[1] : ArtPalette.Dust[d > 0.85f ? 0 : 1];
                c.Plot(x, y, colour);
            }
        return new PaintedFrame(c.Image, BlastSize / 2, BlastSize / 2);
    }

    /// <summary>The mortar, pressed down by <paramref name="kick"/> pixels as it fires, a puff at its mouth while it does.</summary>
    private static PaintedFrame MortarFrame(int kick)
    {
        var c = new PixelCanvas(MortarWidth, MortarHeight);
        var iron = ArtPalette.Iron;
        var wood = ArtPalette.Wood;
        c.FillRect(4, MortarHeight - 7, MortarWidth - 8, 7, wood[2]);
        c.HLine(4, MortarWidth - 5, MortarHeight - 7, wood[4]);
        c.FillCircle(9f, MortarHeight - 3.5f, 3f, iron[2]);
        c.FillCircle(MortarWidth - 10f, MortarHeight - 3.5f, 3f, iron[2]);
        int top = 8 + kick;
        Span<Vector2> barrel = [new(9, MortarHeight - 8), new(MortarWidth - 10, MortarHeight - 8), new(MortarWidth - 7, top), new(6, top)];
        c.FillPolygon(barrel, iron[2]);
        c.FillRect(6, top - 2, MortarWidth - 12, 4, iron[3]);
        c.HLine(6, MortarWidth - 7, top - 2, iron[4]);
        c.FillEllipse(MortarWidth / 2f - 0.5f, top - 1f, 11f, 1.5f, ArtPalette.Outline);
        c.HLine(10, MortarWidth - 11, top + 10, iron[1]);
        c.Plot(12, top + 5, iron[4]);
        if (kick > 0)
            for (int k = 0; k < 5; k++)
                c.FillCircle(12f + k * 4f, top - 4f - (k % 2) * 2f, 2f + kick * 0.6f, ArtPalette.Dust[2].WithAlpha(200));
        c.Outline(ArtPalette.Outline);
        return new PaintedFrame(c.Image, MortarWidth / 2, MortarHeight);
    }
}
