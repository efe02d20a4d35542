/// <summary>Every tile picture: the 16 edge variants of each terrain, then the tileset's other tiles by name.</summary>
public static class TileArt
{
    public static ArtSet Paint()
    {
        var all = new List<PaintedAnimation>();
        all.AddRange(TerrainTilePainter.PaintAllVariants(TerrainKind.Stone));
        all.AddRange(TerrainTilePainter.PaintAllVariants(TerrainKind.Wood));
        foreach (var tile in TilesetLayout.Tiles)
            if (tile.Class != TileClass.Terrain)
                all.Add(PaintedAnimation.Still(tile.Name, new PaintedFrame(TilesetLayout.PaintTile(tile), 0, 0)));
        return new ArtSet("tiles", all);
    }
}
