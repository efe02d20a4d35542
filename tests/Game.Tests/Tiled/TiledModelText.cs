using System.Globalization;
using System.Numerics;
using System.Text;
using Kolvane.Engine.Core;
using Moonblade.Content.Tiled;

namespace Game.Tests.Tiled;

// The whole model of a map as text, so two reads can be compared line by line: a .tmx against its .tmj twin, or a
// map against the editor's own conversion of it. Left out is what differs between equal maps in different files:
// the file names, the first gids (the editor renumbers them) and the chunking of infinite layers. Cells are named
// by tileset and local id; file properties by the file they name. Class members are written without the custom
// type names JSON cannot hold. onlyWhatOldEditorsKeep leaves out what the editor installed here (1.8, with no
// project file) drops when it rewrites a map: class names of maps, layers and custom types, the types of class
// members (they are compared by the text the editor writes for them), and image layers' repeat and image size.
internal static class TiledModelText
{
    public static string Of(TiledMap map, bool onlyWhatOldEditorsKeep = false)
    {
        var text = new Writer(!onlyWhatOldEditorsKeep, Path.GetDirectoryName(map.File) ?? "");
        text.Line(0, $"map {map.Width}x{map.Height} of {map.TileWidth}x{map.TileHeight} infinite {map.Infinite} bounds {map.Bounds}");
        text.Line(1, $"background {Color(map.BackgroundColor)} parallax origin {Vec(map.ParallaxOrigin)}{text.Class(map.Class)}");
        text.Properties(1, map.Properties);
        foreach (var tileset in map.Tilesets) Tileset(text, tileset);
        foreach (var layer in map.Layers) Layer(text, map, layer);
        return text.ToString();
    }

    private static void Tileset(Writer text, TiledTileset t)
    {
        text.Line(0, $"tileset '{t.Name}' {t.TileWidth}x{t.TileHeight} count {t.TileCount} columns {t.Columns} spacing {t.Spacing} margin {t.Margin} offset {Vec(t.TileOffset)} image {Image(t.Image)}{text.Class(t.Class)}");
        text.Properties(1, t.Properties);
        foreach (var tile in t.Tiles.Values.OrderBy(tile => tile.Id))
        {
            text.Line(1, $"tile {tile.Id} class '{tile.Class}' image {Image(tile.Image)} animation [{string.Join(", ", tile.Animation.Select(f => $"{f.TileId}:{f.Duration}"))}]");
            text.Properties(2, tile.Properties);
        }
    }

    private static void Layer(Writer text, TiledMap map, TiledLayer layer)
    {
        var kind = layer switch { TiledTileLayer => "tiles", TiledObjectLayer => "objects", _ => "image" };
        text.Line(0, $"{kind} layer {layer.Id} '{layer.Name}'{text.Class(layer.Class)} offset {Vec(layer.Offset)} opacity {Num(layer.Opacity)} visible {layer.Visible} parallax {Vec(layer.Parallax)} tint {Color(layer.Tint)} in {Groups(layer.Group)}");
        text.Properties(1, layer.Properties);
        switch (layer)
        {
            case TiledTileLayer tiles:
                for (int row = tiles.Bounds.Y; row < tiles.Bounds.Bottom; row++)
                for (int column = tiles.Bounds.X; column < tiles.Bounds.Right; column++)
                    if (tiles.GetTile(column, row) is { IsEmpty: false } gid) text.Line(1, $"({column}, {row}) {Tile(map, gid)}");
                break;
            case TiledImageLayer image:
                if (text.Complete) text.Line(1, $"image {Image(image.Image)} repeat {image.RepeatX} {image.RepeatY}");
                break;
            case TiledObjectLayer objects:
                foreach (var obj in objects.Objects)
                {
                    text.Line(1, $"object {obj.Id} '{obj.Name}' class '{obj.Class}' {obj.Shape} at ({Num(obj.X)}, {Num(obj.Y)}) size {Num(obj.Width)}x{Num(obj.Height)} rotation {Num(obj.Rotation)} visible {obj.Visible}");
                    if (obj.Points.Count > 0) text.Line(2, "points " + string.Join(" ", obj.Points.Select(Vec)));
                    if (!obj.Gid.IsEmpty) text.Line(2, "tile " + Tile(map, obj.Gid));
                    if (obj.Text is { } t) text.Line(2, $"text \"{t.Text}\" {t.FontFamily} {t.PixelSize} wrap {t.Wrap} {Color(t.Color)} bold {t.Bold} italic {t.Italic} {t.HorizontalAlign} {t.VerticalAlign}");
                    text.Properties(2, obj.Properties);
                }
                break;
        }
    }

    private static string Tile(TiledMap map, TileGid gid) =>
        map.TryResolve(gid, out var tileset, out int local) ? $"{tileset.Name}#{local} {gid.Flip}" : $"unresolved {gid}";

    private static string Groups(TiledGroup? group) => group is null ? "map" : $"'{group.Name}' ({Props(group.Properties)}) < {Groups(group.Parent)}";

    private static string Props(TiledProperties properties) => string.Join(", ", properties.OrderBy(p => p.Name, StringComparer.Ordinal).Select(p => p.Name));

    private static string Image(TiledImage? image) => image is null ? "none" : $"{Path.GetFileName(image.Source)} {image.Width}x{image.Height} {Color(image.TransparentColor)}";

    private static string Color(Color32? color) => color is { } c ? $"#{c.A:x2}{c.R:x2}{c.G:x2}{c.B:x2}" : "none";

    private static string Vec(Vector2 v) => $"({Num(v.X)}, {Num(v.Y)})";

    private static string Num(double value) => value.ToString("R", CultureInfo.InvariantCulture);

    private sealed class Writer(bool classNames, string mapFolder)
    {
        public bool Complete => classNames;

        private readonly StringBuilder text = new();

        public void Line(int depth, string line) => text.Append(' ', depth * 2).AppendLine(line);

        public string Class(string name) => classNames ? $" class '{name}'" : "";

        public void Properties(int depth, IEnumerable<TiledProperty> properties, bool members = false)
        {
            foreach (var p in properties.OrderBy(p => p.Name, StringComparer.Ordinal)) Property(depth, p, members);
        }

        private void Property(int depth, TiledProperty p, bool member)
        {
            var type = TiledProperty.NameOf(p.Type) + (classNames && !member && p.ClassName.Length > 0 ? $" {p.ClassName}" : "");
            switch (p.Value)
            {
                case TiledProperties values:
                    Line(depth, $"{p.Name}: {type}");
                    Properties(depth + 1, values, members: true);
                    break;
                case TiledPropertyList items:
                    Line(depth, $"{p.Name}: {type} of {items.Count}");
                    foreach (var item in items) Property(depth + 1, item, member: false);
                    break;
                case var value when member && !classNames:
                    Line(depth, $"{p.Name} = {AsEditorWrites(value)}");
                    break;
                default:
                    Line(depth, $"{p.Name}: {type} = {(p.Type == TiledPropertyType.File ? Path.GetFullPath(Path.Combine(mapFolder, (string)p.Value)) : AsEditorWrites(p.Value))}");
                    break;
            }
        }

        // Colours as #RRGGBB when opaque, else #AARRGGBB; numbers in their shortest exact form.
        private static string AsEditorWrites(object value) => value switch
        {
            Color32 c when c.A == 255 => $"#{c.R:x2}{c.G:x2}{c.B:x2}",
            Color32 c => Color(c),
            double d => Num(d),
            int i => Num(i),
            _ => value.ToString() ?? "",
        };

        public override string ToString() => text.ToString();
    }
}
