using System.Numerics;
using Kolvane.Engine.Rendering;

namespace Kolvane.Engine.MonoGame;

/// <summary>Where the 16:9 reference picture sits in a surface of any size: as large as fits, centred, on whole pixels.</summary>
public readonly record struct Letterbox(int X, int Y, int Width, int Height)
{
    public float Scale => Width / (float)ReferenceScreen.Width;

    public static Letterbox Fit(int surfaceWidth, int surfaceHeight)
    {
        if (surfaceWidth <= 0 || surfaceHeight <= 0) return new Letterbox(0, 0, ReferenceScreen.Width, ReferenceScreen.Height);
        float scale = MathF.Min(surfaceWidth / (float)ReferenceScreen.Width, surfaceHeight / (float)ReferenceScreen.Height);
        int w = Math.Max(1, (int)MathF.Round(ReferenceScreen.Width * scale));
        int h = Math.Max(1, (int)MathF.Round(ReferenceScreen.Height * scale));
        return new Letterbox((surfaceWidth - w) / 2, (surfaceHeight - h) / 2, w, h);
    }

    public Vector2 ToSurface(Vector2 reference) => new(X + reference.X * Scale, Y + reference.Y * Scale);

    /// <summary>Window pixels to reference pixels (the pointer); points in the bars land outside 0…1280 × 0…720.</summary>
    public Vector2 ToReference(Vector2 surface) => new((surface.X - X) / Scale, (surface.Y - Y) / Scale);
}
