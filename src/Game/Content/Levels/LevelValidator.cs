using Kolvane.Engine.Core;
using Moonblade.Content.Tiled;

namespace Moonblade.Content.Levels;

// Everything a level needs before any of it is built: the catalogue's map properties, a Ground tile layer, an
// Objects layer whose objects all fit the catalogue, exactly one object of each kind that must be alone (the
// PlayerStart), and tiles that all come from the game's tileset.
// The first problem found fails the load with one message naming the file, the object and what is wrong.
public static class LevelValidator
{
    public static void Check(TiledMap map)
    {
        var at = new LevelLocation(Path.GetFileName(map.File));
        foreach (string problem in LevelCatalogue.MapProblems(map)) throw Fail(at, problem);

        if (map.FindLayer<TiledTileLayer>(LevelCatalogue.GroundLayer) is null)
            throw Fail(at, $"the map has no tile layer '{LevelCatalogue.GroundLayer}'");
        if (map.FindLayer<TiledObjectLayer>(LevelCatalogue.ObjectLayer) is not { } objects)
            throw Fail(at, $"the map has no object layer '{LevelCatalogue.ObjectLayer}'");

        var objectsAt = at.InLayer(objects.Name);
        foreach (TiledObject obj in objects.Objects)
            foreach (string problem in LevelCatalogue.ObjectProblems(obj)) throw Fail(objectsAt.AtObject(obj.Id), problem);
        foreach (LevelObjectKind kind in LevelCatalogue.Kinds)
        {
            if (!kind.OnePerMap) continue;
            int count = objects.Objects.Count(o => o.Class == kind.ClassName);
            if (count != 1) throw Fail(objectsAt, $"the map has {count} {kind.ClassName} objects, it needs exactly one");
        }

        foreach (TiledLayer layer in map.Layers)
            if (layer is TiledTileLayer tiles) CheckTiles(map, tiles, at.InLayer(layer.Name));
    }

    private static void CheckTiles(TiledMap map, TiledTileLayer layer, LevelLocation at)
    {
        for (int row = layer.Bounds.Y; row < layer.Bounds.Bottom; row++)
            for (int column = layer.Bounds.X; column < layer.Bounds.Right; column++)
            {
                TileGid gid = layer.GetTile(column, row);
                if (!gid.IsEmpty && LevelTiles.TileOf(map, gid) is null)
                    throw Fail(at.Within($"cell ({column}, {row})"), $"tile {gid.Id} is not in the tileset '{TilesetLayout.Name}'");
            }
    }

    private static SceneBuildException Fail(LevelLocation at, string problem) => new($"{at}: {problem}");
}
