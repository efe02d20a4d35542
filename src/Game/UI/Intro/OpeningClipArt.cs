using System.Numerics;
using Kolvane.Engine.Core;
using Kolvane.Engine.Rendering;
using Kolvane.Engine.Tweening;

/// <summary>
/// The frames of the opening clip, painted with the game's own toolkit and palette at the world art's resolution
/// (640 × 360, drawn at twice that on screen). Two beats: the studio's card fades up and away; then the night
/// sky fades in as the moon rises, the title is cut in left to right by a blade, and a glint runs along it.
/// </summary>
public sealed class OpeningClipArt
{
    public const int Width = 640, Height = 360, FramesPerSecond = 24;
    public const float StudioSeconds = 2f, TitleSeconds = 4f;
    public const int FrameCount = (int)((StudioSeconds + TitleSeconds) * FramesPerSecond);
    public const string StudioName = "KOLVANE", Title = "MOONBLADE";

    // Fades go in eighths: stepped like the rest of the pixel art, and each step is a whole-frame recolour.
    private const int FadeSteps = 8;
    private const int TitleBlock = 7, StudioBlock = 5;
    private const float MoonRiseSeconds = 2.6f, WipeStart = 1.6f, WipeSeconds = 0.5f, GlintStart = 2.3f, GlintSeconds = 0.6f;
    private const int TwinklingStars = 16;

    private static readonly Color32 Night = ArtPalette.Sky[0];
    private static readonly int TitleLeft = (Width - BlockLetters.Measure(Title, TitleBlock)) / 2;
    private static readonly int TitleTop = 150;
    private static readonly int TitleRight = TitleLeft + BlockLetters.Measure(Title, TitleBlock);
    private static readonly int BladeY = TitleTop + BlockLetters.Height(TitleBlock) + 12;

    private readonly PixelImage studioCard = PaintStudioCard();
    private readonly PixelImage sky = SkyPainter.PaintSky();
    private readonly PixelImage moon = SkyPainter.PaintMoon();
    private readonly PixelImage title = PaintTitle();

    public static float SecondsOf(int frame) => frame / (float)FramesPerSecond;

    public PixelImage Paint(int frame)
    {
        if ((uint)frame >= FrameCount) throw new ArgumentOutOfRangeException(nameof(frame), $"The opening has frames 0 to {FrameCount - 1}.");
        float t = SecondsOf(frame);
        if (t < StudioSeconds)
        {
            float light = t < 0.5f ? t / 0.5f : t > StudioSeconds - 0.5f ? (StudioSeconds - t) / 0.5f : 1f;
            return Dimmed(studioCard, light);
        }
        return Dimmed(PaintTitleBeat(frame, t - StudioSeconds), MathF.Min(1f, (t - StudioSeconds) / 0.6f));
    }

    private PixelImage PaintTitleBeat(int frame, float t)
    {
        var canvas = new PixelCanvas(Width, Height);
        sky.Pixels.CopyTo(canvas.Image.Pixels, 0);
        TwinkleStars(canvas, frame);
        float rise = EasingCurves.Evaluate(Easing.OutCubic, t / MoonRiseSeconds);
        int moonY = (int)MathF.Round(300f + (96f - 300f) * rise);
        canvas.Blit(moon, 474 - SkyPainter.MoonSize / 2, moonY - SkyPainter.MoonSize / 2);

        float wipe = Math.Clamp((t - WipeStart) / WipeSeconds, 0f, 1f);
        if (wipe <= 0f) return canvas.Image;
        int edge = (int)MathF.Round(TitleLeft - 12 + (TitleRight - TitleLeft + 24) * wipe);
        RevealTitle(canvas, edge);
        DrawBlade(canvas, edge);
        if (wipe < 1f) DrawCut(canvas, edge);
        float glint = (t - GlintStart) / GlintSeconds;
        if (glint is > 0f and < 1f) Glint(canvas, (int)MathF.Round(TitleLeft - 40 + (TitleRight - TitleLeft + 80) * glint));
        return canvas.Image;
    }

    /// <summary>A few stars that brighten and dim in turn, four frames at a time.</summary>
    private static void TwinkleStars(PixelCanvas canvas, int frame)
    {
        for (int i = 0; i < TwinklingStars; i++)
        {
            int x = 20 + (int)(TileHash.Unit(i, 0, 77) * (Width - 40));
            int y = 12 + (int)(TileHash.Unit(i, 1, 77) * 120);
            bool bright = (frame / 4 + i) % 5 == 0;
            canvas.Plot(x, y, bright ? ArtPalette.White : ArtPalette.Stars[1]);
            if (!bright) continue;
            Color32 glow = ArtPalette.Stars[0];
            canvas.Plot(x - 1, y, glow); canvas.Plot(x + 1, y, glow); canvas.Plot(x, y - 1, glow); canvas.Plot(x, y + 1, glow);
        }
    }

