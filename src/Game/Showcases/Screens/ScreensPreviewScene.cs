using System.Numerics;
using Kolvane.Engine.Core;
using Kolvane.Engine.Rendering;
using Kolvane.Engine.Tweening;
using Moonblade.Content.Levels;

/// <summary>The HUD and the level screens over a night sky, driven by a pretend level, for looking at them without a level; they show in turn by themselves.</summary>
public static class ScreensPreviewScene
{
    public const string Name = "ScreensPreview";

    public static void Register(EngineRuntime runtime) => runtime.Scenes.Register(Name, Build);

    private static void Build(Scene scene)
    {
        Camera2D camera = scene.CreateObject("Camera").AddComponent<Camera2D>();
        camera.Background = new Color(0.12f, 0.13f, 0.26f);
        camera.Transform.Position = new Vector3(0f, 0f, -10f);

        Tweens.IgnoreTimeScaleByDefault = true;
        LevelScreens.AddTo(scene);
        SceneObject level = scene.CreateObject("PreviewLevel");
        level.AddComponent<PreviewLevel>();
        level.AddComponent<ScreensTour>();
    }
}
