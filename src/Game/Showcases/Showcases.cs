using Kolvane.Engine.Core;

/// <summary>The scenes for looking at parts of the game on their own, started with <c>--scene NAME</c>.</summary>
public static class Showcases
{
    // Registered after the levels; a map may not take one of these names.
    public static readonly string[] Names =
    [
        ShowcaseScene.Name, UIShowcaseScene.Name, UIShowcaseTextScene.Name, PlayerSandboxScene.Name, NinjaPoseSheet.Name,
        PlatformShowcaseScene.Name, ScreensPreviewScene.Name, EnemiesScene.Name, TrapShowcaseScene.Name,
    ];

    public static void Register(EngineRuntime runtime)
    {
        ShowcaseScene.Register(runtime);
        UIShowcaseScene.Register(runtime);
        UIShowcaseTextScene.Register(runtime);
        runtime.Scenes.Register(PlayerSandboxScene.Name, PlayerSandboxScene.Build);
        runtime.Scenes.Register(NinjaPoseSheet.Name, NinjaPoseSheet.Build);
        PlatformShowcaseScene.Register(runtime);
        ScreensPreviewScene.Register(runtime);
        EnemiesScene.Register(runtime);
        TrapShowcaseScene.Register(runtime);
    }
}
