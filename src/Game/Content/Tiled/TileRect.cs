/*
 * Describes a block of cells by its top-left corner and size, with Right and Bottom lying one past
 * the last cell.
 */
namespace Moonblade.Content.Tiled;

// A rectangle of tile cells in the editor's grid (rows grow downwards).
public readonly record struct TileRect(int X, int Y, int Width, int Height)
{
    public int Right => X + Width;
    public int Bottom => Y + Height;
    public long Area => (long)Width * Height;
    public bool IsEmpty => Width <= 0 || Height <= 0;

    public bool Contains(int column, int row) => column >= X && column < Right && row >= Y && row < Bottom;

    public TileRect Union(TileRect other)
    {
        // Empty rectangles are ignored, so a default one at (0, 0) doesn't pull the result towards
        // the origin. Joining 16×16 blocks at (-16, 0) and (0, 0) gives 32×16 at (-16, 0).
        if (IsEmpty) return other;
        if (other.IsEmpty) return this;
        int x = Math.Min(X, other.X), y = Math.Min(Y, other.Y);
        return new TileRect(x, y, Math.Max(Right, other.Right) - x, Math.Max(Bottom, other.Bottom) - y);
    }
}
