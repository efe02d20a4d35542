namespace Moonblade.Content.Tiled;

// A map's tilesets by first gid: its own, embedded or external, and those its object templates bring in, which the
// editor adds to the map after the others. External ones are known by file so a template's tile finds its set.
internal sealed class MapTilesets(string mapFile, TiledFileOpener open, TiledProject project)
{
    public static readonly string[] Extensions = [".tsx", ".tsj", ".json"];

    private readonly List<TiledTileset> all = [];
    private readonly Dictionary<string, TiledTileset> byFile = [];

    public IReadOnlyList<TiledTileset> All => all;

    public void ReadMapTilesets(TiledNode map)
    {
        foreach (var entry in map.Children(TiledChildren.Tilesets))
        {
            int firstGid = entry.RequireInt("firstgid");
            if (firstGid < 1) throw map.At.Error($"tileset first gid {firstGid} must be at least 1");
            if (entry.String("source") is { } source) Add(ReadExternal(source, firstGid, mapFile, map.At), source, mapFile);
            else all.Add(TilesetReader.Read(entry, firstGid, null, project));
        }

        all.Sort((a, b) => a.FirstGid.CompareTo(b.FirstGid));
        for (int i = 1; i < all.Count; i++)
            if (all[i].FirstGid == all[i - 1].FirstGid)
                throw map.At.Error($"tilesets '{all[i - 1].Name}' and '{all[i].Name}' share first gid {all[i].FirstGid}");
    }

    // The map's tileset read from the same file as a template's, or that file added after the map's own.
    public TiledTileset FindOrAdd(string source, string fromFile, LevelLocation refAt)
    {
        var identity = TiledFiles.Identity(source, fromFile);
        if (byFile.TryGetValue(identity, out var known)) return known;
        int firstGid = all.Count == 0 ? 1 : all.Max(t => t.FirstGid + t.GidSpan);
        var sourceInMap = Path.GetRelativePath(TiledFiles.Identity(".", mapFile), identity);
        var tileset = ReadExternal(source, firstGid, fromFile, refAt, sourceInMap);
        Add(tileset, source, fromFile);
        return tileset;
    }

    private void Add(TiledTileset tileset, string source, string fromFile)
    {
        all.Add(tileset);
        byFile.TryAdd(TiledFiles.Identity(source, fromFile), tileset);
    }

    private TiledTileset ReadExternal(string source, int firstGid, string fromFile, LevelLocation refAt, string? sourceInMap = null)
    {
        var (_, root) = TiledFiles.OpenReferenced(source, fromFile, open, refAt.Within($"tileset '{source}'"), "external tileset", Extensions);
        if (root.Kind is { } kind && kind != "tileset") throw root.At.Error($"the file is a '{kind}', not a tileset");
        return TilesetReader.Read(root, firstGid, sourceInMap ?? source, project);
    }
}
