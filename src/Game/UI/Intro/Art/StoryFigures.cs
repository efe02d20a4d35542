using System.Numerics;
using Kolvane.Engine.Core;
using Kolvane.Engine.Rendering;

/// <summary>
/// The story's cast besides the ninja, told as the shapes a villager would see at night: the Shadow Lord towering
/// over the mountains, skeletons climbing out of their graves, and a samurai keeping a mountain pass.
/// </summary>
public static class StoryFigures
{
    public const int LordWidth = 240, LordHeight = 250;

    /// <summary>A horned, hooded giant of smoke with burning eyes and a clawed hand raised; its foot thins into mist.</summary>
    public static PixelImage ShadowLord()
    {
        var c = new PixelCanvas(LordWidth, LordHeight);
        var body = ArtPalette.Lacquer;
        Vector2 head = new(120, 70);
        // Shoulders and cloak, widening downwards, frayed into smoke at the bottom.
        for (int y = 80; y < LordHeight; y++)
        {
            float t = (y - 80) / (float)(LordHeight - 80);
            float half = 40 + t * 70 + MathF.Sin(y * 0.21f) * 4;
            float fade = Math.Clamp((t - 0.6f) / 0.4f, 0f, 1f);
            for (int x = (int)(120 - half); x <= (int)(120 + half); x++)
            {
                float wisp = TileHash.Unit(x / 3, y / 7, 91);
                if (fade > 0f && (Dither.Pick(fade, x, y) || wisp < fade * 0.8f)) continue;
                c.Plot(x, y, x < 120 - half + 4 ? body[2] : body[0]);
            }
        }
        c.FillEllipse(head.X, head.Y, 30, 34, body[1]);
        // Horns curving up and out.
        for (int side = -1; side <= 1; side += 2)
            for (int i = 0; i < 40; i++)
            {
                float a = i / 40f;
                var p = new Vector2(head.X + side * (22 + a * 26), head.Y - 18 - MathF.Sin(a * 2.4f) * 38);
                c.FillCircle(p.X, p.Y, 6f * (1f - a) + 1f, body[1]);
            }
        c.FillEllipse(head.X, head.Y + 8, 20, 18, ArtPalette.Outline);
        for (int side = -1; side <= 1; side += 2)
        {
            var eye = new Vector2(head.X + side * 9, head.Y + 4);
            c.FillEllipse(eye.X, eye.Y, 6, 3, ArtPalette.Crimson[2]);
            c.FillEllipse(eye.X, eye.Y, 3.5f, 1.5f, ArtPalette.Health[3]);
        }
        // The raised hand that closes round the moon.
        c.TaperedCapsule(new Vector2(170, 120), new Vector2(205, 60), 12f, 8f, body[1]);
        for (int f = 0; f < 4; f++)
        {
            var root = new Vector2(196 + f * 6, 52);
            c.TaperedCapsule(root, root + new Vector2(4 + f * 2, -22 + f * 3), 3f, 1f, body[1]);
        }
        c.Outline(ArtPalette.Outline);
        return c.Image;
    }

    /// <summary>Only the burning eyes, for the clouds over the fortress.</summary>
    public static PixelImage Eyes()
    {
        var c = new PixelCanvas(48, 14);
        for (int side = -1; side <= 1; side += 2)
        {
            var eye = new Vector2(24 + side * 13, 7);
            for (int y = 0; y < c.Height; y++)
                for (int x = 0; x < c.Width; x++)
                {
                    float d = Vector2.Distance(new Vector2(x, y), eye) / 9f;
                    if (d < 1f && Dither.Pick((1f - d) * 0.7f, x, y)) c.Plot(x, y, ArtPalette.Crimson[1].WithAlpha(140));
                }
            c.FillEllipse(eye.X, eye.Y, 6, 2.5f, ArtPalette.Crimson[3]);
            c.FillEllipse(eye.X, eye.Y, 3, 1f, ArtPalette.Health[3]);
        }
        return c.Image;
    }

    /// <summary>A skeleton in two poses: crouched as it claws out of the earth, then upright with an arm raised.</summary>
    public static PaintedAnimation Skeleton()
    {
        var frames = new PaintedFrame[2];
        for (int i = 0; i < frames.Length; i++)
        {
            var c = new PixelCanvas(24, 40);
            var bone = ArtPalette.Dust;
            int rise = i * 3;
            int hip = 26 - rise;
            c.FillEllipse(12, hip - 16, 4.5f, 4.5f, bone[3]);
            c.FillRect(10, hip - 15, 2, 2, ArtPalette.Outline);
            c.FillRect(13, hip - 15, 2, 2, ArtPalette.Outline);
            c.Plot(12, hip - 12, ArtPalette.Outline);
            c.VLine(12, hip - 11, hip, bone[2]);
            for (int r = 0; r < 3; r++) c.HLine(9, 15, hip - 9 + r * 3, bone[2]);
            c.Line(new Vector2(9, hip - 9), new Vector2(5, hip - 2 - (i == 1 ? 14 : 0)), bone[2]);
            c.Line(new Vector2(15, hip - 9), new Vector2(19, hip - 3), bone[2]);
            c.Line(new Vector2(11, hip), new Vector2(8, 39), bone[2]);
            c.Line(new Vector2(13, hip), new Vector2(16, 39), bone[2]);
            c.Outline(ArtPalette.Outline);
            frames[i] = new PaintedFrame(c.Image, 12, 39);
        }
        return new PaintedAnimation("story_skeleton", frames, 3f, true);
    }

    /// <summary>A samurai on guard: helmet crest, broad shoulder plates, a spear with a banner.</summary>
    public static PixelImage Samurai()
    {
        var c = new PixelCanvas(44, 64);
        var armour = ArtPalette.Lacquer;
        c.VLine(34, 2, 63, ArtPalette.Wood[2]);
        c.FillPolygon([new(34, 1), new(36, 6), new(32, 6)], ArtPalette.Iron[4]);
        c.FillRect(35, 8, 8, 18, ArtPalette.Crimson[1]);
        c.HLine(35, 42, 8, ArtPalette.Crimson[3]);
        c.FillEllipse(18, 16, 6, 6, armour[2]);
        c.FillPolygon([new(10, 12), new(6, 4), new(15, 10)], ArtPalette.Gold[2]);
        c.FillPolygon([new(26, 12), new(30, 4), new(21, 10)], ArtPalette.Gold[2]);
        c.FillRect(14, 17, 8, 3, ArtPalette.Outline);
        c.FillPolygon([new(5, 24), new(31, 24), new(28, 30), new(8, 30)], ArtPalette.Crimson[1]);
        c.FillRect(10, 30, 16, 14, armour[2]);
        for (int y = 32; y < 44; y += 3) c.HLine(10, 25, y, ArtPalette.Crimson[1]);
        c.FillPolygon([new(8, 44), new(28, 44), new(30, 54), new(6, 54)], armour[1]);
        c.FillRect(10, 54, 5, 10, armour[2]);
        c.FillRect(21, 54, 5, 10, armour[2]);
        c.Line(new Vector2(26, 32), new Vector2(34, 30), armour[2]);
        c.Outline(ArtPalette.Outline);
        return c.Image;
    }
}
