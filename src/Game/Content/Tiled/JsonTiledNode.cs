/*
 * Adapts a JSON object to the TiledNode interface, so the readers need not know the file format.
 * Nearly every lookup goes through Find, which treats a JSON null like a missing field. Child
 * objects and array entries are wrapped in new nodes that keep this node's location, and class
 * members and list items are handed to JsonMemberNode.
 */
using System.Numerics;
using System.Text.Json;

namespace Moonblade.Content.Tiled;

// A JSON object of a .tmj, .tsj, .tj or Tiled .json file.
internal sealed class JsonTiledNode : TiledNode
{
    private readonly JsonElement element;

    /// <summary>
    /// Rejects anything but an object here, since looking up a property on another kind of element
    /// would throw an exception without a location.
    /// </summary>
    public JsonTiledNode(JsonElement element, LevelLocation at, string what) : base(at)
    {
        if (element.ValueKind != JsonValueKind.Object)
            throw at.Error($"{what} must be a JSON object, found {TiledScalar.Describe(element)}");
        this.element = element;
    }

    /// <summary>
    /// Skips the kind check because Located passes an element that has already been through it.
    /// </summary>
    private JsonTiledNode(JsonElement element, LevelLocation at) : base(at) => this.element = element;

    public override TiledNode Located(LevelLocation at) => new JsonTiledNode(element, at);

    public override string? Kind => String("type");

    public override TiledScalar? Field(string name) => Find(name) is { } value ? TiledScalar.Of(value) : null;

    /// <summary>
    /// A missing or null field gives null, but a field that holds something other than an object
    /// throws.
    /// </summary>
    public override TiledNode? Child(string name) => Find(name) is { } value ? new JsonTiledNode(value, At, $"field '{name}'") : null;

    /// <summary>
    /// Members and items both come from "value"; the last arm serves Items, so a new TiledChildren
    /// case without its own arm would be read as list items.
    /// </summary>
    public override IEnumerable<TiledNode> Children(TiledChildren list) => list switch
    {
        TiledChildren.Layers => Objects("layers", "a layer"),
        TiledChildren.Tilesets => Objects("tilesets", "a tileset"),
        TiledChildren.Tiles => Objects("tiles", "a tile"),
        TiledChildren.Frames => Objects("animation", "an animation frame"),
        TiledChildren.Objects => Objects("objects", "an object"),
        TiledChildren.Chunks => Objects("chunks", "a chunk"),
        TiledChildren.Properties => Objects("properties", "a property"),
        TiledChildren.Members => JsonMemberNode.MembersOf(Find("value"), At, "value"),
        _ => JsonMemberNode.ItemsOf(Find("value"), At, "value"),
    };

    /// <summary>
    /// An empty "image" text counts as no image, the same as a missing one.
    /// </summary>
    public override TiledImage? Image() =>
        String("image") is { Length: > 0 } source
            ? new TiledImage(source, Int("imagewidth", 0), Int("imageheight", 0), Color("transparentcolor", "transparent colour"))
            : null;

    /// <summary>
    /// The first marker found wins, in this order. The first three are flags, so "point": false
    /// falls through to the next test, while polygon and polyline count by their presence and carry
    /// points. Null means no marker at all.
    /// </summary>
    public override ShapeMarker? Shape()
    {
        if (Bool("point", false)) return new ShapeMarker(TiledObjectShape.Point, []);
        if (Bool("ellipse", false)) return new ShapeMarker(TiledObjectShape.Ellipse, []);
        if (Bool("capsule", false)) return new ShapeMarker(TiledObjectShape.Capsule, []);
        if (Has("polygon")) return new ShapeMarker(TiledObjectShape.Polygon, Points("polygon"));
        if (Has("polyline")) return new ShapeMarker(TiledObjectShape.Polyline, Points("polyline"));
        return null;
    }

    public override TileDataFormat DataFormat() => new(Has("data"), String("encoding", ""), String("compression", ""));

    /// <summary>
    /// The JSON kind of "data" picks the decoder: an array goes to the array decoder whatever the
    /// encoding says, and a string is accepted only as base64. Both decoders receive the expected
    /// cell count.
    /// </summary>
    public override uint[] ReadGids(TileDataFormat format, int count)
    {
        var data = Find("data") ?? throw Missing("data");
        return data.ValueKind switch
        {
            JsonValueKind.Array => TileDataDecoder.FromJsonArray(data, format, count, At),
            JsonValueKind.String when format.Encoding == "base64" => TileDataDecoder.FromText(data.GetString()!, format, count, At),
            JsonValueKind.String => throw At.Error($"tile data is a string but the encoding is '{format.Encoding}', not 'base64'"),
            _ => throw At.Error($"tile data must be an array or a base64 string, found {TiledScalar.Describe(data)}"),
        };
    }

    protected override string Describe(string name) => $"field '{name}'";

    private JsonElement? Find(string name) =>
        element.TryGetProperty(name, out var value) && value.ValueKind != JsonValueKind.Null ? value : null;

    /// <summary>
    /// A missing list is an empty one. Entries are checked one at a time during enumeration, so a
    /// bad third entry throws only after two nodes have been handed out.
    /// </summary>
    private IEnumerable<TiledNode> Objects(string name, string what)
    {
        if (Find(name) is not { } list) yield break;
        if (list.ValueKind != JsonValueKind.Array) throw WrongKind(name, "an array", TiledScalar.Of(list));
        foreach (var entry in list.EnumerateArray()) yield return new JsonTiledNode(entry, At, what);
    }

    /// <summary>
    /// Reads the whole list at once, keeping file order; a point without x or y gets 0 for it.
    /// </summary>
    private List<Vector2> Points(string name)
    {
        var points = new List<Vector2>();
        foreach (var point in Objects(name, $"a point of '{name}'"))
            points.Add(new Vector2(point.Float("x", 0f), point.Float("y", 0f)));
        return points;
    }
}
