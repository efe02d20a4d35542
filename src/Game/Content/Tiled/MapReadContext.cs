namespace Moonblade.Content.Tiled;

// What layer and object reading needs from the map around them, and the limits the whole map reads within.
internal sealed class MapReadContext(string mapFile, TiledFileOpener open, TiledProject project, bool infinite, int width, int height)
{
    // All tile layers of a map together; several layers at the per-layer limit are still no level.
    private const long MaxMapCells = 2 * TileDataDecoder.MaxCells;

    private long cellsTaken;

    public string MapFile { get; } = mapFile;
    public LevelLocation FileAt { get; } = new(mapFile);
    public TiledFileOpener Open { get; } = open;
    public TiledProject Project { get; } = project;
    public bool Infinite { get; } = infinite;
    public int Width { get; } = width;
    public int Height { get; } = height;

    // Sorted by first gid; object templates may add theirs while objects are read.
    public MapTilesets Tilesets { get; } = new(mapFile, open, project);

    public ObjectTemplates Templates => templates ??= new ObjectTemplates(this);
    private ObjectTemplates? templates;

    // Splits off the flip bits and checks that a tileset owns the id.
    public TileGid CheckGid(uint raw, LevelLocation at)
    {
        var gid = TileGid.Decode(raw);
        if (gid.IsEmpty) return gid;
        var tileset = TiledTileset.Covering(Tilesets.All, gid.Id);
        if (tileset is null || !tileset.Owns((int)(gid.Id - (uint)tileset.FirstGid)))
            throw at.Error($"gid {gid.Id} belongs to no tileset");
        return gid;
    }

    // Counts cells against the map's budget before they are allocated.
    public void TakeCells(long count, LevelLocation at)
    {
        cellsTaken += count;
        if (cellsTaken > MaxMapCells) throw at.Error($"the map's tile layers hold more than {MaxMapCells} cells");
    }
}
