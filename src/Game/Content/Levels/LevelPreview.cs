using System.Numerics;
using Kolvane.Engine.Core;
using Kolvane.Engine.Rendering;
using Moonblade.Content.Tiled;

namespace Moonblade.Content.Levels;

// A picture of a whole level for judging its layout: the painted tiles over a night sky, every object as a
// labelled coloured marker, and tile numbers along the edges every ten columns and five rows.
public static class LevelPreview
{
    private const int Tile = TilesetLayout.TileSize, LabelScale = 2;

    private static readonly Color32 Unknown = Color32.FromHex("#ff00ff");
    private static readonly Color32 LabelBack = new(10, 10, 20, 200);
    private static readonly Color32 Ruler = new(255, 255, 255, 40);

    public static void Save(TiledMap map, string path) => PngEncoder.Save(Render(map), path);

    public static PixelImage Render(TiledMap map)
    {
        var canvas = new PixelCanvas(map.Bounds.Width * Tile, map.Bounds.Height * Tile);
        canvas.GradientRect(0, 0, canvas.Width, canvas.Height, ArtPalette.Sky, 0f, 1f);
        var tiles = new TilePictures();
        foreach (var layer in map.Layers)
        {
            if (layer is TiledTileLayer tileLayer) DrawTiles(canvas, map, tileLayer, tiles);
        }
        foreach (var layer in map.Layers)
        {
            if (layer is TiledObjectLayer objects)
                foreach (var obj in objects.Objects) DrawObject(canvas, InPicture(map, objects, obj));
        }
        DrawRulers(canvas, map);
        return canvas.Image;
    }

    private static void DrawTiles(PixelCanvas canvas, TiledMap map, TiledTileLayer layer, TilePictures tiles)
    {
        TileRect bounds = map.Bounds;
        int dx = (int)layer.Offset.X, dy = (int)layer.Offset.Y;
        for (int row = bounds.Y; row < bounds.Bottom; row++)
            for (int column = bounds.X; column < bounds.Right; column++)
            {
                var gid = layer.GetTile(column, row);
                if (gid.IsEmpty) continue;
                int x = (column - bounds.X) * Tile + dx, y = (row - bounds.Y) * Tile + dy;
                var tile = LevelTiles.TileOf(map, gid);
                if (tile is null)
                {
                    canvas.FillRect(x, y, Tile, Tile, Unknown);
                    continue;
                }
                var picture = tile.Terrain is { } kind
                    ? tiles.Terrain(kind, LevelTiles.NeighboursOf(map, layer, column, row, kind))
                    : tiles.Plain(tile);
                canvas.Blit(picture, x, y, flipX: gid.Flip.HasFlag(TileFlip.Horizontal));
            }
    }

    // The picture starts at the top-left of the map's cells (an infinite map's chunks may start left of or above the
    // editor's origin), and an object shows where its layer's offset puts it.
    private static TiledObject InPicture(TiledMap map, TiledObjectLayer layer, TiledObject obj)
    {
        var shift = layer.Offset - new Vector2(map.Bounds.X * map.TileWidth, map.Bounds.Y * map.TileHeight);
        if (shift == Vector2.Zero) return obj;
        return new TiledObject
        {
            Id = obj.Id, Name = obj.Name, Class = obj.Class, Shape = obj.Shape, X = obj.X + shift.X, Y = obj.Y + shift.Y,
            Width = obj.Width, Height = obj.Height, Rotation = obj.Rotation, Visible = obj.Visible, Points = obj.Points,
            Gid = obj.Gid, Text = obj.Text, Properties = obj.Properties, Template = obj.Template,
        };
    }

    // Each kind marks its objects its own way; an object of no known kind shows in magenta as its shape.
    private static void DrawObject(PixelCanvas canvas, TiledObject obj)
    {
        var kind = LevelCatalogue.Find(obj.Class);
        var colour = kind?.PreviewColour ?? Unknown;
        if (kind?.PreviewMark is { } mark) mark(canvas, obj, colour);
        else if (obj.Shape == TiledObjectShape.Rectangle) PreviewMarks.Area(canvas, obj, colour);
        else PreviewMarks.Dot(canvas, new Vector2(obj.X, obj.Y), colour);
        string label = kind?.PreviewLabel?.Invoke(obj) ?? (obj.Class.Length > 0 ? obj.Class : "NO CLASS");
        // An object of some modes only says which, so a map's Hard extras stand out.
        if (kind is not null && LevelCatalogue.Modes.Read(obj) is { Count: > 0 } modes) label += ": " + string.Join(",", modes);
        Label(canvas, (int)obj.X + 2, (int)obj.Y - 14, label, colour);
    }

    private static void DrawRulers(PixelCanvas canvas, TiledMap map)
    {
        for (int column = 0; column < map.Bounds.Width; column += 10)
        {
            canvas.VLine(column * Tile, 0, canvas.Height - 1, Ruler);
            Label(canvas, column * Tile + 2, 2, column.ToString(System.Globalization.CultureInfo.InvariantCulture), ArtPalette.White);
        }
        // Rows are counted from the bottom, as the world counts heights.
        for (int height = 0; height < map.Bounds.Height; height += 5)
            Label(canvas, 2, canvas.Height - height * Tile - 14, "Y" + height, ArtPalette.White);
    }

    private static void Label(PixelCanvas canvas, int x, int y, string text, Color32 colour)
    {
        if (text.Length == 0) return;
        // The extra 2 leaves a margin of one pixel on each side of the text, which is why drawing
        // starts at (1, 1). LabelScale then enlarges text and margin together.
        var small = new PixelCanvas(TinyFont.Measure(text) + 2, TinyFont.GlyphHeight + 2);
        small.Clear(LabelBack);
        TinyFont.Draw(small, 1, 1, text, colour);
        canvas.Blit(ContactSheet.Scale(small.Image, LabelScale), x, y);
    }

    /// <summary>
    /// Hands out the same image for repeated requests, so callers must only read from it.
    /// </summary>
    private sealed class TilePictures
    {
        /// <summary>
        /// The key needs both parts, since one terrain kind has a separate picture for each
        /// combination of joined sides.
        /// </summary>
        private readonly Dictionary<(TerrainKind, NeighbourMask), PixelImage> terrain = [];
        private readonly Dictionary<int, PixelImage> plain = [];

        public PixelImage Terrain(TerrainKind kind, NeighbourMask mask)
        {
            if (!terrain.TryGetValue((kind, mask), out var image))
                terrain[(kind, mask)] = image = TerrainTilePainter.Paint(kind, mask);
            return image;
        }

        public PixelImage Plain(TileEntry tile)
        {
            if (!plain.TryGetValue(tile.Id, out var image)) plain[tile.Id] = image = TilesetLayout.PaintTile(tile);
            return image;
        }
    }
}
