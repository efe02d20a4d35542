/*
 * Walks the layer tree depth first, combining each layer's settings with those of the groups
 * around it. ReadAll starts Read with neutral values; Read calls InfoOf for every entry, then
 * either descends into a group or adds one finished layer to the shared list. A group adds no
 * entry itself but stays reachable through the TiledGroup passed down to its children.
 */
using System.Numerics;
using Kolvane.Engine.Core;

namespace Moonblade.Content.Tiled;

// Reads a map's layers in drawing order, flattening group layers into the list (see TiledGroup).
internal sealed class LayerReader(MapReadContext context)
{
    // Groups inside groups; deeper than this is a damaged file, and it keeps the reading from running out of stack.
    private const int MaxGroupDepth = 32;

    private static readonly Color32 White = new(255, 255, 255);

    /// <summary>
    /// Holds the totals of all enclosing groups, not just the nearest, so one step of combining is
    /// enough at each level.
    /// </summary>
    private readonly record struct Inherited(Vector2 Offset, float Opacity, bool Visible, Vector2 Parallax, Color32 Tint, TiledGroup? Group, int Depth);

    public List<TiledLayer> ReadAll(TiledNode map)
    {
        var layers = new List<TiledLayer>();
        // These values change nothing when combined: zero offset, factors of one, and white as the
        // tint.
        Read(map, new Inherited(Vector2.Zero, 1f, true, Vector2.One, White, null, 0), layers);
        return layers;
    }

    private void Read(TiledNode owner, Inherited parent, List<TiledLayer> into)
    {
        foreach (var entry in owner.Children(TiledChildren.Layers))
        {
            // The name is read through a temporary location because the final one, used for all
            // later errors, needs the name.
            var name = entry.Located(owner.At.Within("a layer")).String("name", "");
            var node = entry.Located(context.FileAt.InLayer(name));
            var info = InfoOf(node, name, parent);
            switch (node.Kind ?? throw node.Missing("type"))
            {
                case "group":
                    // The map itself is depth 0, so 32 nested groups are read and the 33rd throws.
                    if (parent.Depth == MaxGroupDepth) throw node.At.Error($"groups are nested more than {MaxGroupDepth} deep");
                    var group = new TiledGroup(name, info.Class, info.Properties, parent.Group);
                    // The info already includes the parent's values, so it replaces them;
                    // combining again here would count outer groups twice.
                    Read(node, new Inherited(info.Offset, info.Opacity, info.Visible, info.Parallax, info.Tint, group, parent.Depth + 1), into);
                    break;
                case "tilelayer":
                    into.Add(TileLayerReader.Read(node, info, context));
                    break;
                case "objectgroup":
                    into.Add(new TiledObjectLayer(info, ObjectReader.ReadAll(node, context)));
                    break;
                case "imagelayer":
                    into.Add(new TiledImageLayer(info, node.Image(), node.Bool("repeatx", false), node.Bool("repeaty", false)));
                    break;
                case var type:
                    throw node.At.Error($"unknown layer type '{type}'");
            }
        }
    }

    /// <summary>
    /// Offsets add, opacity and parallax multiply, and a hidden group hides everything inside it. A
    /// layer at offset 5 and opacity 0.5 in a group at offset 10 and opacity 0.5 ends at 15 and
    /// 0.25.
    /// </summary>
    private TiledLayerInfo InfoOf(TiledNode node, string name, Inherited parent)
    {
        var className = node.String("class", "");
        var offset = new Vector2(node.Float("offsetx", 0f), node.Float("offsety", 0f));
        var parallax = new Vector2(node.Float("parallaxx", 1f), node.Float("parallaxy", 1f));
        var tint = node.Color("tintcolor", "tint colour") ?? White;
        return new TiledLayerInfo(
            node.Int("id", 0),
            name,
            className,
            parent.Offset + offset,
            parent.Opacity * node.Float("opacity", 1f),
            parent.Visible && node.Bool("visible", true),
            parent.Parallax * parallax,
            Multiply(parent.Tint, tint),
            context.Project.WithClassDefaults(PropertyReader.Read(node, node.At), className, TiledClassUse.Layer),
            parent.Group);
    }

    /// <summary>
    /// Multiplies channels on a 0 to 255 scale, rounding down: 128 with 255 stays 128, and 128 with
    /// 128 gives 64. The products are computed as int, so they do not overflow a byte before the
    /// division.
    /// </summary>
    private static Color32 Multiply(Color32 a, Color32 b) =>
        new((byte)(a.R * b.R / 255), (byte)(a.G * b.G / 255), (byte)(a.B * b.B / 255), (byte)(a.A * b.A / 255));
}
