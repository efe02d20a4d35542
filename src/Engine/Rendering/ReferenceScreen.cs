using System.Numerics;

namespace Kolvane.Engine.Rendering;

/// <summary>
/// The fixed 16:9 resolution the game is laid out in. The backend scales it to the window, letterboxed;
/// screen-space positions and the pointer are always in these pixels.
/// </summary>
public static class ReferenceScreen
{
    public const int Width = 1280;
    public const int Height = 720;
    public static Vector2 Size => new(Width, Height);
    public static Vector2 Center => new(Width * 0.5f, Height * 0.5f);
}
