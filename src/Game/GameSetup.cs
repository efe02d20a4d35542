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
        Content.Loading.LoadingScene.Register(runtime);
        Content.Showcase.ShowcaseScene.Register(runtime);
        Content.UIShowcase.UIShowcaseScene.Register(runtime);
        Content.UIShowcase.UIShowcaseTextScene.Register(runtime);
        Content.PlayerScenes.PlayerScenes.Register(runtime);
        Content.Platforms.PlatformShowcaseScene.Register(runtime);
        ScreensPreviewScene.Register(runtime);
        Enemies.Ending.EndingScene.Register(runtime);
        Enemies.Showcase.EnemiesScene.Register(runtime);
        SaveSystem.StartRun(runtime);
    }
}
