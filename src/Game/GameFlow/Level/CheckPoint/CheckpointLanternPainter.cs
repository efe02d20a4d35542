/*
 * Paints the checkpoint lantern in code: one unlit still and a four-frame lit animation. Frame
 * draws both states with shared post and lantern shapes, working from back to front, and the
 * flicker index only changes the size of the glow and flame. OutlineOpaque runs last, once all the
 * solid shapes are in place.
 */
using System.Numerics;
using Kolvane.Engine.Core;

/// <summary>A paper lantern hung from a wooden post: dark until reached, then glowing with a flickering flame.</summary>
public static class CheckpointLanternPainter
{
    public const int Width = 32, Height = 48;

    public static IEnumerable<PaintedAnimation> Paint()
    {
        yield return PaintedAnimation.Still("checkpoint_unlit", Frame(lit: false, 0));
        var lit = new PaintedFrame[4];
        for (int i = 0; i < lit.Length; i++) lit[i] = Frame(lit: true, i);
        yield return new PaintedAnimation("checkpoint_lit", lit, 8f, true);
    }

    private static PaintedFrame Frame(bool lit, int flicker)
    {
        var c = new PixelCanvas(Width, Height);
        // Size factors for the glow and flame, one per lit frame: the index must stay within 0 to
        // 3, so a longer animation in Paint needs more entries here.
        float[] flame = [1f, 0.8f, 1.1f, 0.9f];
        float f = flame[flicker];
        var wood = ArtPalette.Wood;
        if (lit)
        {
            // Halo first so the lantern sits in its own light.
            Vector2 glow = new(20f, 22f);
            for (int y = 0; y < Height; y++)
                for (int x = 0; x < Width; x++)
                {
                    // Distance as a share of the halo's radius, which is 13 pixels at factor 1 and
                    // 10.4 at 0.8; the dither strength falls from 0.6 at the centre to 0 at the
                    // rim.
                    float d = Vector2.Distance(new Vector2(x, y), glow) / (13f * f);
                    if (d < 1f && Dither.Pick((1f - d) * 0.6f, x, y)) c.Plot(x, y, ArtPalette.Flame[3].WithAlpha(110));
                }
        }
        c.FillRect(5, 4, 3, 44, wood[2]);
        c.VLine(5, 4, 47, wood[4]);
        c.FillRect(5, 6, 18, 2, wood[3]);
        c.HLine(5, 22, 6, wood[4]);
        c.FillRect(2, 44, 9, 4, ArtPalette.Stone[2]);
        c.HLine(2, 10, 44, ArtPalette.Stone[4]);
        c.VLine(20, 8, 12, ArtPalette.Iron[2]);

        var paper = lit ? ArtPalette.Flame : ArtPalette.Paper;
        // The ribs below use the shade before the body's, so this index must be at least 1.
        int body = lit ? 2 : 1;
        c.FillRect(17, 13, 7, 2, ArtPalette.Lacquer[2]);
        c.FillEllipse(20f, 22f, 6f, 8f, paper[body]);
        for (int y = 16; y <= 28; y += 3) c.HLine(15, 25, y, paper[body - 1].WithAlpha(180));
        if (lit)
        {
            c.FillEllipse(20f, 22f, 3.5f * f, 5f * f, ArtPalette.Flame[3]);
            c.FillEllipse(20f, 23f, 1.5f, 2.5f * f, ArtPalette.Flame[4]);
        }
        else
        {
            c.FillEllipse(18f, 20f, 2f, 4f, paper[2]);
        }
        c.FillRect(17, 30, 7, 2, ArtPalette.Lacquer[2]);
        c.VLine(20, 32, 35, lit ? ArtPalette.Crimson[3] : ArtPalette.Crimson[1]);
        OutlineOpaque(c);
        return new PaintedFrame(c.Image, 6, Height);
    }

    /// <summary>An outline round the solid parts only, leaving the translucent glow soft.</summary>
    public static void OutlineOpaque(PixelCanvas c)
    {
        // Solidity is read from a copy, so outline pixels written during the pass are not taken
        // for solid ones and the line stays one pixel wide.
        var src = (Color32[])c.Image.Pixels.Clone();
        // Only full alpha counts as solid, and a position off the canvas does not, so the
        // neighbour tests are valid at the edges.
        bool Solid(int x, int y) => c.Image.Contains(x, y) && src[y * c.Width + x].A == 255;
        for (int y = 0; y < c.Height; y++)
            for (int x = 0; x < c.Width; x++)
                if (!Solid(x, y) && (Solid(x - 1, y) || Solid(x + 1, y) || Solid(x, y - 1) || Solid(x, y + 1)))
                    c.Image[x, y] = ArtPalette.Outline;
    }
}
