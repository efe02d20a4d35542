using System.Numerics;
using Moonblade.Content.Levels;
using Moonblade.Content.Tiled;

namespace Game.Tests.Levels;

// A level as the world sees it: cells counted from the bottom-left, y up, each one solid terrain, a plank or free.
// Free-standing blocks ("NonTilePlatform") and crumbling bricks fill the cells they cover. Objects come with world positions.
internal sealed class LevelGrid
{
    private readonly TileClass?[,] cells;
    private readonly bool[,] blocks;

    public TiledMap Map { get; }
    public int Width => Map.Width;
    public int Height => Map.Height;
    public TiledCoordinates World { get; }
    public IReadOnlyList<TiledObject> Objects { get; }

    public LevelGrid(TiledMap map)
    {
        Map = map;
        World = new TiledCoordinates(map);
        cells = new TileClass?[map.Width, map.Height];
        blocks = new bool[map.Width, map.Height];
        var ground = map.FindLayer<TiledTileLayer>(LevelCatalogue.GroundLayer);
        for (int x = 0; x < map.Width; x++)
            for (int y = 0; y < map.Height; y++)
                if (ground?.GetTile(x, map.Height - 1 - y) is { IsEmpty: false } gid)
                    cells[x, y] = LevelTiles.TileOf(map, gid)?.Class;
        Objects = map.ObjectLayers.SelectMany(layer => layer.Objects).ToList();
        // Crumbling bricks hold a standing player long enough to jump on, and come back.
        foreach (var block in OfClass("NonTilePlatform").Concat(OfClass("BreakingBrick")))
        {
            var (min, max) = Box(block);
            for (int x = (int)MathF.Floor(min.X); x < (int)MathF.Ceiling(max.X); x++)
                for (int y = (int)MathF.Floor(min.Y); y < (int)MathF.Ceiling(max.Y); y++)
                    if (Inside(x, y)) blocks[x, y] = true;
        }
    }

    public bool Inside(int x, int y) => x >= 0 && y >= 0 && x < Width && y < Height;

    // Nobody gets beside or below the map; above it is open sky.
    public bool IsTerrain(int x, int y) => Inside(x, y) && cells[x, y] == TileClass.Terrain;

    // Anything the player can stand on.
    public bool IsFloor(int x, int y) =>
        IsTerrain(x, y) || (Inside(x, y) && (cells[x, y] == TileClass.Platform || blocks[x, y]));

    public bool IsOpen(int x, int y) => x >= 0 && x < Width && y >= 0 && (y >= Height || !IsFloor(x, y));

    // The player is about a tile and a half tall, so standing takes two open cells over a floor.
    public bool CanStand(int x, int y) => IsOpen(x, y) && IsOpen(x, y + 1) && IsFloor(x, y - 1);

    public IEnumerable<TiledObject> OfClass(string className) => Objects.Where(o => o.Class == className);

    public Vector2 Position(TiledObject obj) => World.Origin(obj);

    // World corners of a rectangle object: bottom-left and top-right.
    public (Vector2 Min, Vector2 Max) Box(TiledObject obj)
    {
        var topLeft = World.Origin(obj);
        var size = World.Size(obj);
        return (topLeft with { Y = topLeft.Y - size.Y }, topLeft with { X = topLeft.X + size.X });
    }

    // Where a rectangle's object stands and the player respawns or arrives: the bottom centre.
    public Vector2 Foot(TiledObject obj)
    {
        var (min, max) = Box(obj);
        return new Vector2((min.X + max.X) / 2f, min.Y);
    }

    public static (int X, int Y) CellOf(Vector2 point) => ((int)MathF.Floor(point.X), (int)MathF.Floor(point.Y + 0.01f));
}
