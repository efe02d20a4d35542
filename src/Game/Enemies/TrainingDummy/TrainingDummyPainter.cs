using System.Numerics;

/// <summary>A straw training dummy on a post: a still idle, and a three-frame wobble when struck.</summary>
public static class TrainingDummyPainter
{
    public const int Width = 40, Height = 48;

    public static IEnumerable<PaintedAnimation> Paint()
    {
        yield return PaintedAnimation.Still("dummy_idle", Frame(0f, false));
        PaintedFrame[] hit = [Frame(-16f, true), Frame(9f, false), Frame(-4f, false)];
        yield return new PaintedAnimation("dummy_hit", hit, 12f, false);
    }

    /// <summary>The dummy leaning by <paramref name="tilt"/> degrees about the foot of its post.</summary>
    private static PaintedFrame Frame(float tilt, bool flash)
    {
        var c = new PixelCanvas(Width, Height);
        Vector2 foot = new(19.5f, 47f);
        Vector2 P(float x, float y) => LimbMath.Rotate(new Vector2(x, y), foot, tilt);
        var straw = ArtPalette.Straw;
        var wood = ArtPalette.Wood;
        c.Capsule(P(19.5f, 47f), P(19.5f, 10f), 1.6f, wood[2]);
        c.Capsule(P(8f, 20f), P(31f, 20f), 1.5f, wood[3]);
        // Straw body, bound with rope at waist and neck.
        c.TaperedCapsule(P(19.5f, 36f), P(19.5f, 20f), 5.5f, 6.5f, straw[2]);
        c.TaperedCapsule(P(18f, 34f), P(18f, 21f), 2.5f, 3f, straw[3]);
        c.Capsule(P(15f, 28f), P(24f, 28f), 1f, ArtPalette.Crimson[2]);
        c.Capsule(P(9f, 20f), P(12f, 20f), 2.4f, straw[2]);
        c.Capsule(P(27f, 20f), P(30f, 20f), 2.4f, straw[2]);
        Vector2 head = P(19.5f, 10f);
        c.FillCircle(head.X, head.Y, 5.5f, straw[3]);
        c.FillCircle(head.X - 1.5f, head.Y - 1.5f, 2.5f, straw[4]);
        Vector2 neck = P(19.5f, 15.5f);
        c.Capsule(neck - new Vector2(3, 0), neck + new Vector2(3, 0), 1f, ArtPalette.Crimson[1]);
        // A painted target on the chest.
        Vector2 mark = P(21f, 25f);
        c.FillCircle(mark.X, mark.Y, 2.2f, ArtPalette.Crimson[2]);
        c.Plot((int)MathF.Round(mark.X), (int)MathF.Round(mark.Y), ArtPalette.Paper[3]);
        for (int k = 0; k < 5; k++)
        {
            Vector2 a = P(15f + k * 2.2f, 36f);
            c.Line(a, a + new Vector2(k - 2, 3), straw[1]);
        }
        c.Outline(ArtPalette.Outline);
        if (flash) c.Tint(ArtPalette.White, 0.7f);
        return new PaintedFrame(c.Image, 20, Height);
    }
}
