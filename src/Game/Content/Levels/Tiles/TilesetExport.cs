/*
 * Builds both outputs from the tile table in TilesetLayout, so the ids and grid in the description
 * match the picture. Write paints the sheet first because ToJson needs its pixel size. ToJson
 * assembles the text in memory, handing each tile to WriteTile, which emits its details through
 * Property.
 */
using System.Text.Json;
using Kolvane.Engine.Rendering;

/// <summary>
/// Writes the tileset for the level editor: "moonblade_tiles.tsj" (an external tileset in the editor's JSON format,
/// with each tile's name, class and properties) and its picture "moonblade_tiles.png". The game never reads the
/// picture; it paints the same tiles at start-up.
/// </summary>
public static class TilesetExport
{
    public static void Write(string folder)
    {
        Directory.CreateDirectory(folder);
        // With 11 tiles in 8 columns the layout has (11 + 7) / 8 = 2 rows, so the sheet is 256 by
        // 64 pixels, and those numbers go into the JSON.
        var sheet = TilesetLayout.PaintSheet();
        PngEncoder.Save(sheet, Path.Combine(folder, TilesetLayout.Name + ".png"));
        File.WriteAllText(Path.Combine(folder, TilesetLayout.Name + ".tsj"), ToJson(sheet.Width, sheet.Height));
    }

    public static string ToJson(int imageWidth, int imageHeight)
    {
        using var stream = new MemoryStream();
        // The writer buffers its output, so this inner block must end, which flushes it, before
        // the stream is read below.
        using (var w = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true }))
        {
            w.WriteStartObject();
            w.WriteString("type", "tileset");
            w.WriteString("version", "1.10");
            w.WriteString("tiledversion", "1.10.2");
            w.WriteString("name", TilesetLayout.Name);
            w.WriteString("image", TilesetLayout.Name + ".png");
            w.WriteNumber("imagewidth", imageWidth);
            w.WriteNumber("imageheight", imageHeight);
            w.WriteNumber("tilewidth", TilesetLayout.TileSize);
            w.WriteNumber("tileheight", TilesetLayout.TileSize);
            w.WriteNumber("tilecount", TilesetLayout.Tiles.Count);
            w.WriteNumber("columns", TilesetLayout.Columns);
            w.WriteNumber("margin", 0);
            w.WriteNumber("spacing", 0);
            w.WriteStartArray("tiles");
            foreach (var tile in TilesetLayout.Tiles) WriteTile(w, tile);
            w.WriteEndArray();
            w.WriteEndObject();
        }
        return System.Text.Encoding.UTF8.GetString(stream.ToArray()) + "\n";
    }

    private static void WriteTile(Utf8JsonWriter w, TileEntry tile)
    {
        w.WriteStartObject();
        // This is the id within the tileset, not the gid: the platform_left tile is 2 here but 3
        // in a level file.
        w.WriteNumber("id", tile.Id);
        w.WriteString("type", tile.Class.ToString().ToLowerInvariant());
        w.WriteStartArray("properties");
        Property(w, "name", "string", tile.Name);
        Property(w, "solid", "bool", tile.Solid);
        // Written only for platforms, unlike "solid", which is written for every tile even when
        // false.
        if (tile.OneWay) Property(w, "oneWay", "bool", true);
        if (tile.Terrain is { } terrain) Property(w, "terrain", "string", terrain.ToString().ToLowerInvariant());
        w.WriteEndArray();
        w.WriteEndObject();
    }

    /// <summary>
    /// The value must be a bool or a string, since anything else fails the cast. The type text is
    /// written as given and not checked against the value, so callers must keep the two in step.
    /// </summary>
    private static void Property(Utf8JsonWriter w, string name, string type, object value)
    {
        w.WriteStartObject();
        w.WriteString("name", name);
        w.WriteString("type", type);
        w.WritePropertyName("value");
        if (value is bool b) w.WriteBooleanValue(b); else w.WriteStringValue((string)value);
        w.WriteEndObject();
    }
}
