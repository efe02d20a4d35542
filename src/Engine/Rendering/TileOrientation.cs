namespace Kolvane.Engine.Rendering;

/// <summary>
/// How a tilemap cell turns its sprite: <see cref="Diagonal"/> swaps the image's axes (a mirror across its
/// top-left to bottom-right diagonal) before the horizontal and vertical mirrors, which is how tile editors
/// store a quarter turn.
/// </summary>
[Flags]
public enum TileOrientation : byte
{
    None = 0,
    FlipX = 1,
    FlipY = 2,
    Diagonal = 4,
}
