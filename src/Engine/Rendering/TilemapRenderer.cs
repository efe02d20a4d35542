using System.Numerics;
using Kolvane.Engine.Core;

namespace Kolvane.Engine.Rendering;

/// <summary>
/// A grid of one-unit cells, each showing a sprite (mirrored or turned as its orientation says) or nothing. Cell (0, 0) has its bottom-left corner at the
/// object's position; x grows right, y grows up. Only the cells the camera sees are drawn; the grid ignores
/// the object's rotation and scale.
/// </summary>
public sealed class TilemapRenderer : Renderer
{
    private Sprite?[] cells = [];
    private TileOrientation[] orientations = [];

    public int Width { get; private set; }
    public int Height { get; private set; }
    public Color Color { get; set; } = Color.White;
    /// <summary>World units per cell.</summary>
    public float CellSize { get; set; } = 1f;

    // The cells one view can show: the default camera's 20 x 11.25 units touch at most 21 x 13 cells. A camera
    // that shows more grows the draw list once, as with no counting.
    private const int CellsInView = 21 * 13;

    internal override int MostDrawItems => Math.Max(1, Math.Min(Width * Height, CellsInView));

    public void Resize(int width, int height)
    {
        if (width < 0 || height < 0) throw new ArgumentOutOfRangeException(nameof(width), $"Tilemap size {width}x{height} must not be negative.");
        var next = new Sprite?[width * height];
        var nextOrientations = new TileOrientation[width * height];
        for (int y = 0; y < Math.Min(height, Height); y++)
        {
            Array.Copy(cells, y * Width, next, y * width, Math.Min(width, Width));
            Array.Copy(orientations, y * Width, nextOrientations, y * width, Math.Min(width, Width));
        }
        cells = next;
        orientations = nextOrientations;
        Width = width;
        Height = height;
        CountedBy?.Recount(this);
    }

    public bool InBounds(int x, int y) => (uint)x < (uint)Width && (uint)y < (uint)Height;

    public Sprite? GetTile(int x, int y) => InBounds(x, y) ? cells[y * Width + x] : null;

    public TileOrientation GetOrientation(int x, int y) => InBounds(x, y) ? orientations[y * Width + x] : TileOrientation.None;

    /// <summary>Sets a cell; outside the grid it logs and does nothing, so a broken level cannot crash the build.</summary>
    public void SetTile(int x, int y, Sprite? sprite, TileOrientation orientation = TileOrientation.None)
    {
        if (!InBounds(x, y))
        {
            Log.Warning($"Tile ({x}, {y}) is outside the {Width}x{Height} tilemap on {SceneObject}; ignored.");
            return;
        }
        cells[y * Width + x] = sprite;
        orientations[y * Width + x] = orientation;
    }

    protected internal override bool TryGetDrawnArea(DrawContext context, out WorldRect area)
    {
        var origin = new Vector2(context.Position.X, context.Position.Y);
        area = new WorldRect(origin, origin + new Vector2(Width, Height) * CellSize);
        return true;
    }

    protected internal override void Draw(DrawContext context)
    {
        if (Width == 0 || Height == 0 || CellSize <= 0f) return;
        Vector2 origin = new(context.Position.X, context.Position.Y);
        WorldRect seen = context.View.Visible;
        int x0 = Math.Max(0, (int)MathF.Floor((seen.Min.X - origin.X) / CellSize));
        int y0 = Math.Max(0, (int)MathF.Floor((seen.Min.Y - origin.Y) / CellSize));
        int x1 = Math.Min(Width - 1, (int)MathF.Floor((seen.Max.X - origin.X) / CellSize));
        int y1 = Math.Min(Height - 1, (int)MathF.Floor((seen.Max.Y - origin.Y) / CellSize));
        var cell = new Vector2(CellSize);
        for (int y = y0; y <= y1; y++)
        for (int x = x0; x <= x1; x++)
        {
            if (cells[y * Width + x] is not { } sprite) continue;
            if (orientations[y * Width + x] is not TileOrientation.None and var orientation)
            {
                DrawTurned(context, sprite, origin + (new Vector2(x, y) + new Vector2(0.5f)) * CellSize, orientation);
                continue;
            }
            // Each tile is stretched to exactly its cell so neighbours meet without seams, whatever its pivot.
            Vector2 pivot = new(sprite.PivotPixels.X / sprite.Region.Width, sprite.PivotPixels.Y / sprite.Region.Height);
            Vector2 at = origin + new Vector2((x + pivot.X) * CellSize, (y + 1 - pivot.Y) * CellSize);
            context.Sprite(sprite, at, 0f, Vector2.One, Color, DrawMode.Simple, cell);
        }
    }

    /// <summary>
    /// A turned cell is drawn about its centre, so mirrors and quarter turns keep it in its square. The batch mirrors
    /// first and rotates after; an axis swap is a horizontal mirror then a quarter turn anticlockwise, and a mirror
    /// made after that turn is the other axis's mirror made before it.
    /// </summary>
    private void DrawTurned(DrawContext context, Sprite sprite, Vector2 centre, TileOrientation orientation)
    {
        bool flipX = orientation.HasFlag(TileOrientation.FlipX), flipY = orientation.HasFlag(TileOrientation.FlipY);
        bool swapAxes = orientation.HasFlag(TileOrientation.Diagonal);
        Vector2 size = new(CellSize * context.View.PixelsPerUnit);
        float screenRotation = swapAxes ? -MathF.PI / 2f : 0f; // anticlockwise on a y-down screen
        context.Quad(sprite.Texture, sprite.Region, context.View.ToScreen(centre), -size / 2f, size, screenRotation, Color,
            swapAxes ? !flipY : flipX, swapAxes ? flipX : flipY);
    }
}
