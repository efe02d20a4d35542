using Moonblade.Content.Tiled;

namespace Moonblade.Content.Levels;

/// <summary>
/// The art sets a level draws: what every level shows (the ninja, the effects, the HUD, the tiles and level objects),
/// its place's terrain and backdrop, and the sets of its kinds (an enemy's). The loading page that follows a level is
/// painted as the level ends, not here: a level would hold that page's pixels, ~6 MB, all through its play.
/// Painting one takes from a few to ninety milliseconds, so a level's build has its worker paint them all while the
/// loading page's frames go on; sets painted before are not painted again.
/// </summary>
public static class LevelArtSets
{
    private static readonly string[] EveryLevel =
        ["ninja", "effects", "ui", TileLayerBuilder.TileArtSet, LevelObjectArt.Set];

    public static IEnumerable<string> SetsOf(TiledMap map, LevelPlace place)
    {
        var sets = new HashSet<string>(EveryLevel, StringComparer.Ordinal) { place.TerrainArtSet, place.Backdrop.ArtSet };
        foreach (TiledObjectLayer layer in map.ObjectLayers)
            foreach (TiledObject obj in layer.Objects)
                if (LevelCatalogue.Find(obj.Class) is { } kind) sets.UnionWith(kind.ArtSets);
        return sets;
    }
}
