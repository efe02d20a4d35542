using Kolvane.Engine.Audio;
using Kolvane.Engine.Core;

namespace Moonblade;

/// <summary>
/// Everything the game registers with a fresh runtime: layers and scenes, in build order. Then the run's save is
/// read, before any scene starts, so progress is in place whichever scene the run starts in.
/// </summary>
public static class GameSetup
{
    // The scenes the game builds itself, registered after the levels: no map may take their names.
    public static readonly string[] BuiltInScenes =
        [MenuScene.Name, LoadingScene.Name, Enemies.Ending.EndingScene.Name, IntroScene.Name, IntroVideoScene.Name, .. Showcases.Names];

    public static void Configure(EngineRuntime runtime)
    {
        GameLayers.Configure(runtime);
        var maps = Content.Levels.LevelScenes.Register(runtime, BuiltInScenes);
        LoadingScene.Register(runtime);
        MenuScene.Register(runtime);
        Enemies.Ending.EndingScene.Register(runtime);
        IntroScene.Register(runtime);
        Showcases.Register(runtime);
        // Last of the scenes: the opening clip becomes the launch scene once the menu it returns to is registered.
        IntroVideoScene.Register(runtime);
        SoundLibrary.RegisterAll(runtime.Module<SoundCatalog>());
        Content.Levels.GameModesCheck.Run(runtime, maps);
        SaveSystem.StartRun(runtime);
        StoredBindings.Apply(runtime);
        DesktopOptions.ApplyStored(runtime);
    }
}
