/*
 * Paints the intro's three dangers from simple polygons, circles and lines, each on a canvas of
 * its own. Shapes go down from back to front, because later ones cover the joins of earlier ones,
 * and the outline comes last so that it follows the finished silhouette. Spikes and the saw are
 * single images that get their pivots from IntroArt, while the flame jet returns a complete
 * animation.
 */
using System.Numerics;
using Kolvane.Engine.Core;
using Kolvane.Engine.Rendering;

/// <summary>What waits in the dark, as the story shows it: a row of spikes, a saw blade and a jet of fire.</summary>
public static class StoryHazards
{
    public const int SawSize = 40;

    public static PixelImage Spikes()
    {
        var c = new PixelCanvas(96, 22);
        var iron = ArtPalette.Iron;
        c.FillRect(0, 18, 96, 4, iron[1]);
        for (int i = 0; i < 8; i++)
        {
            // Centres run 6, 18, ... 90, and with 5 pixels to either side the bases span 1 to 95,
            // inside the 96-pixel strip.
            float x = 6 + i * 12;
            c.FillPolygon([new(x - 5, 18), new(x, 1), new(x + 5, 18)], iron[2]);
            c.Line(new Vector2(x, 1), new Vector2(x + 4, 17), iron[4]);
        }
        c.Outline(ArtPalette.Outline);
        return c.Image;
    }

    /// <summary>A saw with eight hooked teeth and a bright hub, drawn to be turned by code.</summary>
    public static PixelImage Saw()
    {
        var c = new PixelCanvas(SawSize, SawSize);
        var iron = ArtPalette.Iron;
        Vector2 centre = new(SawSize / 2f - 0.5f, SawSize / 2f - 0.5f);
        Span<Vector2> tooth = stackalloc Vector2[3];
        for (int t = 0; t < 8; t++)
        {
            float a = t * MathF.Tau / 8f;
            Vector2 dir = new(MathF.Cos(a), MathF.Sin(a)), side = new(-dir.Y, dir.X);
            // The tip sits 2 pixels to one side while the root spans -5 to +4, which gives the
            // tooth its hook. Root corners lie at most 13.93 from the centre, so the disc of
            // radius 14 painted afterwards hides them.
            tooth[0] = centre + dir * 13f - side * 5f;
            tooth[1] = centre + dir * 19f + side * 2f;
            tooth[2] = centre + dir * 13f + side * 4f;
            c.FillPolygon(tooth, iron[3]);
        }
        c.FillCircle(centre.X, centre.Y, 14f, iron[2]);
        c.StrokeEllipse(centre.X, centre.Y, 11f, 11f, 1f, iron[4]);
        c.FillCircle(centre.X, centre.Y, 4f, ArtPalette.Gold[2]);
        c.FillCircle(centre.X, centre.Y, 1.5f, ArtPalette.Outline);
        c.Outline(ArtPalette.Outline);
        return c.Image;
    }

    /// <summary>A brass nozzle breathing fire, four frames of the flame licking up.</summary>
    public static PaintedAnimation FlameJet()
    {
        var frames = new PaintedFrame[4];
        float[] reach = [1f, 0.85f, 1.1f, 0.9f];
        for (int i = 0; i < frames.Length; i++)
        {
            var c = new PixelCanvas(20, 56);
            float r = reach[i];
            var flame = ArtPalette.Flame;
            for (int layer = 0; layer < 4; layer++)
            {
                // Each inner layer is shorter and narrower and is painted over the last: at reach
                // 1 the heights are 44, 35, 26 and 17. The sway changes sign with each frame and
                // grows inwards, so the tips flick from side to side.
                float h = (44f - layer * 9f) * r, w = 7f - layer * 1.5f;
                float sway = (i % 2 == 0 ? 1f : -1f) * (1 + layer * 0.5f);
                c.FillPolygon([new(10 - w, 48), new(10 + sway, 48 - h), new(10 + w, 48)], flame[1 + layer]);
            }
            c.FillRect(5, 48, 10, 8, ArtPalette.Gold[1]);
            c.HLine(5, 14, 48, ArtPalette.Gold[3]);
            c.Outline(ArtPalette.Outline);
            // The pivot is the nozzle's bottom row in all four frames, so only the flame moves.
            frames[i] = new PaintedFrame(c.Image, 10, 55);
        }
        return new PaintedAnimation("story_flame", frames, 10f, true);
    }
}
