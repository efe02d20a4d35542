using Kolvane.Engine.Core;
using Moonblade.Content.Tiled;

namespace Moonblade.Content.Levels;

// Everything a level needs before any of it is built, so no map loads wrong in silence: the catalogue's map
// properties and a music that exists, some cells, exactly one Ground tile layer holding only ground tiles and decoration
// layers holding only decoration, an object layer (any name, inside groups too) whose objects all fit the catalogue
// with ids of their own, the kinds that must be alone once each, and the objects that stand on the ground standing
// on it rather than in it. The first problem found fails the load with one message naming the file, the layer or
// object and what is wrong; what still plays right (a hidden layer) comes back as warnings.
public static class LevelValidator
{
    public static IReadOnlyList<string> Check(TiledMap map)
    {
        var at = new LevelLocation(Path.GetFileName(map.File));
        var warnings = new List<string>();
        foreach (string problem in LevelCatalogue.MapProblems(map)) throw Fail(at, problem);
        CheckMusic(map, at);
        CheckSize(map, at);

        TiledTileLayer ground = GroundOf(map, at);
        if (!ground.Visible)
            warnings.Add($"{at.InLayer(ground.Name)}: the layer is hidden in the editor; it still holds the level up but is not drawn");
        foreach (TiledLayer layer in map.Layers)
        {
            if (layer is TiledTileLayer tiles) LevelTileRules.Check(map, tiles, ReferenceEquals(tiles, ground), at.InLayer(layer.Name));
            if (layer is TiledImageLayer image) CheckImage(image, at.InLayer(layer.Name));
            // What the player stands on and meets has to stay where the level is.
            if (layer.Parallax != System.Numerics.Vector2.One && (ReferenceEquals(layer, ground) || layer is TiledObjectLayer))
                throw Fail(at.InLayer(layer.Name), $"the layer has parallax {layer.Parallax.X}×{layer.Parallax.Y}; only drawn layers may scroll apart from the level");
        }
        LevelTileRules.CheckImages(map, at);

        var objectLayers = map.ObjectLayers.ToList();
        if (objectLayers.Count == 0) throw Fail(at, "the map has no object layer");
        var ids = new HashSet<int>();
        foreach (TiledObjectLayer layer in objectLayers)
        {
            var layerAt = at.InLayer(layer.Name);
            if (!layer.Visible)
                warnings.Add($"{layerAt}: the layer is hidden in the editor; its objects are still placed");
            foreach (TiledObject obj in layer.Objects)
            {
                if (!ids.Add(obj.Id)) throw Fail(layerAt.AtObject(obj.Id), "another object has the same id");
                foreach (string problem in LevelCatalogue.ObjectProblems(obj)) throw Fail(layerAt.AtObject(obj.Id), problem);
                foreach (string problem in ShapeProblems(obj)) throw Fail(layerAt.AtObject(obj.Id), problem);
            }
        }
        foreach (LevelObjectKind kind in LevelCatalogue.Kinds)
        {
            if (!kind.OnePerMap) continue;
            int count = objectLayers.Sum(layer => layer.Objects.Count(o => o.Class == kind.ClassName));
            if (count != 1) throw Fail(at, $"the map has {count} {kind.ClassName} objects, it needs exactly one");
        }
        LevelFooting.Check(map, new LevelGround(map, ground), objectLayers, at);
        CheckLinksAcrossModes(objectLayers, at);
        return warnings;
    }

    // An object built in a mode its target is not built in would fail that mode's load alone: say so for every mode.
    private static void CheckLinksAcrossModes(List<TiledObjectLayer> layers, LevelLocation at)
    {
        var byId = layers.SelectMany(layer => layer.Objects).ToDictionary(o => o.Id);
        foreach (TiledObjectLayer layer in layers)
            foreach (TiledObject obj in layer.Objects)
                foreach (LevelProperty reference in LevelCatalogue.Find(obj.Class)!.Properties.Where(p => p.Type == TiledPropertyType.Object))
                {
                    int id = obj.Properties.GetObjectId(reference.Name, 0);
                    if (!byId.TryGetValue(id, out TiledObject? target)) continue; // no link, or one the load reports
                    foreach (GameModeType mode in Enum.GetValues<GameModeType>())
                        if (LevelCatalogue.InMode(obj, mode) && !LevelCatalogue.InMode(target, mode))
                            throw Fail(at.InLayer(layer.Name).AtObject(obj.Id),
                                $"'{reference.Name}' refers to object {id} ({target.Class}), which is not built in {mode}; give it every mode this object has");
                }
    }

    private static void CheckMusic(TiledMap map, LevelLocation at)
    {
        string music = LevelCatalogue.Music.Read(map.Properties);
        if (music.Length > 0 && MusicTracks.ForScene(music) is null)
            throw Fail(at, $"music '{music}' is not one of the game's music loops");
    }

    private static void CheckSize(TiledMap map, LevelLocation at)
    {
        if (map.Bounds.IsEmpty) throw Fail(at, "the infinite map has no chunks, so no cells at all");
    }

    private static void CheckImage(TiledImageLayer layer, LevelLocation at)
    {
        if (layer.Image is null) return; // an empty image layer draws nothing, in the editor too
        if (ImageLayerBuilder.PictureOf(layer.Image) is not var (set, picture) || !GameArt.Shared.Has(set, picture))
            throw Fail(at, $"image '{layer.Image.Source}' names no painted picture (a folder of the art set and a file of the picture, as 'background/far.png')");
    }

    private static TiledTileLayer GroundOf(TiledMap map, LevelLocation at)
    {
        var grounds = map.Layers.OfType<TiledTileLayer>().Where(l => l.Name == LevelCatalogue.GroundLayer).ToList();
        return grounds.Count switch
        {
            0 => throw Fail(at, $"the map has no tile layer '{LevelCatalogue.GroundLayer}'"),
            1 => grounds[0],
            _ => throw Fail(at, $"the map has {grounds.Count} tile layers '{LevelCatalogue.GroundLayer}'; it needs exactly one"),
        };
    }

    // What the catalogue cannot say per kind: an area needs a size, and a path needs every leg to go somewhere.
    private static IEnumerable<string> ShapeProblems(TiledObject obj)
    {
        if (obj.Shape == TiledObjectShape.Rectangle && (obj.Width <= 0f || obj.Height <= 0f))
            yield return $"the rectangle is {obj.Width}×{obj.Height} px; it needs a positive width and height";
        if (obj.Shape == TiledObjectShape.Polyline)
            for (int i = 1; i < obj.Points.Count; i++)
                if (obj.Points[i] == obj.Points[i - 1])
                    yield return $"points {i} and {i + 1} are the same point";
    }

    internal static SceneBuildException Fail(LevelLocation at, string problem) => new($"{at}: {problem}");
}
