using Kolvane.Core;
using Kolvane.Engine.Audio;
using Kolvane.Engine.Core;
using Kolvane.Engine.Rendering;
using Kolvane.Events;
using Moonblade.Content.Tiled;

namespace Moonblade.Content.Levels;

// What every level scene holds besides its map: the bounds, the pool, the sound manager and the music, the screens,
// the level manager with the player and camera templates, and the player-channel listener wired as the scene data
// would be, to the level manager and the HUD (the screens bring the level channel's listener to the UI manager).
public static class LevelSingletons
{
    private static readonly Color Night = new(0.03f, 0.03f, 0.09f, 0.3f);

    public static void Build(Scene scene, TiledMap map, LevelPlace place)
    {
        var bounds = scene.CreateObject("Level bounds").AddComponent<LevelBounds>();
        bounds.max = new System.Numerics.Vector2(map.Bounds.Width, map.Bounds.Height);
        scene.CreateObject("Darkness").AddComponent<SceneDarkness>().Color = Night;
        scene.CreateObject("PoolManager").AddComponent<PoolManager>();

        SceneObject sound = scene.CreateObject("SoundManager");
        sound.AddComponent<AudioSource>();
        sound.AddComponent<SoundManager>();
        MusicTracks.PlayUnder(scene, MusicOf(map, place));

        LevelScreens.AddTo(scene); // the UI manager with its screens and its level-channel listener
        GameManager manager = Manager(scene, map);

        SceneObject players = scene.CreateObject("PlayerEventListener");
        players.AddComponent<PlayerEventListener>().eventResponse.Add(manager, nameof(GameManager.OnPlayerEvent));
        players.AddComponent<HudResponseBinding>();
    }

    /// <summary>The loop the map names, else its place's.</summary>
    public static SoundRecipe MusicOf(TiledMap map, LevelPlace place) =>
        MusicTracks.ForScene(LevelCatalogue.Music.Read(map.Properties)) ?? place.Music;

    // Inactive while its fields go in, so its creation hook sees them.
    private static GameManager Manager(Scene scene, TiledMap map)
    {
        SceneObject obj = scene.CreateObject("GameManager");
        obj.SetActive(false);
        // The screens reach the level through the link, from their creation on: it registers first.
        obj.AddComponent<LevelFlow>();
        var manager = obj.AddComponent<GameManager>();
        GameTemplates templates = GameTemplates.Current;
        manager.playerTemplate = templates.Get(PlayerTemplates.Player);
        manager.cameraTemplate = templates.Get(CameraTemplates.LevelCamera);
        manager.PlayerSpawnEffect = templates.Get<PoolObject>(PlayerTemplates.PlayerSpawnEffect);
        manager.counterEnabled = LevelCatalogue.CountdownEnabled.Read(map.Properties);
        manager.gameManagerEvent = GameManagerEvent.Instance;
        obj.SetActive(true);
        return manager;
    }
}
