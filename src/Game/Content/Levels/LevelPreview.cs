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
    private static readonly Color32 Outline = Color32.FromHex("#101018");

    private static readonly Dictionary<string, Color32> ClassColours = new()
    {
        ["PlayerStart"] = Color32.FromHex("#40ff60"),
        ["CheckPoint"] = Color32.FromHex("#ffb030"),
        ["Coin"] = Color32.FromHex("#ffe040"),
        ["StarPickup"] = Color32.FromHex("#60d0ff"),
        ["TreasurePickup"] = Color32.FromHex("#d07030"),
        ["HourglassPickup"] = Color32.FromHex("#f0f0a0"),
        ["LevelEnd"] = Color32.FromHex("#c060ff"),
        ["MovingPlatform"] = Color32.FromHex("#40e0c0"),
        ["ChainPlatform"] = Color32.FromHex("#a0a0b0"),
        ["NonTilePlatform"] = Color32.FromHex("#a07850"),
        ["TutorialTip"] = Color32.FromHex("#ffffff"),
        ["TrainingDummy"] = Color32.FromHex("#ff5050"),
    };

    public static void Save(TiledMap map, string path) => PngEncoder.Save(Render(map), path);

    public static PixelImage Render(TiledMap map)
    {
        var canvas = new PixelCanvas(map.Width * Tile, map.Height * Tile);
        canvas.GradientRect(0, 0, canvas.Width, canvas.Height, ArtPalette.Sky, 0f, 1f);
        var tiles = new TilePictures();
        foreach (var layer in map.Layers)
        {
            if (layer is TiledTileLayer tileLayer) DrawTiles(canvas, map, tileLayer, tiles);
        }
        foreach (var layer in map.Layers)
        {
            if (layer is TiledObjectLayer objects)
                foreach (var obj in objects.Objects) DrawObject(canvas, obj);
        }
        DrawRulers(canvas, map);
        return canvas.Image;
    }

    private static void DrawTiles(PixelCanvas canvas, TiledMap map, TiledTileLayer layer, TilePictures tiles)
    {
        for (int row = 0; row < map.Height; row++)
            for (int column = 0; column < map.Width; column++)
            {
                var gid = layer.GetTile(column, row);
                if (gid.IsEmpty) continue;
                var tile = LevelTiles.TileOf(map, gid);
                if (tile is null)
                {
                    canvas.FillRect(column * Tile, row * Tile, Tile, Tile, Unknown);
                    continue;
                }
                var picture = tile.Terrain is { } kind
                    ? tiles.Terrain(kind, LevelTiles.NeighboursOf(map, layer, column, row, tile.Id))
                    : tiles.Plain(tile);
                canvas.Blit(picture, column * Tile, row * Tile, flipX: gid.Flip.HasFlag(TileFlip.Horizontal));
            }
    }

    private static void DrawObject(PixelCanvas canvas, TiledObject obj)
    {
        var colour = ClassColours.GetValueOrDefault(obj.Class, Unknown);
        var entry = LevelCatalogue.Find(obj.Class);
        var at = new Vector2(obj.X, obj.Y);
        switch (obj.Class)
        {
            case "MovingPlatform" when entry is not null && obj.Points.Count > 0:
                DrawPlatformPath(canvas, obj, entry, colour);
                break;
            case "ChainPlatform" when entry is not null:
                DrawChain(canvas, obj, entry, colour);
                break;
            case "NonTilePlatform":
                canvas.FillRect((int)obj.X, (int)obj.Y, (int)obj.Width, (int)obj.Height, colour.WithAlpha(220));
                canvas.StrokeRect((int)obj.X, (int)obj.Y, (int)obj.Width, (int)obj.Height, ArtPalette.White);
                break;
            case "CheckPoint" or "LevelEnd":
                DrawArea(canvas, obj, colour);
                canvas.FillCircle(obj.X + obj.Width / 2f, obj.Y + obj.Height, 5f, colour);
                break;
            default:
                if (obj.Shape == TiledObjectShape.Rectangle) DrawArea(canvas, obj, colour);
                else DrawPoint(canvas, at, colour);
                break;
        }
        Label(canvas, (int)obj.X + 2, (int)obj.Y - 14, LabelOf(obj), colour);
    }

    private static string LabelOf(TiledObject obj) => obj.Class switch
    {
        "Coin" => "",
        "MovingPlatform" => (obj.Name.Length > 0 ? obj.Name : "platform") + " " + obj.Properties.GetString("mode", "Loop"),
        "ChainPlatform" => "CHAIN",
        "NonTilePlatform" => "BLOCK",
        "TutorialTip" => "TIP: " + Shorten(obj.Properties.GetString("text_en", "")),
        "LevelEnd" => "END " + obj.Properties.GetInt("currentLevel", -1),
        "" => "NO CLASS",
        _ => obj.Class,
    };

    private static string Shorten(string text) => text.Length <= 40 ? text : text[..40] + "...";

    private static void DrawArea(PixelCanvas canvas, TiledObject obj, Color32 colour)
    {
        canvas.FillRect((int)obj.X, (int)obj.Y, (int)obj.Width, (int)obj.Height, colour.WithAlpha(50));
        canvas.StrokeRect((int)obj.X, (int)obj.Y, (int)obj.Width, (int)obj.Height, colour);
    }

    private static void DrawPoint(PixelCanvas canvas, Vector2 at, Color32 colour)
    {
        canvas.FillCircle(at.X, at.Y, 7f, Outline);
        canvas.FillCircle(at.X, at.Y, 5f, colour);
    }

    // The deck's outline at every waypoint (its top centre sits on the point) and the path between them.
    private static void DrawPlatformPath(PixelCanvas canvas, TiledObject obj, LevelObjectClass entry, Color32 colour)
    {
        float width = entry.GetFloat(obj, "width") * Tile, height = entry.GetFloat(obj, "height") * Tile;
        var origin = new Vector2(obj.X, obj.Y);
        for (int i = 0; i < obj.Points.Count; i++)
        {
            var point = origin + obj.Points[i];
            if (i > 0) canvas.Line(origin + obj.Points[i - 1], point, colour);
            var fill = i == 0 ? colour.WithAlpha(200) : colour.WithAlpha(70);
            canvas.FillRect((int)(point.X - width / 2f), (int)point.Y, (int)width, (int)height, fill);
            canvas.StrokeRect((int)(point.X - width / 2f), (int)point.Y, (int)width, (int)height, colour);
        }
        if (entry.GetString(obj, "mode") == "Loop" && obj.Points.Count > 2)
            canvas.Line(origin + obj.Points[^1], origin + obj.Points[0], colour.WithAlpha(120));
    }

    // The chain at rest and at both ends of its swing, with the board hanging below the rest position.
    private static void DrawChain(PixelCanvas canvas, TiledObject obj, LevelObjectClass entry, Color32 colour)
    {
        var anchor = new Vector2(obj.X, obj.Y);
        float length = entry.GetFloat(obj, "chainLength") * Tile, width = entry.GetFloat(obj, "width") * Tile;
        float swing = entry.GetFloat(obj, "swingAngle") * MathF.PI / 180f;
        foreach (float angle in new[] { -swing, swing })
            if (angle != 0f)
                canvas.Line(anchor, anchor + length * new Vector2(MathF.Sin(angle), MathF.Cos(angle)), colour.WithAlpha(90));
        canvas.Line(anchor, anchor + new Vector2(0f, length), colour);
        canvas.FillCircle(anchor.X, anchor.Y, 4f, colour);
        canvas.FillRect((int)(anchor.X - width / 2f), (int)(anchor.Y + length), (int)width, Tile / 2, colour.WithAlpha(210));
    }

    private static void DrawRulers(PixelCanvas canvas, TiledMap map)
    {
        for (int column = 0; column < map.Width; column += 10)
        {
            canvas.VLine(column * Tile, 0, canvas.Height - 1, Ruler);
            Label(canvas, column * Tile + 2, 2, column.ToString(System.Globalization.CultureInfo.InvariantCulture), ArtPalette.White);
        }
        // Rows are counted from the bottom, as the world counts heights.
        for (int height = 0; height < map.Height; height += 5)
            Label(canvas, 2, canvas.Height - height * Tile - 14, "Y" + height, ArtPalette.White);
    }

    private static void Label(PixelCanvas canvas, int x, int y, string text, Color32 colour)
    {
        if (text.Length == 0) return;
        var small = new PixelCanvas(TinyFont.Measure(text) + 2, TinyFont.GlyphHeight + 2);
        small.Clear(LabelBack);
        TinyFont.Draw(small, 1, 1, text, colour);
        canvas.Blit(ContactSheet.Scale(small.Image, LabelScale), x, y);
    }

    private sealed class TilePictures
    {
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
