/*
 * Presents an XML element through the TiledNode interface, so callers can read fields, children,
 * images, shapes and cell data without touching XML. Elements maps each kind of child list to the
 * element names that hold it, and child nodes start with their parent's location until Located
 * gives them another. For cell data, DataFormat describes the <data> element, and ReadGids takes
 * that format back to pick the decoder. The wrapped element is only read.
 */
using System.Globalization;
using System.Numerics;
using System.Xml.Linq;

namespace Moonblade.Content.Tiled;

// An element of a .tmx, .tsx or .tx file.
internal sealed class XmlTiledNode(XElement element, LevelLocation at) : TiledNode(at)
{
    /// <summary>
    /// One filter over the children keeps mixed layer kinds in document order; asking for each name
    /// in turn would group them by kind.
    /// </summary>
    private static readonly HashSet<string> LayerElements = ["layer", "objectgroup", "imagelayer", "group"];

    /// <summary>
    /// The new node wraps the same element and differs only in the location its errors report.
    /// </summary>
    public override TiledNode Located(LevelLocation at) => new XmlTiledNode(element, at);

    // Tile layers are <layer> in XML and "tilelayer" in JSON.
    public override string? Kind => element.Name.LocalName == "layer" ? "tilelayer" : element.Name.LocalName;

    /// <summary>
    /// An absent attribute gives null, but one present and empty still gives a scalar, so callers
    /// can tell the two apart.
    /// </summary>
    public override TiledScalar? Field(string name) => element.Attribute(name) is { } a ? TiledScalar.Of(a.Value) : null;

    public override TiledNode? Child(string name) => element.Element(name) is { } child ? new XmlTiledNode(child, At) : null;

    public override IEnumerable<TiledNode> Children(TiledChildren list) => Elements(list).Select(e => new XmlTiledNode(e, At));

    /// <summary>
    /// The attribute wins over the text. Text counts only when there are no child elements, because
    /// XElement.Value joins the text of all descendants. An element with neither gives a scalar of
    /// "" rather than null.
    /// </summary>
    public override TiledScalar? Content(string name) =>
        Field(name) ?? (element.HasElements ? null : TiledScalar.Of(element.Value));

    /// <summary>
    /// An &lt;image&gt; whose source is missing or empty counts as no image; a missing width or
    /// height becomes 0.
    /// </summary>
    public override TiledImage? Image() =>
        Child("image") is { } image && image.String("source") is { Length: > 0 } source
            ? new TiledImage(source, image.Int("width", 0), image.Int("height", 0), image.Color("trans", "transparent colour"))
            : null;

    public override ShapeMarker? Shape()
    {
        // The first recognised child decides the shape, and others, such as <properties>, are
        // passed over. Null means no marker was found.
        foreach (var child in element.Elements())
            switch (child.Name.LocalName)
            {
                case "point": return new ShapeMarker(TiledObjectShape.Point, []);
                case "ellipse": return new ShapeMarker(TiledObjectShape.Ellipse, []);
                case "capsule": return new ShapeMarker(TiledObjectShape.Capsule, []);
                case "polygon": return new ShapeMarker(TiledObjectShape.Polygon, Points(child));
                case "polyline": return new ShapeMarker(TiledObjectShape.Polyline, Points(child));
            }
        return null;
    }

    public override TileDataFormat DataFormat()
    {
        if (element.Element("data") is not { } data) return default;
        // True when <data> holds the cells itself, as <tile> children or text. The chunk test is
        // needed because Value includes text inside chunks: <data><chunk>1,2</chunk></data> has
        // the Value "1,2" and yet is not whole.
        bool whole = !data.Elements("chunk").Any() && (data.Elements("tile").Any() || !string.IsNullOrWhiteSpace(data.Value));
        return new TileDataFormat(whole, (string?)data.Attribute("encoding") ?? "", (string?)data.Attribute("compression") ?? "");
    }

    // A chunk holds its cells itself; a whole layer holds them in its <data>.
    public override uint[] ReadGids(TileDataFormat format, int count)
    {
        var data = element.Name.LocalName == "chunk" ? element : element.Element("data") ?? throw At.Error("the layer has no <data>");
        // Without an encoding the cells are <tile> elements, and one lacking a gid reads as 0:
        // gid="5" followed by a bare <tile> gives "5", "0".
        return format.Encoding.Length == 0
            ? TileDataDecoder.FromGidList(data.Elements("tile").Select(t => (string?)t.Attribute("gid") ?? "0"), format, count, At)
            : TileDataDecoder.FromText(data.Value, format, count, At);
    }

    protected override string Describe(string name) => $"attribute '{name}' of <{element.Name.LocalName}>";

    /// <summary>
    /// Chained Elements calls yield an empty sequence when the outer element is absent, so a
    /// missing &lt;properties&gt; or &lt;data&gt; needs no check.
    /// </summary>
    private IEnumerable<XElement> Elements(TiledChildren list) => list switch
    {
        TiledChildren.Layers => element.Elements().Where(e => LayerElements.Contains(e.Name.LocalName)),
        TiledChildren.Tilesets => element.Elements("tileset"),
        TiledChildren.Tiles => element.Elements("tile"),
        TiledChildren.Frames => element.Elements("animation").Elements("frame"),
        TiledChildren.Objects => element.Elements("object"),
        TiledChildren.Chunks => element.Elements("data").Elements("chunk"),
        TiledChildren.Properties or TiledChildren.Members => element.Elements("properties").Elements("property"),
        _ => element.Elements("item"),
    };

    // "x,y x,y ..." in pixels.
    private List<Vector2> Points(XElement shape)
    {
        // A missing attribute gives an empty list. "0,0 16,-8" gives the points (0, 0) and (16,
        // -8).
        var text = (string?)shape.Attribute("points") ?? "";
        var points = new List<Vector2>();
        foreach (var pair in text.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            var parts = pair.Split(',');
            // "4" and "1,2,3" both fail here on their part count, before any number is parsed.
            if (parts.Length != 2 || !TryNumber(parts[0], out float x) || !TryNumber(parts[1], out float y))
                throw At.Error($"the {shape.Name.LocalName} point \"{pair}\" is not x,y");
            points.Add(new Vector2(x, y));
        }
        return points;
    }

    /// <summary>
    /// The invariant culture keeps "." as the decimal point on any machine. The finite test turns
    /// away "NaN" and "Infinity", which TryParse accepts.
    /// </summary>
    private static bool TryNumber(string text, out float value) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out value) && float.IsFinite(value);
}
