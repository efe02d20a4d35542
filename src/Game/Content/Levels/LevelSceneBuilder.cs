using Kolvane.Engine.Core;
using Moonblade.Content.Tiled;

namespace Moonblade.Content.Levels;

// A level file becomes a scene in a few steps, each reported as progress: read and check the map (a broken one fails
// the load with one message naming the file and the object), the Ground layer and the decoration layers, the
// backdrop of its place, the map's objects by class, and the singletons every level needs.
public static class LevelSceneBuilder
{
    public static IEnumerable<float> Build(Scene scene, string path)
    {
        TiledMap map = Read(path);
        LevelValidator.Check(map);
        LevelPlace place = LevelPlaces.Named(LevelCatalogue.Place.Read(map.Properties));
        yield return 0.2f;

        bool inFront = false;
        foreach (TiledLayer layer in map.Layers)
        {
            if (layer is not TiledTileLayer tiles || !tiles.Visible) continue;
            if (tiles.Name == LevelCatalogue.GroundLayer)
            {
                TileLayerBuilder.BuildGround(scene, map, tiles, place);
                inFront = true;
            }
            else TileLayerBuilder.BuildDecoration(scene, map, tiles, inFront, place);
        }
        yield return 0.5f;

        PlaceBackdrop.Build(scene, place.Backdrop);
        var world = new TiledCoordinates(map);
        var objects = map.FindLayer<TiledObjectLayer>(LevelCatalogue.ObjectLayer)!;
        foreach (TiledObject obj in objects.Objects)
        {
            var placement = new LevelObjectPlacement(scene, obj, objects, world);
            placement.Kind.Place(placement);
        }
        yield return 0.8f;

        LevelSingletons.Build(scene, map, place);
        yield return 1f;
    }

    private static TiledMap Read(string path)
    {
        try
        {
            return TiledMapReader.ReadFile(path);
        }
        catch (LevelFormatException e)
        {
            throw new SceneBuildException(e.Message, e);
        }
    }
}
