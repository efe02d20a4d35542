using Kolvane.Engine.Core;
using Moonblade.Content.Tiled;

namespace Moonblade.Content.Levels;

// A level file becomes a scene in a few steps, each reported as progress: read and check the map on a worker (a broken
// one fails the load with one message naming the file and the object; what still plays right is logged as a warning),
// the Ground layer, the decoration and image layers a frame each, the backdrop of its place, the objects of every
// object layer by class (those of the game mode being played), and the singletons every level needs, once its music
// is made.
public static class LevelSceneBuilder
{
    public static IEnumerable<float> Build(Scene scene, string path)
    {
        // Reading and checking the map and painting what it shows touch nothing of the runtime's: a worker does them
        // while the frames go on.
        Task<(TiledMap Map, List<string> Warnings)> reading = Task.Run(() =>
        {
            TiledMap read = Read(path);
            List<string> found = LevelValidator.Check(read).ToList();
            GameArt.Shared.Prepare(LevelArtSets.SetsOf(read, PlaceOf(read)));
            return (read, found);
        });
        while (!Finished(reading)) yield return 0.05f;
        var (map, warnings) = reading.GetAwaiter().GetResult(); // a broken map fails the load here, with its own message
        foreach (string warning in warnings) Log.Warning(warning);
        foreach (TiledObjectLayer objects in map.ObjectLayers)
            foreach (TiledObject obj in objects.Objects)
                LevelCatalogue.Find(obj.Class)?.PrepareAhead?.Invoke(obj);
        LevelPlace place = PlaceOf(map);
        // The music loop is the longest thing a level makes: synthesized on a worker while the map is built.
        Task music = SoundLibrary.Shared.Prepare(LevelSingletons.MusicOf(map, place));
        yield return 0.2f;

        bool inFront = false;
        int layersBuilt = 0;
        foreach (TiledLayer layer in map.Layers)
        {
            if (layer is TiledTileLayer { Name: LevelCatalogue.GroundLayer } groundLayer)
            {
                SceneObject ground = TileLayerBuilder.BuildGround(scene, map, groundLayer, place);
                yield return 0.2f + 0.3f * layersBuilt / map.Layers.Count;
                TileLayerBuilder.AddSolidGrid(ground, map, groundLayer);
                inFront = true;
            }
            else if (!layer.Visible) continue;
            else if (layer is TiledTileLayer tiles) TileLayerBuilder.BuildDecoration(scene, map, tiles, inFront, place);
            else if (layer is TiledImageLayer { Image: not null } image) ImageLayerBuilder.Build(scene, map, image, inFront);
            else continue;
            // A layer a frame: a wide map's layers together would take longer than a frame.
            yield return 0.2f + 0.3f * ++layersBuilt / map.Layers.Count;
        }

        PlaceBackdrop.Build(scene, place.Backdrop);
        var world = new TiledCoordinates(map);
        // References may point at objects of any object layer.
        var links = new LevelLinks(map.ObjectLayers.SelectMany(layer => layer.Objects).ToList());
        GameModeType mode = GameData.Instance?.currentGameMode ?? GameModeType.Standart;
        try
        {
            foreach (TiledObjectLayer objects in map.ObjectLayers)
                foreach (TiledObject obj in objects.Objects)
                {
                    if (!LevelCatalogue.InMode(obj, mode)) continue;
                    var placement = new LevelObjectPlacement(scene, obj, objects, world, links);
                    placement.Kind.Place(placement);
                }
            links.Resolve();
        }
        catch (SceneBuildException e)
        {
            // A value only a kind can check (a link, a template name) names the file like the validator's findings.
            throw new SceneBuildException($"{Path.GetFileName(path)}: {e.Message}", e);
        }
        yield return 0.8f;

        // Loading over frames, the slider waits here frame by frame rather than one frame waiting for the music.
        while (!Finished(music)) yield return 0.9f;
        music.GetAwaiter().GetResult(); // music that could not be made fails the load here
        LevelSingletons.Build(scene, map, place);
        if (EngineRuntime.Current.Module<LevelWatch>().Enabled)
            scene.CreateObject("Level file watcher").AddComponent<LevelFileWatcher>().path = path;
        yield return 1f;
    }

    private static LevelPlace PlaceOf(TiledMap map) => LevelPlaces.Named(LevelCatalogue.Place.Read(map.Properties));

    // Waits a moment for the task; a failed one is finished too, its exception thrown where its result is taken. A run
    // that must repeat exactly waits for it to end, so the loading takes the same frames however busy the machine.
    private static bool Finished(Task task)
    {
        try
        {
            return task.Wait(EngineRuntime.Current.Repeatable ? Timeout.Infinite : 1);
        }
        catch (AggregateException)
        {
            return true;
        }
    }

    // With the game's project, so a map read here shows each object as the editor shows it with the project open.
    public static TiledMap Read(string path)
    {
        try
        {
            return TiledMapReader.ReadFile(path, project: LevelProject.Current);
        }
        catch (LevelFormatException e)
        {
            throw new SceneBuildException(e.Message, e);
        }
    }
}
