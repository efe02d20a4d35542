/// <summary>
/// Every tile picture: the 16 edge variants of each terrain in the night hills' style, then the tileset's other
/// tiles by name; and for every other place, its own set of the terrain variants.
/// </summary>
public static class TileArt
{
    public static IEnumerable<ArtSetRecipe> Recipes()
    {
        yield return new ArtSetRecipe(LevelPlaces.NightHills.TerrainArtSet, Paint);
        foreach (LevelPlace place in LevelPlaces.All)
            if (place.TerrainArtSet != LevelPlaces.NightHills.TerrainArtSet)
                yield return new ArtSetRecipe(place.TerrainArtSet, () => PaintTerrain(place.TerrainArtSet, place.Terrain));
    }

    private static ArtSet PaintTerrain(string name, TerrainStyle style) =>
        new(name, [.. TerrainTilePainter.PaintAllVariants(TerrainKind.Stone, style), .. TerrainTilePainter.PaintAllVariants(TerrainKind.Wood, style)]);

    private static ArtSet Paint()
    {
        var all = new List<PaintedAnimation>();
        all.AddRange(TerrainTilePainter.PaintAllVariants(TerrainKind.Stone, TerrainTilePainter.NightHills));
        all.AddRange(TerrainTilePainter.PaintAllVariants(TerrainKind.Wood, TerrainTilePainter.NightHills));
        foreach (var tile in TilesetLayout.Tiles)
            if (tile.Class != TileClass.Terrain)
                all.Add(PaintedAnimation.Still(tile.Name, new PaintedFrame(TilesetLayout.PaintTile(tile), 0, 0)));
        return new ArtSet("tiles", all);
    }
}