    private void RevealTitle(PixelCanvas canvas, int edge)
    {
        for (int y = 0; y < Height; y++)
            for (int x = 0; x < Math.Min(edge, Width); x++)
            {
                Color32 c = title[x, y];
                if (c.A != 0) canvas.Plot(x, y, c);
            }
    }

    /// <summary>The katana drawn out under the title as it is cut in: hilt and guard at the left, the blade up to the cut.</summary>
    private static void DrawBlade(PixelCanvas canvas, int edge)
    {
        int hiltLeft = TitleLeft - 26;
        canvas.FillRect(hiltLeft - 1, BladeY - 2, 22, 5, ArtPalette.Outline);
        for (int x = hiltLeft; x < hiltLeft + 20; x++) canvas.VLine(x, BladeY - 1, BladeY + 1, (x / 3) % 2 == 0 ? ArtPalette.Scarf[1] : ArtPalette.Suit[2]);
        canvas.FillRect(hiltLeft + 20, BladeY - 4, 3, 9, ArtPalette.Gold[2]);
        int tip = Math.Min(edge, TitleRight + 8);
        if (tip <= hiltLeft + 23) return;
        canvas.HLine(hiltLeft + 23, tip, BladeY - 1, ArtPalette.Blade[3]);
        canvas.HLine(hiltLeft + 23, tip, BladeY, ArtPalette.Blade[2]);
        canvas.HLine(hiltLeft + 23, tip - 2, BladeY + 1, ArtPalette.Blade[0]);
    }

    /// <summary>The bright slash at the cutting edge.</summary>
    private static void DrawCut(PixelCanvas canvas, int edge)
    {
        var top = new Vector2(edge + 10, TitleTop - 14);
        var bottom = new Vector2(edge - 10, BladeY + 6);
        canvas.Capsule(top, bottom, 1.6f, ArtPalette.BladeSmear);
        canvas.Line(top, bottom, ArtPalette.White);
    }

    /// <summary>A slanted band of light across the letters only.</summary>
    private void Glint(PixelCanvas canvas, int centre)
    {
        for (int y = TitleTop - 1; y <= TitleTop + BlockLetters.Height(TitleBlock); y++)
        {
            int shift = (y - TitleTop) / 2;
            for (int x = centre - 6 - shift; x <= centre + 6 - shift; x++)
            {
                if (!title.Contains(x, y) || title[x, y].A == 0 || title[x, y] == ArtPalette.Outline) continue;
                canvas.Plot(x, y, Math.Abs(x + shift - centre) <= 2 ? ArtPalette.White : ArtPalette.Blade[3]);
            }
        }
    }

    private static PixelImage Dimmed(PixelImage source, float light)
    {
        float stepped = MathF.Round(Math.Clamp(light, 0f, 1f) * FadeSteps) / FadeSteps;
        var image = new PixelImage(Width, Height);
        if (stepped >= 1f)
        {
            source.Pixels.CopyTo(image.Pixels, 0);
            return image;
        }
        for (int i = 0; i < image.Pixels.Length; i++) image.Pixels[i] = PixelCanvas.Mix(source.Pixels[i], Night, 1f - stepped);
        return image;
    }

    /// <summary>The lit title with its shadow, where the clip shows it on a clear 640 × 360 picture; the intro story ends on it too.</summary>
    internal static PixelImage PaintTitle()
    {
        var canvas = new PixelCanvas(Width, Height);
        // A drop shadow two pixels down and right, in the sky's darkest colour.
        BlockLetters.Draw(canvas, TitleLeft + 2, TitleTop + 2, Title, TitleBlock, new ColorRamp("#07081a"), Night);
        BlockLetters.Draw(canvas, TitleLeft, TitleTop, Title, TitleBlock, ArtPalette.Moon, ArtPalette.Outline);
        return canvas.Image;
    }

    private static PixelImage PaintStudioCard()
    {
        var canvas = new PixelCanvas(Width, Height);
        canvas.Clear(Night);
        // A crescent: a lit disc with a night-coloured disc over its upper left.
        canvas.FillCircle(Width / 2f, 140f, 22f, ArtPalette.Moon[2]);
        canvas.FillCircle(Width / 2f + 1.5f, 140f, 21f, ArtPalette.Moon[3]);
        canvas.FillCircle(Width / 2f - 9f, 133f, 20f, Night);
        int left = (Width - BlockLetters.Measure(StudioName, StudioBlock)) / 2;
        BlockLetters.Draw(canvas, left, 190, StudioName, StudioBlock, ArtPalette.Grey, ArtPalette.Outline);
        return canvas.Image;
    }
}
