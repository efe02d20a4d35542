using Kolvane.Engine.Core;

namespace Moonblade;

/// <summary>
/// Everything the game registers with a fresh runtime: layers and scenes, in build order. Then the run's save is
/// read, before any scene starts, so progress is in place whichever scene the run starts in.
/// </summary>
public static class GameSetup
{
    public static void Configure(EngineRuntime runtime)
    {
        GameLayers.Configure(runtime);
        Content.Levels.LevelScenes.Register(runtime);
        LoadingScene.Register(runtime);
        Showcases.Register(runtime);
        SaveSystem.StartRun(runtime);
    }
}
