using Kolvane.Engine.Core;

/// <summary>The scenes for looking at parts of the game on their own, started with <c>--scene NAME</c>.</summary>
public static class Showcases
{
    public static void Register(EngineRuntime runtime)
    {
        ShowcaseScene.Register(runtime);
        UIShowcaseScene.Register(runtime);
        UIShowcaseTextScene.Register(runtime);
        runtime.Scenes.Register(PlayerSandboxScene.Name, PlayerSandboxScene.Build);
        runtime.Scenes.Register(NinjaPoseSheet.Name, NinjaPoseSheet.Build);
        PlatformShowcaseScene.Register(runtime);
        ScreensPreviewScene.Register(runtime);
        TrapShowcaseScene.Register(runtime);
    }
}
