namespace Moonblade.Content.Tiled;

// Reads an object layer's objects as the editor shows them: what the object sets itself, over what its template
// sets, over what its tile sets (a tile object with no class of its own takes its tile's, and inherits the tile's
// properties), over the defaults of its class in the project.
internal static class ObjectReader
{
    public static List<TiledObject> ReadAll(TiledNode layer, MapReadContext context)
    {
        var objects = new List<TiledObject>();
        int index = 0;
        foreach (var entry in layer.Children(TiledChildren.Objects))
            objects.Add(Read(entry, index++, layer.At, context));
        return objects;
    }

    private static TiledObject Read(TiledNode entry, int index, LevelLocation layerAt, MapReadContext context)
    {
        int id = entry.Located(layerAt.Within($"object at index {index}")).RequireInt("id");
        var node = entry.Located(layerAt.AtObject(id));
        var own = ObjectFields.Read(node, context.CheckGid);
        var template = node.String("template");
        var fields = template is null ? own : own.Over(context.Templates.Get(template, node.At));

        var gid = fields.Gid ?? TileGid.Empty;
        var tile = gid.IsEmpty ? null : TileOf(gid, context);
        var shape = !gid.IsEmpty ? TiledObjectShape.Tile
            : fields.Text is not null ? TiledObjectShape.Text
            : fields.Shape?.Shape ?? TiledObjectShape.Rectangle;
        var tileSize = shape == TiledObjectShape.Tile ? TileSize(gid, context) : default;
        var className = fields.Class ?? (tile?.Class is { Length: > 0 } tileClass ? tileClass : "");
        return new TiledObject
        {
            Id = id,
            Name = fields.Name ?? "",
            Class = className,
            Shape = shape,
            X = node.Float("x", 0f),
            Y = node.Float("y", 0f),
            Width = fields.Width ?? tileSize.Width,
            Height = fields.Height ?? tileSize.Height,
            Rotation = fields.Rotation ?? 0f,
            Visible = fields.Visible ?? true,
            Points = shape is TiledObjectShape.Polygon or TiledObjectShape.Polyline ? fields.Shape!.Points : [],
            Gid = gid,
            Text = shape == TiledObjectShape.Text ? fields.Text : null,
            Properties = context.Project.WithClassDefaults(
                tile is null ? fields.Properties : TiledProperties.Overlay(tile.Properties, fields.Properties), className, TiledClassUse.Object),
            Template = template,
        };
    }

    private static TiledTile? TileOf(TileGid gid, MapReadContext context)
    {
        var tileset = TiledTileset.Covering(context.Tilesets.All, gid.Id)!;
        return tileset.FindTile((int)(gid.Id - (uint)tileset.FirstGid));
    }

    // A tile object without a size shows its tile at the tile's own size.
    private static (float Width, float Height) TileSize(TileGid gid, MapReadContext context)
    {
        var tileset = TiledTileset.Covering(context.Tilesets.All, gid.Id)!;
        var image = TileOf(gid, context)?.Image;
        return image is { Width: > 0, Height: > 0 } ? (image.Width, image.Height) : (tileset.TileWidth, tileset.TileHeight);
    }
}
