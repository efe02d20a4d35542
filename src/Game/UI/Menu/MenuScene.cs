using System.Numerics;
using Kolvane.Engine.Audio;
using Kolvane.Engine.Core;
using Kolvane.Engine.Rendering;
using Kolvane.Engine.UI;
using Moonblade.Content.Levels;

/// <summary>
/// "Menu", where the game starts: the level's night backdrop drifting slowly past, the ninja standing guard on
/// the tree line, the menu music, and the pages over them, the title page first.
/// </summary>
public static class MenuScene
{
    public const string Name = "Menu";
    private static readonly Vector2 NinjaStands = new(-6.4f, -3.9f);
    private const float NinjaScale = 1.5f;

    public static void Register(EngineRuntime runtime) => runtime.Scenes.Register(Name, Build);

    /// <summary>
    /// Starts painting the menu's pictures and synthesizing its music on workers, so the frame that builds the menu
    /// does not: called by the opening clip, which plays for seconds before handing over.
    /// </summary>
    public static void PrepareAhead()
    {
        GameArt.Shared.PaintAhead([LevelPlaces.NightHills.Backdrop.ArtSet, "ninja", "ui"]);
        _ = SoundLibrary.Shared.Prepare(MusicTracks.Menu);
    }

    private static void Build(Scene scene)
    {
        Camera2D camera = scene.CreateObject("Camera").AddComponent<Camera2D>();
        camera.Background = Color.FromHex("#07081a");
        camera.SceneObject.AddComponent<AudioListener>();
        camera.SceneObject.AddComponent<CameraDrift>();
        PlaceBackdrop.Build(scene, LevelPlaces.NightHills.Backdrop);
        Ninja(scene);
        // The stored volumes reach the mixer as the menu starts, before its music is heard.
        SceneObject sound = scene.CreateObject("SoundManager");
        sound.AddComponent<AudioSource>();
        sound.AddComponent<SoundManager>();
        Music(scene);

        UICanvas canvas = UIFactory.Canvas(scene, "Menu canvas", UIManager.CanvasOrder);
        canvas.SceneObject.AddComponent<AudioSource>();
        canvas.SceneObject.AddComponent<UIManager>();
        MenuPages.Build(canvas.SceneObject);
    }

    private static void Ninja(Scene scene)
    {
        SceneObject ninja = scene.CreateObject("Ninja");
        ninja.Transform.LocalScale = new Vector3(NinjaScale, NinjaScale, 1f);
        LevelArt.Animated(ninja, "ninja", "idle", LevelDrawOrder.Objects);
        // Held to the view while the backdrop slides past behind.
        ninja.AddComponent<ParallaxLayer>().screenOffset = NinjaStands;
    }

    private static void Music(Scene scene)
    {
        SceneObject music = scene.CreateObject("Music");
        music.AddComponent<AudioSource>();
        music.AddComponent<MusicWhenReady>().track = MusicTracks.Menu;
    }
}
