using Kolvane.Engine.Core;
using Kolvane.Engine.Rendering;
using Kolvane.Engine.UI;
using Kolvane.Engine.Video;

/// <summary>"Opening": the studio and title clip on the whole screen, with a skip caption; then the menu.</summary>
public static class IntroVideoScene
{
    public const string Name = "Opening";
    public const string ClipName = OpeningClipExport.ClipName;

    /// <summary>
    /// Registers the clip's scene; it becomes where a run starts only when the menu it hands over to is registered
    /// already, so call it after the other scenes.
    /// </summary>
    public static void Register(EngineRuntime runtime)
    {
        runtime.Scenes.Register(Name, Build);
        if (runtime.Scenes.IsRegistered(MenuScene.Name)) runtime.Scenes.LaunchScene = Name;
    }

    private static void Build(Scene scene)
    {
        MenuScene.PrepareAhead();
        scene.CreateObject("Camera").AddComponent<Camera2D>().Background = ArtPalette.Sky[0].ToColor();

        SceneObject screen = scene.CreateObject("Video");
        screen.AddComponent<ScreenImage>();
        var player = screen.AddComponent<VideoPlayer>();
        player.Clip = VideoClip.LoadAsset(ClipName);

        UICanvas canvas = UIFactory.Canvas(scene, "Video canvas");
        UIButton skip = SkipCaption.Create(canvas, out UIText caption);
        var intro = screen.AddComponent<IntroVideo>();
        intro.skipText = caption;
        skip.OnClick += intro.LoadMenu;
        scene.CreateObject("Skip presses").AddComponent<SkipPress>().OnSkip += _ => intro.LoadMenu();
    }
}
