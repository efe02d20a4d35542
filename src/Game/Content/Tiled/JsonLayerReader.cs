/*
 * Walks the map's tree of layers depth first and returns the leaf layers as one flat list. ReadAll
 * starts the recursion with neutral inherited values, and Read hands each entry to the reader for
 * its type. A group adds no entry of its own but passes its combined values down to its children
 * through InfoOf, so a layer in the list already carries its total offset, opacity, visibility and
 * parallax.
 */
using System.Numerics;

namespace Moonblade.Content.Tiled;

// Reads "layers" in drawing order, flattening group layers into the list (see TiledGroup).
internal sealed class JsonLayerReader(MapReadContext context)
{
    /// <summary>
    /// Holds the totals over all enclosing groups, not just the nearest one, so InfoOf needs to
    /// look only one level up.
    /// </summary>
    private readonly record struct Inherited(Vector2 Offset, float Opacity, bool Visible, Vector2 Parallax, TiledGroup? Group);

    public List<TiledLayer> ReadAll(JsonFields map)
    {
        var layers = new List<TiledLayer>();
        Read(map, new Inherited(Vector2.Zero, 1f, true, Vector2.One, null), layers);
        return layers;
    }

    private void Read(JsonFields owner, Inherited parent, List<TiledLayer> into)
    {
        foreach (var entry in owner.Array("layers"))
        {
            // The name must be read before errors can cite it, so the entry is wrapped twice:
            // located first by file alone, then by layer.
            var unnamed = new JsonFields(entry, context.FileAt, "a layer");
            var name = unnamed.String("name", "");
            var fields = unnamed.With(context.FileAt.InLayer(name));
            var type = fields.RequireString("type");
            var info = InfoOf(fields, name, parent);
            switch (type)
            {
                case "group":
                    var group = new TiledGroup(name, info.Class, info.Properties, parent.Group);
                    Read(fields, new Inherited(info.Offset, info.Opacity, info.Visible, info.Parallax, group), into);
                    break;
                case "tilelayer":
                    into.Add(JsonTileLayerReader.Read(fields, info, context));
                    break;
                case "objectgroup":
                    into.Add(new TiledObjectLayer(info, JsonObjectReader.ReadAll(fields, context)));
                    break;
                case "imagelayer":
                    into.Add(new TiledImageLayer(info, fields.String("image", ""), fields.Bool("repeatx", false), fields.Bool("repeaty", false)));
                    break;
                default:
                    throw fields.At.Error($"unknown layer type '{type}'");
            }
        }
    }

    private static TiledLayerInfo InfoOf(JsonFields fields, string name, Inherited parent)
    {
        var offset = new Vector2(fields.Float("offsetx", 0f), fields.Float("offsety", 0f));
        var parallax = new Vector2(fields.Float("parallaxx", 1f), fields.Float("parallaxy", 1f));
        // Offsets add up, while opacity and parallax multiply. A layer at offset (5, 3) with
        // opacity 0.5, in a group at (10, 0) with opacity 0.5, ends at (15, 3) with 0.25. One
        // hidden group hides everything below it.
        return new TiledLayerInfo(
            fields.Int("id", 0),
            name,
            fields.String("class", ""),
            parent.Offset + offset,
            parent.Opacity * fields.Float("opacity", 1f),
            parent.Visible && fields.Bool("visible", true),
            parent.Parallax * parallax,
            JsonPropertyReader.Read(fields, fields.At),
            parent.Group);
    }
}
