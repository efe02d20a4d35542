/*
 * Paints the on-screen touch controls as named single-frame animations. Paint takes bare icons
 * from IconPainter and passes each with an accent colour to Button, which builds the disc around
 * it; StickBase and Knob draw the two stick parts on canvases of their own. Each picture is
 * layered from back to front, so the order of the drawing calls decides what stays visible.
 */
using System.Numerics;
using Kolvane.Engine.Core;
using Kolvane.Engine.Rendering;

/// <summary>The round touch buttons (strike, star, jump, pause) and the stick's base ring and knob.</summary>
public static class TouchControlPainter
{
    /// <summary>
    /// The centres follow these sizes but the radii are literal, so a new size needs new radii too.
    /// </summary>
    public const int ButtonSize = 64, BaseSize = 96, KnobSize = 48;

    public static IEnumerable<PaintedAnimation> Paint()
    {
        yield return Still("touch_strike", Button(IconPainter.SwordIcon(), ArtPalette.Crimson[2]));
        yield return Still("touch_star", Button(IconPainter.StarIcon(), ArtPalette.Spirit[1]));
        yield return Still("touch_jump", Button(IconPainter.JumpIcon(), ArtPalette.Moss[3]));
        yield return Still("touch_pause", Button(IconPainter.PauseIcon(), ArtPalette.Gold[1]));
        yield return Still("joystick_base", StickBase());
        yield return Still("joystick_knob", Knob());
    }

    /// <summary>
    /// The pivot comes from the image itself because the three sizes differ: 32 for a button, 48
    /// for the base, 24 for the knob.
    /// </summary>
    private static PaintedAnimation Still(string name, PixelImage image) =>
        PaintedAnimation.Still(name, new PaintedFrame(image, image.Width / 2, image.Height / 2));

    /// <summary>A translucent dark disc with a gold ring and a coloured inner ring, the icon in the middle.</summary>
    private static PixelImage Button(PixelImage icon, Color32 accent)
    {
        var c = new PixelCanvas(ButtonSize, ButtonSize);
        float mid = (ButtonSize - 1) / 2f;
        c.FillCircle(mid, mid, 31f, ArtPalette.Outline.WithAlpha(200));
        c.StrokeEllipse(mid, mid, 30f, 30f, 2f, ArtPalette.Gold[2]);
        c.StrokeEllipse(mid, mid, 27f, 27f, 1.5f, accent.WithAlpha(200));
        for (int y = 0; y < ButtonSize; y++)
            for (int x = 0; x < ButtonSize; x++)
            {
                // The accent glow is centred six pixels above the middle; its dither amount falls
                // from about 0.35 there to 0 at 22 pixels.
                float d = Vector2.Distance(new Vector2(x, y), new Vector2(mid, mid - 6));
                if (d < 22f && c.Get(x, y).A > 0 && Dither.Pick((22f - d) / 60f, x, y))
                    c.Plot(x, y, accent.WithAlpha(120));
            }
        // Comes after the glow so that the icon lies over it; a 32-pixel icon lands at offset 16.
        c.Blit(icon, (ButtonSize - icon.Width) / 2, (ButtonSize - icon.Height) / 2);
        c.HLine(22, 41, 3, ArtPalette.Gold[4]);
        return c.Image;
    }

    private static PixelImage StickBase()
    {
        var c = new PixelCanvas(BaseSize, BaseSize);
        float mid = (BaseSize - 1) / 2f;
        c.FillCircle(mid, mid, 47f, ArtPalette.Outline.WithAlpha(140));
        c.StrokeEllipse(mid, mid, 46f, 46f, 2f, ArtPalette.Gold[2].WithAlpha(220));
        c.StrokeEllipse(mid, mid, 30f, 30f, 1f, ArtPalette.Gold[1].WithAlpha(120));
        // Quarter turns put one arrowhead on each side, between the rings of radius 30 and 46.
        foreach (float angle in new[] { 0f, 90f, 180f, 270f })
        {
            Vector2 dir = LimbMath.Dir(angle);
            Vector2 tip = new Vector2(mid, mid) + dir * 40f;
            Vector2 side = new(-dir.Y, dir.X);
            // For a direction of (1, 0) the tip is at (87.5, 47.5) and the base corners are at
            // (82.5, 51.5) and (82.5, 43.5).
            c.FillPolygon([tip, tip - dir * 5f + side * 4f, tip - dir * 5f - side * 4f], ArtPalette.Gold[3].WithAlpha(200));
        }
        return c.Image;
    }

    private static PixelImage Knob()
    {
        var c = new PixelCanvas(KnobSize, KnobSize);
        float mid = (KnobSize - 1) / 2f;
        c.FillCircle(mid, mid, 23f, ArtPalette.Outline);
        c.FillCircle(mid, mid, 21.5f, ArtPalette.Lacquer[3]);
        for (int y = 0; y < KnobSize; y++)
            for (int x = 0; x < KnobSize; x++)
            {
                float d = Vector2.Distance(new Vector2(x, y), new Vector2(mid - 5, mid - 6));
                // The colour test limits the shading to flat lacquer and spares the dark rim. The
                // shade rises from 0.75 at 15 pixels towards 1 at the light's centre.
                if (d < 15f && c.Get(x, y) == ArtPalette.Lacquer[3]) c.Plot(x, y, ArtPalette.Lacquer.Dithered(0.75f + (15f - d) / 60f, x, y));
            }
        c.StrokeEllipse(mid, mid, 21.5f, 21.5f, 1.5f, ArtPalette.Gold[2]);
        c.FillCircle(mid - 7, mid - 8, 2.5f, ArtPalette.Gold[4].WithAlpha(200));
        return c.Image;
    }
}
