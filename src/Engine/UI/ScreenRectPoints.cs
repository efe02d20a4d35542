using System.Numerics;
using Kolvane.Engine.Rendering;

namespace Kolvane.Engine.UI;

/// <summary>Points of a rectangle (y down, so its position is the top-left corner) that UI layout needs.</summary>
public static class ScreenRectPoints
{
    public static Vector2 Center(this ScreenRect r) => new(r.X + r.Width * 0.5f, r.Y + r.Height * 0.5f);

    public static Vector2 End(this ScreenRect r) => new(r.X + r.Width, r.Y + r.Height);

    /// <summary>The point at fractions (0..1) of the width and height, measured from the top-left.</summary>
    public static Vector2 PointAt(this ScreenRect r, Vector2 fraction) => new(r.X + r.Width * fraction.X, r.Y + r.Height * fraction.Y);

    /// <summary>The rectangle spanned by two opposite corners in either order.</summary>
    public static ScreenRect Spanning(Vector2 a, Vector2 b)
    {
        Vector2 min = Vector2.Min(a, b), max = Vector2.Max(a, b);
        return new ScreenRect(min.X, min.Y, max.X - min.X, max.Y - min.Y);
    }
}
