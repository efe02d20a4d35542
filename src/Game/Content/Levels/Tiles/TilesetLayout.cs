using Kolvane.Engine.Rendering;

/// <summary>
/// The level tileset: which tile id is which. Level files store global ids (first gid 1, so gid = id + 1). A level
/// paints terrain with one tile per kind; the loader picks the edge variant from the four neighbours
/// (<see cref="TerrainTilePainter"/>). One-way planks are solid only from above.
/// </summary>
public static class TilesetLayout
{
    public const string Name = "moonblade_tiles";
    public const int FirstGid = 1, TileSize = 32, Columns = 8;

    public const int Stone = 0, Wood = 1;
    public const int PlatformLeft = 2, PlatformMiddle = 3, PlatformRight = 4;
    public const int GrassTufts = 5, StoneLantern = 6, Banner = 7, Bamboo = 8, Fence = 9, ShrineRope = 10;

    /// <summary>The terrain tile shown in the editor: a stretch of ground with an open top.</summary>
    public const NeighbourMask EditorTerrainMask = NeighbourMask.Left | NeighbourMask.Right | NeighbourMask.Down;

    public static readonly IReadOnlyList<TileEntry> Tiles =
    [
        new(Stone, "stone", TileClass.Terrain, TerrainKind.Stone),
        new(Wood, "wood", TileClass.Terrain, TerrainKind.Wood),
        new(PlatformLeft, "platform_left", TileClass.Platform),
        new(PlatformMiddle, "platform_middle", TileClass.Platform),
        new(PlatformRight, "platform_right", TileClass.Platform),
        new(GrassTufts, "grass_tufts", TileClass.Decoration),
        new(StoneLantern, "stone_lantern", TileClass.Decoration),
        new(Banner, "banner", TileClass.Decoration),
        new(Bamboo, "bamboo", TileClass.Decoration),
        new(Fence, "fence", TileClass.Decoration),
        new(ShrineRope, "shrine_rope", TileClass.Decoration),
    ];

    public static int Rows => (Tiles.Count + Columns - 1) / Columns;

    public static TileEntry? Find(int id) => id >= 0 && id < Tiles.Count ? Tiles[id] : null;

    public static TileEntry? Named(string name)
    {
        foreach (var tile in Tiles)
            if (tile.Name == name) return tile;
        return null;
    }

    public static PixelImage PaintTile(TileEntry tile) => tile.Id switch
    {
        Stone => TerrainTilePainter.Paint(TerrainKind.Stone, EditorTerrainMask),
        Wood => TerrainTilePainter.Paint(TerrainKind.Wood, EditorTerrainMask),
        PlatformLeft => PlatformTilePainter.Paint(PlatformTilePainter.Piece.Left),
        PlatformMiddle => PlatformTilePainter.Paint(PlatformTilePainter.Piece.Middle),
        PlatformRight => PlatformTilePainter.Paint(PlatformTilePainter.Piece.Right),
        GrassTufts => DecorationTilePainter.Paint(DecorationTilePainter.Decoration.GrassTufts),
        StoneLantern => DecorationTilePainter.Paint(DecorationTilePainter.Decoration.StoneLantern),
        Banner => DecorationTilePainter.Paint(DecorationTilePainter.Decoration.Banner),
        Bamboo => DecorationTilePainter.Paint(DecorationTilePainter.Decoration.Bamboo),
        Fence => DecorationTilePainter.Paint(DecorationTilePainter.Decoration.Fence),
        ShrineRope => DecorationTilePainter.Paint(DecorationTilePainter.Decoration.ShrineRope),
        _ => throw new ArgumentOutOfRangeException(nameof(tile), $"Tile id {tile.Id} is not in the layout."),
    };

    /// <summary>All tiles side by side, <see cref="Columns"/> to a row, as the editor's tileset image.</summary>
    public static PixelImage PaintSheet()
    {
        var canvas = new PixelCanvas(Columns * TileSize, Rows * TileSize);
        foreach (var tile in Tiles)
            canvas.Blit(PaintTile(tile), tile.Id % Columns * TileSize, tile.Id / Columns * TileSize);
        return canvas.Image;
    }
}

public enum TileClass { Terrain, Platform, Decoration }

public sealed record TileEntry(int Id, string Name, TileClass Class, TerrainKind? Terrain = null)
{
    public bool Solid => Class == TileClass.Terrain;
    public bool OneWay => Class == TileClass.Platform;
    public int Gid => TilesetLayout.FirstGid + Id;
}
