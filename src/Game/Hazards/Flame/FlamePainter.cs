using System.Numerics;
using Kolvane.Engine.Core;
using Kolvane.Engine.Rendering;

/// <summary>
/// An iron vent set in the stone, pointing right, scorched at its mouth; and the jet of flame it breathes: a
/// flickering plume, white-hot at the nozzle and ragged at its far end, three tiles long.
/// </summary>
public static class FlamePainter
{
    public const string Nozzle = "flame_nozzle", Jet = "flame_jet";
    public const int NozzleWidth = 16, NozzleHeight = 24, JetLength = 100, JetHeight = 40;
    private const int JetFrames = 4;

    public static IEnumerable<PaintedAnimation> Paint()
    {
        yield return PaintedAnimation.Still(Nozzle, new PaintedFrame(PaintNozzle(), 2, NozzleHeight / 2));
        var frames = new PaintedFrame[JetFrames];
        for (int i = 0; i < JetFrames; i++) frames[i] = new PaintedFrame(PaintJet(i), 0, JetHeight / 2);
        yield return new PaintedAnimation(Jet, frames, 14f, true);
    }

    private static PixelImage PaintNozzle()
    {
        var c = new PixelCanvas(NozzleWidth, NozzleHeight);
        var iron = ArtPalette.Iron;
        c.FillRect(0, 2, 6, NozzleHeight - 4, iron[1]);
        c.VLine(5, 2, NozzleHeight - 3, iron[3]);
        Span<Vector2> mouth = [new(5, 6), new(NozzleWidth - 2, 8), new(NozzleWidth - 2, NozzleHeight - 9), new(5, NozzleHeight - 7)];
        c.FillPolygon(mouth, iron[2]);
        c.HLine(6, NozzleWidth - 3, 8, iron[4]);
        c.FillRect(NozzleWidth - 3, 9, 2, NozzleHeight - 18, ArtPalette.Outline);
        c.Plot(NozzleWidth - 4, 10, ArtPalette.Flame[1]);
        c.Plot(2, 4, iron[4]);
        c.Plot(2, NozzleHeight - 5, iron[4]);
        c.Outline(ArtPalette.Outline);
        return c.Image;
    }

    private static PixelImage PaintJet(int frame)
    {
        var c = new PixelCanvas(JetLength, JetHeight);
        var flame = ArtPalette.Flame;
        float mid = JetHeight / 2f - 0.5f;
        for (int x = 0; x < JetLength; x++)
        {
            float t = x / (float)JetLength;
            // Widens from the nozzle, then breaks up towards its end; each frame the ripples run along.
            float ripple = MathF.Sin(t * 17f - frame * 1.7f) * 2.2f + MathF.Sin(t * 41f + frame * 2.3f) * 1.1f;
            float half = (3f + 15f * MathF.Sqrt(t)) * (t > 0.8f ? (1f - t) * 5f : 1f) + ripple * t;
            for (int y = 0; y < JetHeight; y++)
            {
                float d = MathF.Abs(y - (mid + ripple * 0.4f)) / MathF.Max(half, 0.5f);
                if (d > 1f) continue;
                float heat = (1f - d) * (1.15f - t);
                if (t > 0.7f && !Dither.Pick((1f - t) * 3.3f, x + frame, y)) continue;
                Color32 colour = heat > 0.8f ? flame[4] : heat > 0.55f ? flame[3] : heat > 0.3f ? flame[2] : heat > 0.12f ? flame[1] : flame[0];
                c.Plot(x, y, colour);
            }
        }
        return c.Image;
    }
}
