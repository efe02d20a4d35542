using System.Numerics;
using Kolvane.Engine.Core;
using Kolvane.Engine.Rendering;
using Kolvane.Engine.UI;

// "Loading": the night sky and the moon, the word LOADING in the active language and a gold bar that fills as the next level is built.
public static class LoadingScene
{
    public const string Name = "Loading";
    /// <summary>The pictures of the page (the night sky, the moon).</summary>
    public const string ArtSet = "background";
    private static readonly Color Title = Color.FromHex("#f2ead6");

    public static void Register(EngineRuntime runtime) => runtime.Scenes.Register(Name, Build);

    /// <summary>
    /// Starts painting the page's pictures on a worker, called as a level ends, seconds before the page is built: its
    /// first frame then paints nothing, and no level holds the pictures all through its play.
    /// </summary>
    public static void PaintAhead() => GameArt.Shared.PaintAhead([ArtSet]);

    private static void Build(Scene scene)
    {
        scene.CreateObject("Camera").AddComponent<Camera2D>().Background = Color.FromHex("#07081a");
        // The sky's pivot is its top-left corner; it fills the view.
        Picture(scene, "sky", new Vector3(-10f, 5.625f, 0f));
        Picture(scene, "moon", new Vector3(5.5f, 2.4f, 0f));

        UICanvas canvas = UIFactory.Canvas(scene, "Loading canvas");
        UIText title = UIFactory.Text(canvas.SceneObject, "Title", UILanguage.Texts.loading, 40f, Title);
        title.Rect.Place(new Vector2(0.5f, 0.5f), new Vector2(0f, -40f), new Vector2(600f, 60f));

        UISlider bar = UIFactory.Slider(canvas.SceneObject, "Progress", 0f, 1f, 0f);
        bar.Rect.Place(new Vector2(0.5f, 0.5f), new Vector2(0f, 30f), new Vector2(480f, 24f));
        Style(bar);
        canvas.SceneObject.AddComponent<LoadingPanel>().slider = bar;
    }

    // The ui set's track and fill; the bar only shows progress, so it has no handle and takes no input.
    private static void Style(UISlider bar)
    {
        var track = bar.SceneObject.GetComponent<UIImage>()!;
        track.Sprite = GameArt.Shared.Sprite("ui", "slider_track");
        track.DrawMode = ImageDrawMode.Sliced;
        track.Color = Color.White;
        track.RaycastTarget = false;
        var fill = bar.FillRect!.SceneObject.GetComponent<UIImage>()!;
        fill.Sprite = GameArt.Shared.Sprite("ui", "slider_fill");
        fill.DrawMode = ImageDrawMode.Sliced;
        fill.Color = Color.White;
        bar.HandleRect!.SceneObject.SetActive(false);
        bar.Interactable = false;
    }

    private static void Picture(Scene scene, string picture, Vector3 at)
    {
        var sprite = scene.CreateObject(picture).AddComponent<SpriteRenderer>();
        sprite.Sprite = GameArt.Shared.Sprite(ArtSet, picture);
        sprite.Transform.Position = at;
    }
}
