namespace Moonblade.Content.Tiled;

// The object templates (.tx, .tj) a map's objects are made from, each read once per map. A template's tile is
// numbered in the template's own tileset reference; it is renumbered into the map's tileset from the same file,
// which is added to the map when the map does not have it yet.
internal sealed class ObjectTemplates(MapReadContext context)
{
    private static readonly string[] Extensions = [".tx", ".tj", ".json"];

    private readonly Dictionary<string, ObjectFields> byFile = [];

    public ObjectFields Get(string source, LevelLocation objectAt)
    {
        var identity = TiledFiles.Identity(source, context.MapFile);
        if (byFile.TryGetValue(identity, out var known)) return known;

        var refAt = objectAt.Within($"template '{source}'");
        var (path, root) = TiledFiles.OpenReferenced(source, context.MapFile, context.Open, refAt, "template", Extensions);
        if (root.Kind is { } kind && kind != "template") throw root.At.Error($"the file is a '{kind}', not a template");
        var tileset = root.Child("tileset") is { } reference ? TilesetOf(reference, path) : null;
        var obj = root.Child("object") ?? throw root.At.Error("the template holds no object");
        if (obj.Has("template")) throw root.At.Error("the template's object is itself made from a template");

        var fields = ObjectFields.Read(obj, (raw, at) => Renumber(raw, tileset, at));
        byFile[identity] = fields;
        return fields;
    }

    private (TiledTileset InMap, int FirstGid)? TilesetOf(TiledNode reference, string templateFile)
    {
        int firstGid = reference.RequireInt("firstgid");
        var source = reference.String("source") ?? throw reference.At.Error("a template's tileset must be an external file");
        return (context.Tilesets.FindOrAdd(source, templateFile, reference.At), firstGid);
    }

    private TileGid Renumber(uint raw, (TiledTileset InMap, int FirstGid)? tileset, LevelLocation at)
    {
        var gid = TileGid.Decode(raw);
        if (gid.IsEmpty) return gid;
        if (tileset is not { } set || gid.Id < set.FirstGid) throw at.Error($"gid {gid.Id} belongs to no tileset of the template");
        long mapId = set.InMap.FirstGid + (gid.Id - (long)set.FirstGid);
        if (!set.InMap.Owns((int)(gid.Id - set.FirstGid)) || mapId > 0x0FFFFFFF)
            throw at.Error($"gid {gid.Id} is not a tile of the template's tileset '{set.InMap.Name}'");
        return gid with { Id = (uint)mapId };
    }
}
