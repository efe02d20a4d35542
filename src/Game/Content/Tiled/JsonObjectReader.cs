/*
 * Turns the entries of an object layer into TiledObject values, in file order. ReadAll numbers the
 * entries so that one whose id can't be read can still be located, and Read switches to the id
 * once it is known. The gid and the text are read before the shape, because ShapeOf decides from
 * them, and the shape in turn decides which point list is read.
 */
using System.Numerics;
using System.Text.Json;

namespace Moonblade.Content.Tiled;

// Reads an object layer's "objects".
internal static class JsonObjectReader
{
    public static List<TiledObject> ReadAll(JsonFields layer, MapReadContext context)
    {
        var objects = new List<TiledObject>();
        int index = 0;
        foreach (var entry in layer.Array("objects"))
            objects.Add(Read(entry, index++, layer.At, context));
        return objects;
    }

    private static TiledObject Read(JsonElement entry, int index, LevelLocation layerAt, MapReadContext context)
    {
        var unnamed = new JsonFields(entry, layerAt.Within($"object at index {index}"), "an object");
        var id = unnamed.RequireInt("id");
        // AtObject drops the "object at index" detail, so from here on errors name the object by
        // its id only.
        var fields = unnamed.With(layerAt.AtObject(id));
        var at = fields.At;

        if (fields.String("template") is { } template)
            throw at.Error($"uses the template '{template}'; object templates are not supported, detach it in the editor");

        // A gid that is present but has no id bits also comes back from CheckGid as empty, and the
        // object then gets its shape from the other fields.
        var gid = fields.Has("gid") ? context.CheckGid(GidOf(fields), at) : TileGid.Empty;
        var text = fields.Object("text") is { } textFields ? ReadText(textFields) : null;
        var shape = ShapeOf(fields, gid, text);
        return new TiledObject
        {
            Id = id,
            Name = fields.String("name", ""),
            Class = TiledClassName.Of(fields.String("type"), fields.String("class")),
            Shape = shape,
            X = fields.Float("x", 0f),
            Y = fields.Float("y", 0f),
            Width = fields.Float("width", 0f),
            Height = fields.Float("height", 0f),
            Rotation = fields.Float("rotation", 0f),
            Visible = fields.Bool("visible", true),
            Points = shape switch
            {
                TiledObjectShape.Polygon => ReadPoints(fields, "polygon"),
                TiledObjectShape.Polyline => ReadPoints(fields, "polyline"),
                _ => [],
            },
            Gid = gid,
            Text = text,
            Properties = JsonPropertyReader.Read(fields, at),
        };
    }

    /// <summary>
    /// Reads the gid unsigned because the flip flags fill the top bits: 2147483649 is tile 1
    /// flipped horizontally and would not fit an int. Call it only after Has("gid"), since the
    /// result of Find is used without a null check.
    /// </summary>
    private static uint GidOf(JsonFields fields)
    {
        var value = fields.Find("gid")!.Value;
        return value.ValueKind == JsonValueKind.Number && value.TryGetUInt32(out var raw)
            ? raw
            : throw fields.WrongKind("gid", "a tile id", value);
    }

    /// <summary>
    /// The first match wins, so the order matters: an object with both a gid and a text is a Tile,
    /// though its Text is still kept. Rectangle is what remains when no marker is found.
    /// </summary>
    private static TiledObjectShape ShapeOf(JsonFields fields, TileGid gid, TiledText? text)
    {
        if (!gid.IsEmpty) return TiledObjectShape.Tile;
        if (text is not null) return TiledObjectShape.Text;
        if (fields.Bool("point", false)) return TiledObjectShape.Point;
        if (fields.Bool("ellipse", false)) return TiledObjectShape.Ellipse;
        if (fields.Has("polygon")) return TiledObjectShape.Polygon;
        if (fields.Has("polyline")) return TiledObjectShape.Polyline;
        return TiledObjectShape.Rectangle;
    }

    /// <summary>
    /// Points are pixels relative to the object's X and Y and not yet rotated;
    /// TiledCoordinates.Points applies both. A missing coordinate counts as 0.
    /// </summary>
    private static List<Vector2> ReadPoints(JsonFields fields, string name)
    {
        var points = new List<Vector2>();
        foreach (var entry in fields.Array(name))
        {
            var point = new JsonFields(entry, fields.At, $"a point of '{name}'");
            points.Add(new Vector2(point.Float("x", 0f), point.Float("y", 0f)));
        }
        return points;
    }

    /// <summary>
    /// The default colour has six digits, which TiledColor reads as fully opaque, so text without a
    /// colour is solid black. A colour given as an empty string is transparent instead.
    /// </summary>
    private static TiledText ReadText(JsonFields text) => new(
        text.String("text", ""),
        text.String("fontfamily", "sans-serif"),
        text.Int("pixelsize", 16),
        text.Bool("wrap", false),
        TiledColor.Parse(text.String("color", "#000000"), text.At, "text colour"),
        text.Bool("bold", false),
        text.Bool("italic", false),
        text.String("halign", "left"),
        text.String("valign", "top"));
}
