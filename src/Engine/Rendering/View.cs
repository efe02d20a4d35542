using System.Numerics;

namespace Kolvane.Engine.Rendering;

/// <summary>Maps world units (y up) to reference pixels (y down) for one camera pose.</summary>
public readonly struct View
{
    public View(Vector2 center, float pixelsPerUnit)
    {
        Center = center;
        PixelsPerUnit = pixelsPerUnit;
    }

    public Vector2 Center { get; }
    /// <summary>Reference pixels per world unit: 720 over the view height.</summary>
    public float PixelsPerUnit { get; }
    public Vector2 HalfSize => ReferenceScreen.Center / PixelsPerUnit;
    public WorldRect Visible => WorldRect.FromCenter(Center, HalfSize);

    public Vector2 ToScreen(Vector2 world) => new(
        ReferenceScreen.Width * 0.5f + (world.X - Center.X) * PixelsPerUnit,
        ReferenceScreen.Height * 0.5f - (world.Y - Center.Y) * PixelsPerUnit);

    public Vector2 ToWorld(Vector2 screen) => new(
        Center.X + (screen.X - ReferenceScreen.Width * 0.5f) / PixelsPerUnit,
        Center.Y - (screen.Y - ReferenceScreen.Height * 0.5f) / PixelsPerUnit);
}
